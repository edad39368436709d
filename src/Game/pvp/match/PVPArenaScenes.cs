using Engine;
using Engine.Assets;
using Engine.Core;
using Engine.Scenes;

/// <summary>
/// The PVP arenas, one scene per PVP level ("City1_PVP"): the city generator builds the arena's
/// layout in the level's light, and the match is laid over it. The arena is the whole level, so
/// the generator's mission loader goes.
/// </summary>
public static class PVPArenaScenes
{
    /// <summary>Registers the arena of every PVP level the game's data lists; a missing or bad layout is logged and registers nothing.</summary>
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
        foreach (var name in DataAssets.All<PVPLevelData>().Select(level => level.SceneName).Distinct(StringComparer.Ordinal))
        {
            try
            {
                if (CityLayoutReader.Load(name) is { Pvp: not null } layout) scenes.Register(name, _ => Build<PVPLevelController>(layout, LightOf(LevelController.Data)));
                else Log.Error("No PVP arena layout for " + name);
            }
            catch (InvalidDataException e)
            {
                Log.Error(e.Message);
            }
        }
    }

    /// <summary>Builds the arena in <paramref name="light"/> with a match of kind <typeparamref name="T"/> over it.</summary>
    public static T Build<T>(CityLayoutData layout, string light) where T : PVPLevelController
    {
        CityGenerator.Build(layout, light);
        if (SceneObject.FindObjectOfType<MissionLoader>() is { } loader) EngineObject.DestroyImmediate(loader.SceneObject);
        return PVPArena.Build<T>(layout);
    }

    private static string LightOf(LevelData? level) => level?.CurrentMissionInfo.LightType switch
    {
        LightMapType.Dusk => "dusk",
        LightMapType.Night => "night",
        LightMapType.Rainy => "cloudy",
        _ => "sunny",
    };
}
