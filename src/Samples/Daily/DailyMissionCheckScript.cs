using System.Collections;
using Engine;
using Engine.Core;
using Engine.Routines;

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
        yield return GameBoot.New().WonContracts(WonContracts).StartInRunningGame();
        var user = global::App.User!;
        user.Energy = user.MaxEnergy;
        Log.Info($"daily check player ready at frame {Time.FrameCount}");

        while (LevelController.Instance is not { State: LevelController.LevelState.Sniping, LevelData.IsDaily: true }) yield return null;
        yield return Wait.Seconds(SnipingSeconds);
        Log.Info($"daily check wins the mission at frame {Time.FrameCount}");
        LevelController.Instance.Win(false);
    }
}
