using Framework;

/// <summary>The channel SDK manager, made on first use; for now it only hands out the channel instance.</summary>
public sealed class USDKManager
{
    private static readonly RunSlot<USDKManager> _instance = new();

    public static USDKManager Instance => _instance.Value ??= new USDKManager();

    public USDKInstance SDKInstance { get; } = new();

    /// <summary>The build's channel symbol; the pay table of that symbol is tried before the common one.</summary>
    public string scriptDefineSymbol { get; set; } = "";
}
