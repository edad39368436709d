using System.Globalization;
using Engine;
using Engine.Platform;
using URankModule;

/// <summary>Developer probes of the rank services: each only writes what the service answers to the log.</summary>
public partial class PVPDataManager
{
    /// <summary>
    /// Asks the publisher's PVP rank client for the board's first 100 places of the old ranking and
    /// logs the raw answer; only online and with a publisher account id. Nothing calls it in this build.
    /// </summary>
    public void SendPlayerData()
    {
        if (PlatformServices.Network.Reachability == NetworkReachability.None || string.IsNullOrEmpty(RARUDodav.UUser.UID)) return;
        CommonPVPRank.Instance.GetPvpRank(RankBoard, 0, BoardLimit, true, reply => Log.Info(reply));
    }

    /// <summary>
    /// Reads the board through the form-post client and logs each player it lists. Nothing calls it
    /// in this build; without the client (made by the boot scene) it only says so.
    /// </summary>
    public void GetPlayerListTest()
    {
        if (PVPRequestUrl.Instance is not { } client)
        {
            Log.Warning("GetPlayerListTest: no PVPRequestUrl to read the board with");
            return;
        }
        client.GetPvpUserList(board =>
        {
            Log.Info(string.Create(CultureInfo.InvariantCulture, $"GetPlayerListTest: {board.ranks.Count} players"));
            foreach (var entry in board.ranks)
                Log.Info(string.Create(CultureInfo.InvariantCulture, $"{entry.rankNum} {entry.uid} {entry.nickname} {entry.score}"));
        });
    }
}
