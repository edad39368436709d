using Engine.Core;
using Engine.UI.CanvasUI;

namespace Menu;

/// <summary>
/// The map panel of the alternative interface: one page per region with its mission pins laid
/// out from the panel's list, and the mission panel beside them. Players the offers treat as
/// forced-popup users see an interstitial as it opens. Start plays the first city's furthest
/// main mission; back returns along the path of opened panels.
/// </summary>
public class PanelMissionsMap : Window
{
    public new const string PanelName = "MissionsMap";

    // The interstitial's placement for the opening of this map.
    public const int OpeningAdSite = (int)WatchVideoSite.ForcedInterstitial;

    public List<RegionItemUIConfig> regionItemUIConfigs = [];
    public MissionInfo? _missionInfo;

    [ByName]
    public void OnClickToStart()
    {
        if (App.User?.Regions is { Count: > 0 } regions && regions[0].NormalLevels.Top is { } level) App.PlayLevel(level);
    }

    [ByName]
    public void OnClickToBack() => AltPanelManager.Instance?.HidePanel(this, true, true);

    [ByName]
    public void OnClickToWatchVideo() =>
        ADControl.instance.SetControlWatchVideo(WatchVideoType.CoverDiamonds, WatchVideoSite.LevelMap, false, success =>
        {
            if (success) PanelControl.Instance?._getRewardPop?.Show(ADControl.instance.GetWatchVideoReward(WatchVideoType.CoverDiamonds), null, true, false, false, false);
        }, false, true);

    /// <summary>Gives every entry a page (copies of the first one), binds page k to region k and lays out its pins.</summary>
    public void LayoutPages()
    {
        if (App.User?.Regions is not { } regions || regionItemUIConfigs.Count == 0) return;
        var first = regionItemUIConfigs[0].regionItemUI;
        for (var k = 0; k < regionItemUIConfigs.Count; k++)
        {
            var entry = regionItemUIConfigs[k];
            if (entry.regionItemUI is null && first?.Transform.Parent is { } parent)
            {
                // The pages stand before the carousel's two closing items.
                var at = parent.ChildCount - 2;
                entry.regionItemUI = Instantiate(first.SceneObject, parent, false).GetComponent<RegionItemUI>();
                entry.regionItemUI?.Transform.SetSiblingIndex(at);
            }
            if (entry.regionItemUI is not { } page) continue;
            if (k >= regions.Count)
            {
                page.SceneObject.SetActive(false);
                continue;
            }
            page.Data = regions[k];
            LayoutPins(page, entry.missionPinUIList);
            page.SceneObject.SetActive(true);
            page.UpdateUI();
        }
    }

    /// <summary>The level type a pin of that kind chooses: every kind the map does not name is a repetition contract.</summary>
    public static LevelData.Type LevelTypeOf(MissionType type) => type switch
    {
        MissionType.Main => LevelData.Type.Normal,
        MissionType.TopSecret => LevelData.Type.Special,
        MissionType.Daily => LevelData.Type.Daily,
        _ => LevelData.Type.Repetition,
    };

    // The entries are plain records the copy shares with the template it was made from: this
    // panel takes its own, pointing at the page at the same place under itself.
    protected override void Awake()
    {
        base.Awake();
        regionItemUIConfigs = [.. regionItemUIConfigs.Select(entry => new RegionItemUIConfig
        {
            missionPinUIList = [.. entry.missionPinUIList],
            regionItemUI = entry.regionItemUI is { } page && !page.Transform.IsChildOf(Transform)
                ? Transform.Find(PathUnderRoot(page.Transform))?.SceneObject.GetComponent<RegionItemUI>()
                : entry.regionItemUI,
        })];
    }

    protected override void OnEnable()
    {
        var grade = UserAppraiseScoreManager.GetUserScoreGrade();
        if (grade is UserScoreGrade.AdForcedPopupUser or UserScoreGrade.ForcedPopupUser) ADControl.instance.ShowAD(OpeningAdSite, null);
        LayoutPages();
    }

    private static string PathUnderRoot(Transform page)
    {
        var names = new List<string>();
        for (var t = page; t.Parent is not null; t = t.Parent) names.Insert(0, t.SceneObject.Name);
        return string.Join('/', names);
    }

    private static void LayoutPins(RegionItemUI page, List<MissionPinUIConfig> entries)
    {
        var pins = page.Pins;
        for (var i = entries.Count; i < pins.Count; i++) pins[i].SceneObject.SetActive(false);
        if (pins.Count == 0) return;
        for (var i = 0; i < entries.Count; i++)
        {
            var pin = i < pins.Count ? pins[i] : Instantiate(pins[0].SceneObject, pins[0].Transform.Parent, false).GetComponent<UMapMissionPin>()!;
            var entry = entries[i];
            (pin._levelType, pin._repetitionIndex) = (LevelTypeOf(entry.missionType), entry.repetitionIndex);
            // A laid-out pin keeps its place through its rectangle, which the interface applies every frame.
            if (pin.GetComponent<RectTransform>() is { } rect) rect.AnchoredPosition3D = entry.localPostion;
            else pin.Transform.LocalPosition = entry.localPostion;
            if (pin.GetComponent<Image>() is { } icon && UIConfigManager.Instance?.GetMissionInfoConfig(entry.missionType) is { } look)
                ImageUtil.SetSprite(icon, look.mapIcon);
            pin.SceneObject.SetActive(true);
        }
    }
}
