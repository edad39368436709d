using System.Collections;
using Engine;
using Engine.Assets;
using Engine.Core;

namespace Samples.Modes;

/// <summary>Boots the game and, once its profile exists, gives it the standing the skeet cup asks for.</summary>
internal sealed class EventCheckScript : Component
{
    // The campaign level from which the event opens with its default configuration.
    private const int WonContracts = 10;

    protected override void Start() => StartRoutine(Play());

    private static IEnumerator Play()
    {
        yield return GameBoot.New().WonContracts(WonContracts).StartInRunningGame();
        var user = global::App.User!;
        var rifle = DataAssets.Get<WeaponData>(EventCheckScene.Rifle);
        rifle.Amount = 1;
        user.SelectedWeapon = rifle;
        user.Energy = user.MaxEnergy;
        // The pin and the screen read the new standing when they next look.
        global::App.TimeLimitedEventInteractor?.UpdateCurrentEvent();
        Log.Info($"event check player ready at frame {Time.FrameCount}");
    }
}
