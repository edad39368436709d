using System.Collections;
using Engine;
using Engine.Core;
using Engine.Scenes;

namespace Samples.Modes;

/// <summary>Boots the game and, once its profile and the Wanted card exist, gives it the standing the boss hunt asks for.</summary>
internal sealed class WantedCheckScript : Component
{
    // Nine won, so the first city's main line offers the contract that holds the boss.
    private const int WonContracts = 9;

    protected override void Start() => StartRoutine(Play());

    private static IEnumerator Play()
    {
        yield return SceneManager.LoadSceneAsync(GameScenes.Boot);
        while (global::App.User is null || global::App.WantedControl is null || SceneManager.ActiveScene.Name != GameScenes.Menus) yield return null;
        var user = global::App.User;
        foreach (var level in user.Regions[0].NormalLevels.Take(WonContracts).Where(l => !l.IsCompleted)) level.Win();
        user.Energy = user.MaxEnergy;

        var wanted = global::App.WantedControl;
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
