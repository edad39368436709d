using System.Globalization;
using Engine.Core;
using Engine.UI;
using Menu;

/// <summary>Announces the friends who joined through the player's invitation; collecting clears them.</summary>
public class FriendJoinedPopup : PopupWindow
{
    public Label? _labelJoinedFriends;

    /// <summary>The ids of the friends who joined, set before the popup shows.</summary>
    public List<string> ReferralIds = [];

    /// <summary>The first such popup under any window manager of the scenes.</summary>
    public static FriendJoinedPopup? FindPopup() =>
        FindObjectsOfType<WindowManager>(includeInactive: true)
            .SelectMany(manager => manager.PopupWindows)
            .OfType<FriendJoinedPopup>()
            .FirstOrDefault();

    [ByName]
    public void OnCollectPressed()
    {
        ReferralIds.Clear();
        Dismiss();
    }

    protected override void OnWillShow()
    {
        if (_labelJoinedFriends.IsAlive())
            _labelJoinedFriends.Text = ReferralIds.Count > 1
                ? string.Format(CultureInfo.CurrentCulture, Localization.Get("FacebookFriendsJoined"), ReferralIds.Count)
                : Localization.Get("FacebookAFriendJoined");
        base.OnWillShow();
    }
}
