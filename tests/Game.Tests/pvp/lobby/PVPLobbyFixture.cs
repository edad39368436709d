using System.Globalization;
using Engine.Assets;
using Engine.Bridge;
using Engine.Core;
using Engine.Platform;
using Game.Tests.Menus;
using Menu;
using SimulatedAndroid;
using URankModule;

namespace Game.Tests.Pvp.Lobby;

/// <summary>
/// The game in its menus with a connection and a rank service that drops every answer: the tests
/// answer the waiting reads themselves, oldest first, as the service would.
/// </summary>
internal sealed class PVPLobbyFixture : IDisposable
{
    public readonly MenusFixture Menus = new();
    public readonly ScriptedNetworkMonitor Network = new() { Reachability = NetworkReachability.LocalNetwork };

    public PVPLobbyFixture()
    {
        PlatformServices.Network = Network;
        DataAssets.Get<SimulatedRankData>(SimulatedRankData.AssetName).dropRate = 1f;
        // Answers the service still owes from the boot arrive now, before any test asks.
        Host.Step(3.0);
    }

    public Engine.Hosting.TestHost Host => Menus.Host;

    public static PVPReady Lobby => PanelControl.Instance!._pvpReady!;

    public static PVPDataManager Record => PVPDataManager.Instance!;

    public static string Me => RARUDodav.UUser.UID;

    public void Open()
    {
        PVPReady.ShowLobby();
        Host.Step(1.0);
    }

    /// <summary>Taps a button found by its path under <paramref name="under"/>, as a finger would.</summary>
    public void Tap(SceneObject under, string path)
    {
        var target = under.Transform.Find(path) ?? throw new InvalidOperationException("Nothing at " + path);
        Assert.True(target.SceneObject.ActiveInHierarchy, path + " is hidden");
        target.SceneObject.GetComponent<Engine.UI.Button>()!.OnClick();
        Host.Step(0.5);
    }

    public void PressBack()
    {
        Host.Engine.Input.SetKey(Engine.Devices.KeyCode.Escape, true);
        Host.StepFrame();
        Host.Engine.Input.SetKey(Engine.Devices.KeyCode.Escape, false);
        Host.StepFrame();
    }

    /// <summary>The board answers the waiting read with these entries (uid, score) in place order, and the player's own place.</summary>
    public void Board(IEnumerable<(string Uid, int Score)> entries, int? myPlace = null, int myScore = 0)
    {
        var lines = entries.Select((e, i) => new Dictionary<string, object?>
        {
            ["uid"] = e.Uid,
            ["nickname"] = "P" + (i + 1).ToString(CultureInfo.InvariantCulture),
            ["score"] = e.Score,
            ["rank"] = i + 1,
        }).ToList<object?>();
        var answer = new Dictionary<string, object?> { ["data"] = lines, ["status"] = 1 };
        if (myPlace is { } place) answer["myRank"] = new Dictionary<string, object?> { ["uid"] = Me, ["score"] = myScore, ["rank"] = place };
        JavaBridge.SendMessage(SDKLinkUI.ObjectName, "OnGetRanksCallback", UCommonModule.Json.Serialize(answer));
        Host.StepFrame();
    }

    /// <summary>Board players "9xxxx" with the given scores.</summary>
    public static IEnumerable<(string, int)> Players(int count, Func<int, int> score) =>
        Enumerable.Range(1, count).Select(i => ("9" + i.ToString("D4", CultureInfo.InvariantCulture), score(i)));

    public void Dispose() => Menus.Dispose();
}
