using Engine.Bridge;

namespace SimulatedAndroid;

/// <summary>
/// The publisher's free-rank and arena classes as the desktop plays them: no game feature uses these
/// services, so each call is only written to the publisher log and never answered.
/// </summary>
internal static class SimulatedRankClients
{
    public static JavaClass FreeRank() => SimulatedPublisherLogs.Recording(URankModule.Free.Plats.KivCFreeRankAndroid.JavaClassName,
        ["getConfig", "getRanksT", "getNearRank", "submitScore", "increaseScore"]);

    public static JavaClass Arena() => SimulatedPublisherLogs.Recording(global::Arena.Plat.ArenaGP.JavaClassName,
        ["getArenaList", "getArenaRival", "submitArenaResult"]);
}
