using Engine.Platform;

namespace RARUDodav;

/// <summary>The publisher library's device helpers; only the network question so far.</summary>
public static class UCommon
{
    /// <summary>The device reaches a network, by mobile data or a local network.</summary>
    public static bool IsHaveInternet() => PlatformServices.Network.Reachability != NetworkReachability.None;
}
