using Engine.Core;
using Engine.UI;

namespace Menu;

/// <summary>
/// Creates the pins of every region page from templates when the menus start, wires their toggles
/// to their page and hands the investigation pins to the menu-flow director. The first city's
/// pins are laid out by hand and wired where the page is built.
/// </summary>
public partial class RegionsPinsPopulator : Component
{
    [Serialized] internal List<PinPrefab> _pinPrefabs = [];
    [Serialized] internal TutorialPopups? _tutorialPopups;
    [Serialized] internal ScrollView? _mapsScrollView;

    private PinPrefabCollection? _pinPrefabCollection;

    /// <summary>Called once, when the navigator is created with the menus scene.</summary>
    public void Init()
    {
        _pinPrefabCollection = new PinPrefabCollection(_pinPrefabs);
        foreach (var page in GetComponentsInChildren<Region>(includeInactive: true)) Populate(page);
        if (_tutorialPopups is not null)
            _tutorialPopups.MostWantedPins = [.. GetComponentsInChildren<MapMissionPinMostWanted>(includeInactive: true)];
    }

    private void Populate(Region? page)
    {
        if (page is null || page.RegionNumber == 0 || page.PinWayPoints.Count == 0 || _pinPrefabCollection is null) return;
        foreach (var type in Enum.GetValues<Region.PinType>())
        {
            if (type == Region.PinType.StarterPack) continue;
            if (_pinPrefabCollection[type].pinInstance is { } template && page.GetPinWaypoint(type) is { } anchor) Create(template, anchor);
        }

        Toggle? FirstToggle(Region.PinType type) => page.GetPinWaypoint(type)?.SceneObject.GetComponentInChildren<Toggle>(includeInactive: true);
        var main = FirstToggle(Region.PinType.Main);
        var special = FirstToggle(Region.PinType.Special);
        var repetition = FirstToggle(Region.PinType.MainRepetition);
        var secondary = FirstToggle(Region.PinType.SecondaryRepetition);
        var daily = FirstToggle(Region.PinType.DailyMission);
        foreach (var toggle in new[] { repetition, secondary, daily, special, main }) toggle?.Changed.Add(page.ToggleValueChanged);

        page.RepetitionMissionToggles = [.. new[] { repetition, secondary }.OfType<Toggle>()];
        page.DailyMissionToggle = daily;
        page.MissionPinNormal = page.GetPinWaypoint(Region.PinType.Main)?.SceneObject.GetComponentInChildren<MapMissionPinNormal>(includeInactive: true);
        page.MissionPinSpecial = page.GetPinWaypoint(Region.PinType.Special)?.SceneObject.GetComponentInChildren<MapMissionPinSpecial>(includeInactive: true);
        // It hides itself again while no event runs.
        page.GetPinWaypoint(Region.PinType.TimeEvent)?.SceneObject.GetComponentInChildren<MapTimeLimitedEventPin>(includeInactive: true)?.SceneObject.SetActive(true);
    }

    private void Create(SceneObject template, Transform anchor)
    {
        var pin = EngineObject.Instantiate(template, anchor, false);
        Utils.ResetLocal(pin.Transform);
        // A drag that starts on a pin still scrolls the map.
        if (pin.GetComponent<DragScrollView>() is { } drag) drag.ScrollView = _mapsScrollView;
    }
}
