using System.Collections;
using Engine.Core;
using Engine.Scenes;

namespace Samples.Generated;

/// <summary>Boots the game and, once the menus are in, plays the repeatable level of the city whose variant <see cref="Scene"/> is, at that variant.</summary>
internal sealed class GeneratedMissionCheckBoot : Component
{
    public string Scene { get; set; } = RandomMission.GeneratedMissionScenes.SmugglersRun;

    protected override void Start() => StartRoutine(Play());

    private IEnumerator Play()
    {
        yield return SceneManager.LoadSceneAsync(GameScenes.Boot);
        while (global::App.Instance is not { ChangingScene: false } || SceneManager.ActiveScene.Name != GameScenes.Menus) yield return null;
        yield return null;
        var level = global::App.User!.Regions.Select(r => (RepetitionLevelData)r.MainRepetitionLevelData)
            .First(l => l.RandomLevels.Any(v => v.MissionInfo.SceneName == Scene));
        // The variant is one of those the seed draws: the first win count that draws it.
        level.NumberOfWins = 0;
        while (level.CurrentLevel.MissionInfo.SceneName != Scene) level.NumberOfWins++;
        global::App.PlayLevel(level);
        Destroy(SceneObject);
    }
}
