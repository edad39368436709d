using System.Collections;
using Engine;
using Engine.Core;
using Engine.Routines;

namespace Samples.Menus;

/// <summary>Boots the game, places the top bar once the menus are in, then grants coins and spends an energy point.</summary>
internal sealed class TopBarCheckScript : Component
{
    /// <summary>Seconds between the bar appearing and the replayed grant.</summary>
    public const float GrantDelay = 1f;

    public const int GrantedCoins = 2000;

    protected override void Start() => StartRoutine(Play());

    private IEnumerator Play()
    {
        yield return GameBoot.New().StartInRunningGame(static () => global::App.Instance is not null);
        EngineObject.Instantiate(Templates.Get(TopBarTemplates.TopBar)!, Transform, false);
        Log.Info($"top bar shown at frame {Time.FrameCount}");
        yield return Wait.Seconds(GrantDelay);
        var user = global::App.User!;
        user.SoftCurrency += GrantedCoins;
        user.Energy -= 1;
        Log.Info($"grant replayed at frame {Time.FrameCount}");
    }
}
