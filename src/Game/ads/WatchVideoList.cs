using Engine.Assets;

/// <summary>The designers' list of rewarded-video kinds; the ad controller works on copies of its entries.</summary>
public sealed class WatchVideoList : DataAsset
{
    public const string AssetName = "WatchVideos";

#pragma warning disable IDE1006 // the designer list's own field name
    public List<ADControl.WatchVideoConfig> watchVideoConfigs = [];
#pragma warning restore IDE1006
}
