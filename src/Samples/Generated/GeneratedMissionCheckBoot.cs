using System.Collections;
using Engine.Core;
using Engine.Scenes;

namespace Samples.Generated;

/// <summary>Boots the game and, once the menus are in, plays the first city's repeatable level at the smuggler's run.</summary>
internal sealed class GeneratedMissionCheckBoot : Component
{
    protected override void Start() => StartRoutine(Play());

    private IEnumerator Play()
    {
        yield return SceneManager.LoadSceneAsync(GameScenes.Boot);
        while (global::App.Instance is not { ChangingScene: false } || SceneManager.ActiveScene.Name != GameScenes.Menus) yield return null;
        yield return null;
        var level = global::App.User!.Regions[0].MainRepetitionLevelData;
        level.NumberOfWins = GeneratedMissionCheckScene.SmugglersRunWins;
        global::App.PlayLevel(level);
        Destroy(SceneObject);
    }
}
