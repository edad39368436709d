/// <summary>Makes the channel implementation of a channel type; an unknown type gets the plain one.</summary>
public static class USDKFactory
{
    public static USDKInstance CreateSDKInstance(USDKType type) => type switch
    {
        USDKType.Qihoo => new UQihooSDKInstance(),
        USDKType.Baidu => new UBaiduSDKInstance(),
        USDKType.PPS => new UPPSSDKInstance(),
        USDKType.AnZhi => new UAnZhiSDKInstance(),
        USDKType.Momo => new UMomoSDKInstance(),
        USDKType.LeTV => new ULeTVSdkInstance(),
        _ => new USDKInstance(),
    };
}
