using Engine;
using Engine.Scenes;

namespace RandomMission;

/// <summary>
/// The generated missions' scenes, each built from its mission layout over its city's base
/// scene and placed by the city's anchors and perches, and the templates they place.
/// </summary>
public static class GeneratedMissionScenes
{
    /// <summary>The smuggler's run, the first city's generated repeatable mission.</summary>
    public const string SmugglersRun = "City1_R05";

    public static IReadOnlyList<string> Names { get; } = [SmugglersRun];

    public static void Register(SceneSet scenes)
    {
        GeneratedMissionTemplates.Register();
        foreach (var name in Names) scenes.Register(name, _ => Build(name));
    }

    /// <summary>The places of <paramref name="city"/>'s layout, as missions name them.</summary>
    public static MissionPlaceTable PlacesOf(CityLayoutData city)
    {
        var places = new MissionPlaceTable();
        foreach (var anchor in city.Anchors) places.AddAnchor(anchor.Name, anchor.At, anchor.Yaw);
        foreach (var perch in city.Perches) places.AddPerch(perch.Name, new MissionLayout.PerchPose(perch.Eye, perch.Yaw, perch.Pitch));
        return places;
    }

    private static void Build(string name)
    {
        try
        {
            var layout = MissionLayoutReader.Load(name);
            var city = CityLayoutReader.Load(layout.City) ?? throw new MissionLayoutException($"The mission layout '{name}' plays in {layout.City}, which has no city layout.");
            MissionLayoutBuilder.Build(layout, PlacesOf(city), name);
        }
        catch (MissionLayoutException e)
        {
            // A broken layout leaves the level empty rather than stopping the game; the content check reports it.
            Log.Error(e.Message);
        }
    }
}
