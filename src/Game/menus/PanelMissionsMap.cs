using Engine.Core;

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
    public const int OpeningAdSite = 100;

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
        ADControl.instance.SetControlWatchVideo(WatchVideoType.CoverDiamonds, -2, false, success =>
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

    protected override void OnEnable()
    {
        var grade = UserAppraiseScoreManager.GetUserScoreGrade();
        if (grade is UserScoreGrade.AdForcedPopupUser or UserScoreGrade.ForcedPopupUser) ADControl.instance.ShowAD(OpeningAdSite, null);
        LayoutPages();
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
            pin.Transform.LocalPosition = entry.localPostion;
            pin.SceneObject.SetActive(true);
        }
    }
}
