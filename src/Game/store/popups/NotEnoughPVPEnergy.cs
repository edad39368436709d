using Engine.Core;

namespace Menu;

/// <summary>
/// The out-of-PVP-energy popup, with a video that adds arena energy; where the unlimited-PVP-energy
/// video applies, that offer opens instead.
/// </summary>
public class NotEnoughPVPEnergy : PopupWindow
{
    public bool BeSelf { get; private set; }

    public int ShowType { get; private set; }

    /// <summary>Opens the unlimited-PVP-energy offer when it applies; else remembers the show type and opens the refill popup.</summary>
    public void Show(bool beSelf, int showType)
    {
        if (UnlimitedEnergy.Instance?.CheckCanUnlimitedPVPEnergy() == true && PanelControl.Instance?._watchUnlimitedEnergy is { } video)
        {
            video.Show(true);
            return;
        }
        (BeSelf, ShowType) = (beSelf, showType);
        Show();
    }

    /// <summary>Plays the arena energy video; a full bar afterwards closes the popup.</summary>
    [ByName]
    public void OnClickToWatchVideo() => StoreVideo.Watch(WatchVideoType.RefillPVPEnergy, WatchVideoSite.NotEnoughEnergy, () =>
    {
        if (App.User?.IsPVPEnergyFull == true && SceneObject.ActiveSelf) Dismiss();
    });
}
