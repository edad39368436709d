using System.Collections;
using Engine;
using Engine.Core;
using Engine.Routines;
using Engine.Scenes;

namespace Samples.Daily;

/// <summary>Boots the game, gives the player his first contracts, and wins the daily mission a moment after it starts.</summary>
internal sealed class DailyMissionCheckScript : Component
{
    private const int WonContracts = 3;

    // Sniping time before the check's win: short, so the run earns the fastest tier.
    private const float SnipingSeconds = 2f;

    protected override void Start() => StartRoutine(Play());

    private static IEnumerator Play()
    {
        yield return SceneManager.LoadSceneAsync(GameScenes.Boot);
        while (global::App.User is null || SceneManager.ActiveScene.Name != GameScenes.Menus) yield return null;
        var user = global::App.User;
        foreach (var level in user.Regions[0].NormalLevels.Take(WonContracts).Where(l => !l.IsCompleted)) level.Win();
        user.Energy = user.MaxEnergy;
        Log.Info($"daily check player ready at frame {Time.FrameCount}");

        while (LevelController.Instance is not { State: LevelController.LevelState.Sniping, LevelData.IsDaily: true }) yield return null;
        yield return Wait.Seconds(SnipingSeconds);
        Log.Info($"daily check wins the mission at frame {Time.FrameCount}");
        LevelController.Instance.Win(false);
    }
}
