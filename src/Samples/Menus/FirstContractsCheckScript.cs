using System.Collections;
using Engine;
using Engine.Core;
using Engine.Routines;

namespace Samples.Menus;

/// <summary>Boots the game and wins each of the first three contracts a moment after the player starts sniping in it.</summary>
internal sealed class FirstContractsCheckScript : Component
{
    private const int Contracts = 3;

    // Long enough for the scope and the HUD to be seen before the win.
    private const float SnipingSeconds = 1f;

    protected override void Start() => StartRoutine(Play());

    private static IEnumerator Play()
    {
        yield return GameBoot.New().StartInRunningGame();
        Log.Info($"first contracts check ready at frame {Time.FrameCount}");
        for (var won = 0; won < Contracts; won++)
        {
            while (LevelController.Instance is not { State: LevelController.LevelState.Sniping, LevelData.LevelType: LevelData.Type.Normal }) yield return null;
            yield return Wait.Seconds(SnipingSeconds);
            var level = LevelController.Instance.LevelData!;
            Log.Info($"first contracts check wins {level.Name} at frame {Time.FrameCount}");
            LevelController.Instance.Win(false);
            while (LevelController.Instance is { State: LevelController.LevelState.Sniping }) yield return null;
        }
    }
}
