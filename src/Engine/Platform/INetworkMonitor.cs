namespace Engine.Platform;

/// <summary>How the device currently reaches the network.</summary>
public interface INetworkMonitor
{
    NetworkReachability Reachability { get; }
}
