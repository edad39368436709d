using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Menu;

/// <summary>What every map page does alike, in either interface: fetching its region's content and showing the region's picture once it came.</summary>
internal static class RegionPage
{
    /// <summary>
    /// Blanks a page beyond the selection's neighbours unless its download runs, since only the
    /// selected page, its neighbours and pages still downloading are worth drawing; true when it did.
    /// </summary>
    public static bool Blank(RegionData data, int page, RegionData selected, TextureWidget? background, SceneObject? locked, RegionDownloadStatus? status)
    {
        if (ReferenceEquals(data, selected) || !IsBlanked(page, selected.Number, status is { IsDownloading: true })) return false;
        background?.SceneObject.SetActive(false);
        locked?.SetActive(false);
        status?.SceneObject.SetActive(false);
        return true;
    }

    /// <summary>Pages beyond the selection's neighbours are blanked unless their download runs.</summary>
    internal static bool IsBlanked(int page, int selected, bool downloading) => Math.Abs(page - selected) > 1 && !downloading;

    /// <summary>Unlocked regions whose pages are drawn fetch their content without being asked.</summary>
    public static void Download(RegionData? data, RegionDownloadStatus? status)
    {
        if (status is null || data is null) return;
        if (!data.IsUnlocked)
        {
            status.SceneObject.SetActive(false);
            return;
        }
        if (data.IsCached)
        {
            if (!data.ShouldKeepCached) data.Uncache();
            return;
        }
        status.SceneObject.SetActive(true);
        status.SelectedRegion = data;
        if (!data.ShouldKeepCached)
        {
            status.ShowDownloadButton = true;
            return;
        }
        if (TestController.Instance is { beRequestSet: true }) App.Bundles?.RequestRegion(data, null);
        else data.Cache();
    }

    /// <summary>
    /// Starts a failed download again once <paramref name="interval"/> seconds of real time have
    /// passed since the last try, so retries go on while the game is paused.
    /// </summary>
    public static void RetryFailed(RegionData data, RegionDownloadStatus? status, float interval, ref float lastRetry)
    {
        var now = Engine.Time.RealtimeSinceStartup;
        if (status is not { ErrorShowing: true } || now - lastRetry <= interval) return;
        if (data.ShouldKeepCached) Download(data, status);
        lastRetry = now;
    }

    /// <summary>
    /// Puts the region's picture on the page the first time its content is there; later calls
    /// keep it. A page that maps its city shows that map in place of the content's picture.
    /// </summary>
    public static void ShowBackground(RegionData data, TextureWidget? background, ref Texture? shown)
    {
        if (shown is not null || data.BackgroundPicture is not Texture2D picture) return;
        shown = picture;
        if (background is null) return;
        background.MainTexture = background.GetComponent<CityMap>()?.Picture is { } map ? map : RegionHomePicture.ToImage(picture);
        background.Color = Engine.Maths.Color.White;
    }
}
