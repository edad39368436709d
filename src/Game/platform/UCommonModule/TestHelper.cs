using Engine;
using Framework;

namespace UCommonModule;

/// <summary>
/// The path to the publisher's test server: a test module that joined the registry answers the requests.
/// The game ships none, so every request answers false and its callback never runs.
/// </summary>
public static class TestHelper
{
    private const string ModuleName = "UTestHelper";
    private const string TypeName = "UServerTest";

    private static readonly RunSlot<List<TestModule>> _modules = new();
    private static readonly RunSlot<Dictionary<string, TestModule>> _map = new();

    private static List<TestModule> Modules => _modules.Value ??= [];

    /// <summary>The loaded modules found so far, by the name they were looked up with.</summary>
    public static Dictionary<string, TestModule> map => _map.Value ??= new(StringComparer.Ordinal);

    public static void Register(TestModule module) => Modules.Add(module);

    public static bool invoke(string tag, UPlatType plat, Dictionary<string, object?> data, Action<string> callback)
    {
        if (FindInstance() is not { } server) return false;
        server.getFromServer_(tag, plat, data, callback);
        return true;
    }

    public static bool redirect(string tag, UPlatType plat, Dictionary<string, object?> data, Action<string> callback)
    {
        data["server_redirect"] = "1";
        return invoke(tag, plat, data, callback);
    }

    public static UServerTestConfig? getTestConfig() => FindInstance()?.getConfig();

    private static IUServerTest? FindInstance()
    {
        if (!map.TryGetValue(ModuleName, out var module))
        {
            module = Modules.FirstOrDefault(m => m.FullName.Contains(ModuleName, StringComparison.Ordinal));
            if (module is null) return null;
            map[ModuleName] = module;
        }
        return module.FindType(TypeName)?.Invoke();
    }
}
