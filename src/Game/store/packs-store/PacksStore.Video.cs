using Engine.Core;
using Engine.UI;

namespace Menu;

public partial class PacksStore
{
    private const string VideoName = "Video";

    /// <summary>The video the tab offers: the free-currency one of a shortfall, else the store's own; none on other tabs.</summary>
    public static (WatchVideoType Type, WatchVideoSite Site)? VideoFor(Category category, bool shortfall) => (category, shortfall) switch
    {
        (Category.SoftCurrency, true) => (WatchVideoType.FreeCoins, WatchVideoSite.NotEnoughCoinsPopup),
        (Category.HardCurrency, true) => (WatchVideoType.FreeDiamonds, WatchVideoSite.NotEnoughDiamondsPopup),
        (Category.SoftCurrency, false) => (WatchVideoType.StoreFreeCoins, WatchVideoSite.StoreCoinsTab),
        (Category.HardCurrency, false) => (WatchVideoType.StoreFreeDiamonds, WatchVideoSite.StoreDiamondsTab),
        _ => null,
    };

    // Beside the close button, so it never covers the packs; only for a kind the video list has.
    private void ShowVideo(Category category, bool shortfall)
    {
        if (Transform.Find("Frame") is not { } frame) return;
        if (frame.Find(VideoName) is { } old) EngineObject.DestroyImmediate(old.SceneObject);
        if (VideoFor(category, shortfall) is not var (type, site) || ADControl.Instance?.GetWatchVideoConfig(type) is null) return;
        var caption = PopupParts.Button(VideoName, frame, Localization.Get("PacksStoreVideo"), 200f, -90f, PopupParts.Confirm, width: 150f);
        caption.Transform.Parent!.SceneObject.GetComponent<Button>()!.Clicked.Add(() => StoreVideo.Watch(type, site));
    }
}
