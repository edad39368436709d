using System.Collections;
using Engine;
using Engine.Assets;
using Engine.Core;
using Engine.Routines;
using Engine.Scenes;

namespace Samples.Missions;

/// <summary>Boots the game, loads the mission's city with the mission over it, starts it and, when asked, looks at its first target.</summary>
internal sealed class MissionPlayCheckScript : Component
{
    private const float BriefingSeconds = 1.5f;
    private const float ScopeZoom = 4f;

    public string Mission { get; set; } = "";

    public bool Scope { get; set; }

    public bool Look { get; set; } = true;

    protected override void Start() => StartRoutine(Play());

    private IEnumerator Play()
    {
        yield return SceneManager.LoadSceneAsync(GameScenes.Boot);
        while (global::App.Instance is not { ChangingScene: false } || SceneManager.ActiveScene.Name != GameScenes.Menus) yield return null;
        var (level, info) = Find(Mission);
        global::App.CurrentLevel = level;
        var city = level.BaseSceneName + info.LightType switch
        {
            LightMapType.Rainy => "_Light_cloudy",
            LightMapType.Dusk => "_Light_dusk",
            LightMapType.Night => "_Light_night",
            _ => "_Light_sunny",
        };
        yield return SceneManager.LoadSceneAsync(city);
        LevelController.Data = level;
        yield return SceneManager.LoadSceneAsync(Mission, LoadSceneMode.Additive);
        while (LevelController.Instance is not { State: LevelController.LevelState.Briefing }) yield return null;
        yield return Wait.Seconds(BriefingSeconds);
        var controller = LevelController.Instance!;
        controller.OnStartMission();
        if (Look && controller.TargetList.FirstOrDefault() is { } target && controller.Player?.CameraMovement is { } aim)
        {
            aim.LookTo(target.Transform);
            if (Scope) aim.OverrideZoom = ScopeZoom;
        }
        Log.Info($"{Mission} started over {city} with {controller.TargetCount} targets");
    }

    // A campaign or special level by its scene, else the repetition level that has it as a variant.
    private static (LevelData Level, LevelData.MissionInfo Info) Find(string scene)
    {
        if (DataAssets.All<SingleMissionLevelData>().FirstOrDefault(l => l.SceneName == scene) is { } single) return (single, single.CurrentMissionInfo);
        foreach (var repetition in DataAssets.All<RepetitionLevelData>())
            if (repetition.RandomLevels.Select(v => v.MissionInfo).Concat(repetition.FixedLevels.Select(v => v.MissionInfo)).FirstOrDefault(i => i.SceneName == scene) is { } info)
                return (repetition, info);
        throw new InvalidOperationException($"No level plays {scene}.");
    }
}
