using Engine;
using Engine.Bridge;
using Framework;

namespace SimulatedAndroid;

/// <summary>
/// The desktop's Android side: the simulated Java classes the game's platform layers call. Each class
/// the game needs on a device gets its simulation here; tests register scripted classes instead.
/// </summary>
public static class SimulatedJava
{
    private static readonly RunSlot<SimulatedAccount> _account = new();
    private static readonly RunSlot<SimulatedStore> _store = new();

    /// <summary>The payment service of this run, once installed.</summary>
    public static SimulatedStore? Store => _store.Value;

    /// <summary>The account service of this run, once installed.</summary>
    public static SimulatedAccount? Account => _account.Value;

    /// <summary>Registers every simulated class with the running host's bridge.</summary>
    public static void Install()
    {
        JavaBridge.Register(SimulatedPlayer.Build());
        _account.Value = new SimulatedAccount();
        JavaBridge.Register(_account.Value.Build());
        _store.Value = new SimulatedStore();
        JavaBridge.Register(_store.Value.Build());
        JavaBridge.Register(new SimulatedRank().Build());
        JavaBridge.Register(SimulatedPublisherLogs.AppLog());
        JavaBridge.Register(SimulatedPublisherLogs.Analytics());
        JavaBridge.Register(SimulatedPublisherLogs.LogApi());
        JavaBridge.Register(new SimulatedAds().Build());
        JavaBridge.Register(SimulatedRankClients.FreeRank());
        JavaBridge.Register(SimulatedRankClients.Arena());
    }
}
