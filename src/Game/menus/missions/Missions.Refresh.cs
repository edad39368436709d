using Engine.Rendering;
using Engine.Core;

namespace Menu;

public partial class Missions
{
    protected override void ShowRegionButtons(RegionData region)
    {
        base.ShowRegionButtons(region);
        btnAchievement?.SetActive(TestController.Instance is { beAchievement: true });
        // Winning a whole chapter at once is for testing only.
        _regionUnlockButton?.SetActive(TestController.Instance is { beQuickPassLevel: true });
    }

    protected override void BringSelectedRegionIntoView(int index, int count) => CentreOnSelected();

    // A locked region shows what it looks like too, so the player sees where the next chapter goes.
    protected override void ShowRegionPicture(RegionData region)
    {
        if (region.RegionPreviewPortrait is not Texture2D portrait) return;
        // The picture is copied once per region shown, not on every refresh.
        if (region != _portraitRegion) (_portraitRegion, _portraitImage) = (region, RegionHomePicture.ToImage(portrait));
        if (_regionPreviewPortrait.IsAlive()) _regionPreviewPortrait.MainTexture = _portraitImage;
        if (_regionUnlockPortrait.IsAlive()) _regionUnlockPortrait.MainTexture = _portraitImage;
    }
}
