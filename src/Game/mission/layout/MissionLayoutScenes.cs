using Engine;
using Engine.Assets;
using Engine.Core;
using Engine.Scenes;

/// <summary>
/// Registers a scene for every mission layout the level records name, each built by the one
/// mission loader from "content/scenes/&lt;SceneName&gt;.mission.json" over the loaded city.
/// </summary>
public static class MissionLayoutScenes
{
    /// <summary>
    /// Registers every named mission whose layout file exists. Data that does not load registers
    /// nothing: the boot reports it when it loads the data itself.
    /// </summary>
    public static void Register(SceneSet scenes)
    {
        try
        {
            GameDataAssets.EnsureLoaded();
        }
        catch (DataAssetException)
        {
            return;
        }
        foreach (var name in SceneNames().Where(MissionLayoutReader.Exists)) scenes.Register(name, _ => BuildOrLeave(name));
    }

    /// <summary>Every mission scene the normal, special and repetition records name (a PVP arena is a city layout of its own).</summary>
    public static IEnumerable<string> SceneNames()
    {
        IEnumerable<LevelData.MissionInfo> infos = DataAssets.All<SingleMissionLevelData>().Where(l => l is not PVPLevelData).Select(l => l.CurrentMissionInfo);
        foreach (var repetition in DataAssets.All<RepetitionLevelData>())
            infos = infos.Concat(repetition.RandomLevels.Select(l => l.MissionInfo)).Concat(repetition.FixedLevels.Select(l => l.MissionInfo));
        return infos.Select(i => i.SceneName).Where(n => n.Length > 0).Distinct(StringComparer.Ordinal);
    }

    /// <summary>Builds the mission over the loaded city, placing it by the city's anchors.</summary>
    public static MissionLayoutBuilder Build(string sceneName)
    {
        var layout = MissionLayoutReader.Load(sceneName);
        return MissionLayoutBuilder.Build(layout, PlacesOf(layout.City), sceneName);
    }

    /// <summary>The loaded city's places; a mission loaded without its city reads the city's layout.</summary>
    public static IMissionPlaces PlacesOf(string cityName)
    {
        if (EngineObject.FindObjectOfType<City>() is { Layout: { } loaded } && (cityName.Length == 0 || loaded.Name == cityName))
            return new CityMissionPlaces(loaded);
        try
        {
            return CityLayoutReader.Load(cityName) is { } read ? new CityMissionPlaces(read) : throw new MissionLayoutException($"The city {cityName} has no layout.");
        }
        catch (InvalidDataException e)
        {
            throw new MissionLayoutException(e.Message);
        }
    }

    // A broken mission must not strand the player on an empty city: it says why and goes back to the menus.
    private static void BuildOrLeave(string sceneName)
    {
        try
        {
            Build(sceneName);
        }
        catch (MissionLayoutException e)
        {
            Log.Error(e.Message);
            App.GotoMenus();
        }
    }
}
