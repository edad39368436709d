namespace Engine.Platform;

/// <summary>A stand-in for tests whose answer is set by the test.</summary>
public sealed class ScriptedNetworkMonitor : INetworkMonitor
{
    public NetworkReachability Reachability { get; set; } = NetworkReachability.LocalNetwork;
}
