/*
 * Answers a network monitor can give; DesktopNetworkMonitor reports only None or LocalNetwork.
 */
namespace Engine.Platform;

public enum NetworkReachability
{
    None,
    MobileData,
    LocalNetwork,
}
