using System.Collections;
using Engine;
using Engine.Core;

namespace Samples.Modes;

/// <summary>Boots the game and, once its profile and the Wanted card exist, gives it the standing the boss hunt asks for.</summary>
internal sealed class WantedCheckScript : Component
{
    // Nine won, so the first city's main line offers the contract that holds the boss.
    private const int WonContracts = 9;

    protected override void Start() => StartRoutine(Play());

    private static IEnumerator Play()
    {
        yield return GameBoot.New().WonContracts(WonContracts)
            .StartInRunningGame(static () => global::App.User is not null && global::App.WantedControl is not null);
        var user = global::App.User!;
        user.Energy = user.MaxEnergy;

        var wanted = global::App.WantedControl!;
        wanted.TutorialDone = true;
        var card = wanted.Cards[0];
        foreach (var target in card.Targets)
        {
            if (target.IsBoss)
            {
                while (!target.FullyInvestigated) target.IncreaseInvestigationLevel();
                continue;
            }
            target.Eliminate();
            // Their stamps came down on earlier visits: only the boss's is still to play.
            wanted.ClearNofifyElimination(target);
        }
        global::App.SaveGame();
        Log.Info($"wanted check player ready at frame {Time.FrameCount}");
    }
}
