using System.Globalization;
using Engine.Core;
using Engine.UI;
using Engine.UI.Drawing;

/// <summary>
/// One friend's row: name and picture, a badge, and the give, request and collect buttons. A button
/// still held after its daily limit tells the player why when pressed, once its release time has passed.
/// </summary>
public class FriendCell : Component
{
    public const string BadgeSprite = "ButtonOrange";
    public const string NoBadgeSprite = "ButtonGray";

    public Label? labelName;
    public TextureWidget? texturePicture;
    public FriendsCellButton? requestButton;
    public FriendsCellButton? giveButton;
    public Button? collectButton;
    public SceneObject? badge;
    public SpriteWidget? _giveButtonSprite;

    /// <summary>When the give and request buttons come free again; the owning screen sets them.</summary>
    public DateTime giveRelease;
    public DateTime requestRelease;

    public string facebookId = "";
    public Action<FriendCell>? pressedGive;
    public Action<FriendCell>? pressedRequest;
    public Action<FriendCell>? pressedCollect;

    public void Setup(string facebookId, string name, IUITexture? picture, bool showBadge, bool showCollect,
        Action<FriendCell>? pressedGive, Action<FriendCell>? pressedRequest, Action<FriendCell>? pressedCollect)
    {
        (this.facebookId, this.pressedGive, this.pressedRequest, this.pressedCollect) = (facebookId, pressedGive, pressedRequest, pressedCollect);
        if (labelName.IsAlive()) labelName.Text = name;
        UpdatePicture(picture);
        SetupBadge(showBadge);
        SetupCollect(showCollect);
    }

    public void SetupBadge(bool show)
    {
        if (badge.IsAlive()) badge.SetActive(show);
        if (_giveButtonSprite.IsAlive()) _giveButtonSprite.SpriteName = show ? BadgeSprite : NoBadgeSprite;
    }

    /// <summary>The collect button takes the request button's place while there is something to collect.</summary>
    public void SetupCollect(bool show)
    {
        if (collectButton.IsAlive()) collectButton.SceneObject.SetActive(show);
        if (requestButton.IsAlive()) requestButton.SceneObject.SetActive(!show);
    }

    public void UpdatePicture(IUITexture? picture)
    {
        if (texturePicture.IsAlive()) texturePicture.MainTexture = picture;
    }

    [ByName]
    public void OnPressedGive() => Pressed(giveButton, giveRelease, pressedGive, "FriendsSentGiftLimitReachedAlert");

    [ByName]
    public void OnPressedRequest() => Pressed(requestButton, requestRelease, pressedRequest, "FriendsSentRequestLimitReachedAlert");

    [ByName]
    public void OnPressedCollect()
    {
        if (!collectButton.IsAlive() || !collectButton.IsEnabled) return;
        SetupCollect(false);
        pressedCollect?.Invoke(this);
    }

    public void ShowGiftSentNotification(int availableRequests) =>
        Notify(giveButton, availableRequests, "FriendsSentGiftLimitReachedAlert");

    public void ShowRequestSentNotification(int availableRequests) =>
        Notify(requestButton, availableRequests, "FriendsSentRequestLimitReachedAlert");

    public void UpdateTimers(bool giveEnabled, bool requestEnabled)
    {
        giveButton?.UpdateButton(giveRelease, giveEnabled);
        requestButton?.UpdateButton(requestRelease, requestEnabled);
    }

    // A held button says so only once its countdown is over; while it still counts down the timer says enough.
    private void Pressed(FriendsCellButton? button, DateTime release, Action<FriendCell>? handler, string limitKey)
    {
        if (!button.IsAlive()) return;
        if (button.isEnabled) handler?.Invoke(this);
        else if (release < AppDateTime.UtcNow) button.ShowAlert(Localization.Get(limitKey));
    }

    private static void Notify(FriendsCellButton? button, int available, string limitKey)
    {
        var rest = available <= 0
            ? Localization.Get(limitKey)
            : string.Format(CultureInfo.CurrentCulture, Localization.Get("FriendsAvailableGiftsCount"), available);
        button?.ShowAlert(Localization.Get("FriendsSentAlert") + " " + rest);
    }
}
