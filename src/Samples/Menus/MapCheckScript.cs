using System.Collections;
using Engine;
using Engine.Core;

namespace Samples.Menus;

/// <summary>Boots the game, empties the energy bar, and refills it with a damage demand on the next contract once the out-of-energy popup has closed.</summary>
internal sealed class MapCheckScript : Component
{
    // Far beyond any rifle's damage, upgraded or not.
    private const float DamageDemand = 1e6f;

    protected override void Start() => StartRoutine(Play());

    private static IEnumerator Play()
    {
        yield return GameBoot.New().WonContracts(3).WithFirstRifle().StartInRunningGame();
        var user = global::App.User!;
        var levels = user.Regions[0].NormalLevels;
        user.Energy = 0;
        Log.Info($"map check player ready at frame {Time.FrameCount}");

        while (PanelControl.Instance?._notEnouthEnergy is not { SceneObject.ActiveSelf: true }) yield return null;
        while (PanelControl.Instance?._notEnouthEnergy is { SceneObject.ActiveSelf: true }) yield return null;
        user.Energy = 99;
        ((WeaponData.Params)levels[3].CurrentMissionInfo.WeaponRequirements).Damage = DamageDemand;
        Log.Info($"map check energy refilled at frame {Time.FrameCount}");
    }
}
