using System.Collections;
using Engine;
using Engine.Core;
using Samples.Menus;

namespace Samples.Store;

/// <summary>Boots the game and gives its profile the hub check's standing, diamonds and no energy.</summary>
internal sealed class StoreCheckScript : Component
{
    protected override void Start() => StartRoutine(Play());

    private static IEnumerator Play()
    {
        yield return GameBoot.New().StartInRunningGame();
        var user = global::App.User!;
        HubCheckScript.GiveStanding(user);
        user.HardCurrency = StoreCheckScene.Diamonds;
        user.Energy = 0;
        Log.Info($"store check player ready at frame {Time.FrameCount}");
    }
}
