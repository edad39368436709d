using System.Collections;
using Engine;
using Engine.Assets;
using Engine.Core;

namespace Samples.Menus;

/// <summary>Boots the game and, once its profile exists, gives it the standing of a player a few contracts in.</summary>
internal sealed class HubCheckScript : Component
{
    protected override void Start() => StartRoutine(Play());

    private static IEnumerator Play()
    {
        yield return GameBoot.New().StartInRunningGame();
        GiveStanding(global::App.User!);
        Log.Info($"hub check player ready at frame {Time.FrameCount}");
    }

    /// <summary>Three contracts won, the first rifle equipped, a second owned and coins for a third.</summary>
    public static void GiveStanding(UserSelf.Profile user)
    {
        GameBoot.New().WonContracts(3).WithFirstRifle().GiveStanding(user);
        DataAssets.Get<WeaponData>(HubCheckScene.OwnedRifle).Amount = 1;
        user.SoftCurrency = HubCheckScene.Coins;
    }
}
