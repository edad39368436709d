using System.Net.NetworkInformation;

namespace Engine.Platform;

/// <summary>A desktop has no mobile data: any working interface counts as the local network.</summary>
public sealed class DesktopNetworkMonitor : INetworkMonitor
{
    public NetworkReachability Reachability =>
        NetworkInterface.GetIsNetworkAvailable() ? NetworkReachability.LocalNetwork : NetworkReachability.None;
}
