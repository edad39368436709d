using Engine.Platform;

namespace RARUDodav;

/// <summary>The publisher library's device helpers; the network question and the charge page.</summary>
public static class UCommon
{
    /// <summary>The device reaches a network, by mobile data or a local network.</summary>
    /// <summary>The page a real-money charge is logged from: the log pages' top page.</summary>
    public static int TopChargePageId => ULogPageManager.Instance.TopPageId;

    public static bool IsHaveInternet() => PlatformServices.Network.Reachability != NetworkReachability.None;
}
