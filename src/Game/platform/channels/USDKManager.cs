using Engine;
using Engine.Core;
using Engine.Platform;
using Framework;

/// <summary>
/// Picks the distribution channel's SDK from the build's channel symbol. One lives per run: it is the
/// scene's, else made on its own object on first use, and any later copy removes itself.
/// </summary>
public sealed class USDKManager : Component
{
    public const string ObjectName = "SDKManager";

    private static readonly RunSlot<USDKManager> _instance = new();

    /// <summary>The channel's SDK; the plain one until <see cref="Initialize"/> has read the symbol.</summary>
    public USDKInstance sdkInstance = new();

    /// <summary>The build's channel symbol, from the linker's designer data.</summary>
    public string scriptDefineSymbol = "";

    public bool lowDevice;

    public static USDKManager Instance
    {
        get
        {
            if (_instance.Value.IsAlive()) return _instance.Value!;
            var found = FindObjectOfType<USDKManager>(includeInactive: true);
            return found.IsAlive() ? found! : new SceneObject(ObjectName).AddComponent<USDKManager>();
        }
    }

    public void Initialize()
    {
        Log.Error("scriptDefineSymbol===" + scriptDefineSymbol);
        var (type, channel) = Channel(scriptDefineSymbol);
        sdkInstance = USDKFactory.CreateSDKInstance(type);
        RARUDodav.UChannel.curChannel = channel;
        if (PlatformServices.Device.Platform == DevicePlatform.Android) sdkInstance.Init();
    }

    public static string GetChannelSymbol(int channel) => channel switch
    {
        1 => "Qihoo",
        4 => "Baidu",
        13 => "PPS",
        15 => "AnZhi",
        16 => "Momo",
        17 => "LeTV",
        _ => "",
    };

    private static (USDKType Type, UGameChannel Channel) Channel(string symbol) => symbol.ToLowerInvariant() switch
    {
        "baidu" => (USDKType.Baidu, UGameChannel.Baidu),
        "qihoo" => (USDKType.Qihoo, UGameChannel.Qihoo360),
        "letv" => (USDKType.LeTV, UGameChannel.LeTV),
        "pps" => (USDKType.PPS, UGameChannel.PPS),
        "anzhi" => (USDKType.AnZhi, UGameChannel.AnZhiPackage),
        "momo" => (USDKType.Momo, UGameChannel.MomoPackage),
        _ => (USDKType.None, UGameChannel.Default),
    };

    protected override void Awake()
    {
        if (_instance.Value.IsAlive() && _instance.Value != this)
        {
            Destroy(SceneObject);
            return;
        }
        _instance.Value = this;
        DontDestroyOnLoad(SceneObject);
    }
}
