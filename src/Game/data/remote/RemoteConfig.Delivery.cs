using System.Text.Json;
using System.Text.Json.Nodes;
using Engine;
using Engine.Core;
using RARUDodav;

public partial class RemoteConfig
{
    /// <summary>The server parameter that carries the configuration document (JSON text).</summary>
    public const string ServerConfigKey = "RemoteConfig";

    private string _delivered = "";

    protected override void Awake() => UListeners.OnGotPackageListData += TakeDelivery;

    protected override void Start()
    {
        Download();
        // The package data may have come before the application object did.
        TakeDelivery();
    }

    protected override void OnDestroy() => UListeners.OnGotPackageListData -= TakeDelivery;

    /// <summary>
    /// Takes the document the server parameters carry, unless the developer switch keeps this run to
    /// the cache. Its sections replace the cached ones of the same name; the rest of the cache stays,
    /// so a hand-cached section still counts. Only a document that differs from the last one taken
    /// raises <see cref="Changed"/>, as the server repeats it at every refresh.
    /// </summary>
    private void TakeDelivery()
    {
        if (TestController.Instance is { } switches && switches.IsAlive() && switches.beCloseRemoteConfig) return;
        var text = UServerData.GetServerParamS(ServerConfigKey, "");
        if (text.Length == 0 || text == _delivered) return;
        if (ParseObject(text) is not { } delivered)
        {
            Log.Warning("RemoteConfig: the delivered configuration is no JSON object; keeping the one in use");
            return;
        }
        _delivered = text;
        var document = ParseObject(ReadCache()) ?? [];
        foreach (var (name, section) in delivered) document[name] = section?.DeepClone();
        _data = document.ToJsonString();
        _objectCache.Clear();
        Log.Info("RemoteConfig: took the delivered configuration");
        Changed?.Invoke();
    }

    private static JsonObject? ParseObject(string text)
    {
        try
        {
            return JsonNode.Parse(text) as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
