using System.Collections;
using Engine.Core;
using Engine.Scenes;

namespace Samples.Mission;

/// <summary>Boots the game for its profile and, once the menus are in, plays the check level in their place.</summary>
internal sealed class MissionCheckBoot : Component
{
    /// <summary>Runs once the check level is in, before its mission starts: how a variant changes the level.</summary>
    public Action? LevelLoaded { get; set; }

    /// <summary>The level scene played once the menus are in.</summary>
    public string LevelScene { get; set; } = MissionCheckScene.LevelName;

    protected override void Start() => StartRoutine(Play());

    private IEnumerator Play()
    {
        yield return SceneManager.LoadSceneAsync(GameScenes.Boot);
        // The switch to the menus ends with a few steps of its own; the level waits for them.
        while (global::App.Instance is not { ChangingScene: false } || SceneManager.ActiveScene.Name != GameScenes.Menus) yield return null;
        yield return null;
        yield return SceneManager.LoadSceneAsync(LevelScene);
        LevelLoaded?.Invoke();
        Destroy(SceneObject);
    }
}
