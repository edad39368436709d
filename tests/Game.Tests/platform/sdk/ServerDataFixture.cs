using UCommonModule;

namespace Game.Tests.Platform;

/// <summary>Server parameters as the SDK delivers them: one package data text through the facade.</summary>
internal static class ServerDataFixture
{
    public static void Deliver(string key, string value) =>
        OrbalSDK.GotPackListData(Json.Serialize(new Dictionary<string, object?>
        {
            ["status"] = 1L,
            ["param"] = new Dictionary<string, object?> { [key] = value },
        }));
}
