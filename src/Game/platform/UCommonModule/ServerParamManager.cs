using Engine;
using Framework;

namespace UCommonModule;

/// <summary>The server parameters the in-house layer has seen, by key.</summary>
public sealed class ServerParamManager
{
    private static readonly RunSlot<ServerParamManager> _instance = new();

    public static ServerParamManager Instance => _instance.Value ??= new ServerParamManager();

    public Dictionary<string, string> serverDynamicData { get; } = new(StringComparer.Ordinal);

    public void RegisterServerParam(string key, string value) => serverDynamicData[key] = value;
}
