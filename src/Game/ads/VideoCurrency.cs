using Engine.Core;
using Engine.UI;

namespace Menu;

/// <summary>
/// A button that would pay a currency for a video. It is inert in this edition: enabling it
/// always leaves it unpressable (hidden or disabled), its video answers nothing, and no answer
/// calls <see cref="OnSuccessfulWatch"/>.
/// </summary>
public partial class VideoCurrency : Component
{
    public const string ConfigSection = "VideoCurrency";

    public Button? _watchButton;
    public GiftConfirmationPopup? _giftConfirmationPopup;
    public ItemData? _currencyData;
    public bool _hideWhenNotAvailable;

    public static VideoCurrencyConfig Config => App.RemoteConfig?.Get<VideoCurrencyConfig>(ConfigSection) ?? new VideoCurrencyConfig();

    protected override void OnEnable()
    {
        if (_watchButton is null) return;
        _watchButton.SceneObject.SetActive(Config.Enabled);
        if (_hideWhenNotAvailable) _watchButton.SceneObject.SetActive(false);
        else _watchButton.IsEnabled = false;
    }

    [ByName]
    public void OnClickToWatch()
    {
        if (_watchButton is not null) _watchButton.IsEnabled = false;
        OrbalSDK.ShowAdAndVideo((int)WatchVideoSite.Cover, (_, _, _, _) => { });
    }

    public void OnSuccessfulWatch()
    {
        if (_currencyData is null) return;
        var reward = Config.HardCurrencyReward;
        _currencyData.Amount += reward;
        App.SaveGame();
        _giftConfirmationPopup?.Show(_currencyData, "VideoWatched", "VideoCurrencyContent", reward);
    }
}
