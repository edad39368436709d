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
    // The missions that come before the player may switch weapons.
    private const int FirstMissions = 3;

    public string Mission { get; set; } = "";

    public bool Scope { get; set; }

    public bool Look { get; set; } = true;

    /// <summary>The weapon bought and equipped before the level loads; none keeps the profile's own.</summary>
    public string Weapon { get; set; } = "";

    protected override void Start() => StartRoutine(Play());

    private IEnumerator Play()
    {
        yield return SceneManager.LoadSceneAsync(GameScenes.Boot);
        while (global::App.Instance is not { ChangingScene: false } || SceneManager.ActiveScene.Name != GameScenes.Menus) yield return null;
        var (level, info) = Find(Mission);
        if (Weapon.Length > 0) Equip(level, DataAssets.Get<WeaponData>(Weapon));
        global::App.CurrentLevel = level;
        // In a level as the game's own loading puts it: no background downloads, the level's services.
        global::App.State = global::App.AppState.Level;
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

    // Bought and equipped as a player past the first missions would, when weapons may be switched.
    // The mission is selected too, so its own region's rules (not the first region's loaner) decide the weapon.
    private static void Equip(LevelData level, WeaponData weapon)
    {
        if (global::App.User is not { } user) return;
        user.Regions.SelectedLevel = level;
        foreach (var done in user.Regions[0].NormalLevels.Take(FirstMissions)) done.IsCompleted = true;
        if (!weapon.Owned) weapon.Amount = 1;
        user.SelectedWeapon = weapon;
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
