/*
 * Runs one routine that waits for the running game, prepares the profile, then follows the path
 * chosen by Finish. Both paths win the first operation and end by polling for the presentation's
 * bottom bar.
 */
using System.Collections;
using Engine;
using Engine.Core;
using Engine.Routines;
using Menu;

namespace Samples.SpecOps;

/// <summary>Boots the game for a player a few contracts in, then starts an operation or returns from a won one.</summary>
internal sealed class SpecOpsCheckScript : Component
{
    /// <summary>
    /// Read once the game has booted, so it must be set before then.
    /// </summary>
    public bool Finish;

    protected override void Start() => StartRoutine(Play());

    private IEnumerator Play()
    {
        yield return GameBoot.New().WonContracts(3).WithFirstRifle()
            .StartInRunningGame(static () => global::App.User is not null && Control.Instance is not null);
        var user = global::App.User!;
        user.Energy = 99;
        var first = user.Regions[0].SpecialLevels[0];
        if (Finish)
        {
            first.Win();
            // Set before the menus are reopened, so the finished operation is already on the
            // profile when they load.
            user.SpecialFinished = (SpecialLevelData)first;
            global::App.GotoMenus();
            Log.Info($"spec ops check: back from a win at frame {Time.FrameCount}");
            yield return WaitForTheBar();
            yield break;
        }
        first.Win();
        // Index 1 is the second operation, selected before the map screen is shown.
        user.Regions.SelectedLevel = user.Regions[0].SpecialLevels[1];
        Control.Instance!.ShowScreenByName(MenusScene.MapScreen);
        yield return Wait.Seconds(1);
        EngineObject.FindObjectOfType<Menu.Missions>(includeInactive: true)?.StartMission();
        Log.Info($"spec ops check: started at frame {Time.FrameCount}");
        yield return WaitForTheBar();
    }

    // Tells the window tests when Continue is offered.
    private static IEnumerator WaitForTheBar()
    {
        while (EngineObject.FindObjectOfType<SpecOpsPresentation>()?.Transform.Find("BottomBar") is not { SceneObject.ActiveSelf: true }) yield return null;
        // Reached only when the presentation exists and its bar is itself active; the loop polls
        // once a frame with no timeout.
        Log.Info($"spec ops check: Continue offered at frame {Time.FrameCount}");
    }
}
