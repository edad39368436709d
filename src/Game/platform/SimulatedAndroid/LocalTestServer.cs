using Engine;
using Engine.Assets;
using UCommonModule;
using UCommonModule.Extension;

namespace SimulatedAndroid;

/// <summary>
/// The publisher's test server as an editor run meets it: the server data, the nickname check and the
/// one-use gift codes come from the simulated account's designer data, so editor runs play like phones.
/// </summary>
public sealed class LocalTestServer : IUServerTest
{
    public const string ModuleName = "UTestHelper.Local";

    private readonly HashSet<string> _usedCodes = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>The module as the test helper's registry knows it.</summary>
    public static TestModule Module() => Module(new LocalTestServer());

    /// <summary>The module answering through <paramref name="server"/>, so its gift codes are spent once whichever way they come.</summary>
    public static TestModule Module(LocalTestServer server) =>
        new(ModuleName, new Dictionary<string, Func<IUServerTest?>> { ["UServerTest"] = () => server });

    private static SimulatedAccountData Data
    {
        get
        {
            GameDataAssets.EnsureLoaded();
            return DataAssets.Get<SimulatedAccountData>(SimulatedAccountData.AssetName);
        }
    }

    public UServerTestConfig? getConfig() => null;

    public void getFromServer_(string tag, UPlatType plat, Dictionary<string, object?> data, Action<string> callback)
    {
        Log.Info("Local test server: " + tag);
        callback(tag switch
        {
            "getPacksList" => Json.Serialize(new Dictionary<string, object?>
            {
                ["status"] = 1L,
                ["param"] = SimulatedAccount.ServerParams(Time.UtcNow),
            }),
            "updateUser" => Nickname(data.optString("nickname", "")),
            "cdkey" => Redeem(data.optString("cdkey", "")),
            _ => "",
        });
    }

    private static string Nickname(string nickname)
    {
        var name = nickname.Trim();
        var refused = name.Length == 0 || Data.refusedWords.Any(word => name.Contains(word, StringComparison.OrdinalIgnoreCase));
        return Json.Serialize(refused
            ? new Dictionary<string, object?> { ["status"] = 0L }
            : new Dictionary<string, object?> { ["status"] = 1L, ["nickname"] = name });
    }

    private string Redeem(string code)
    {
        var key = code.Trim();
        var lines = Data.giftCodes.FirstOrDefault(p => string.Equals(p.Key, key, StringComparison.OrdinalIgnoreCase)).Value;
        return lines is not null && _usedCodes.Add(key)
            ? Json.Serialize(new Dictionary<string, object?> { ["status"] = 1L, ["data"] = lines.Cast<object?>().ToList() })
            : Json.Serialize(new Dictionary<string, object?> { ["status"] = 0L });
    }
}
