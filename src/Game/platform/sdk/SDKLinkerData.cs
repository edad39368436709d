using Engine.Assets;

/// <summary>
/// The designers' values for the in-house layer's linker: the publisher's app id, the build's channel
/// symbol, and the answers an editor run gives where a phone would ask the device or the operator.
/// </summary>
public sealed class SDKLinkerData : DataAsset
{
    public const string AssetName = "SDKLinker";

    public int appId { get; set; }
    public string scriptDefineSymbol { get; set; } = "";
    public string testUIDPC { get; set; } = "";
    public bool mIsCTCardPC { get; set; }
    public bool mIsCMUserPC { get; set; }
    public bool mIsCUCardPC { get; set; }
    public bool mIsSpecialUserPC { get; set; }
    public bool mNeedShowSmallGiftPushPC { get; set; }
    public string testParamKey { get; set; } = "";
    public string testParamValue { get; set; } = "";
    public bool testInternetPC { get; set; } = true;
}
