/*
 * Gives static access to the running host's device services by forwarding each read and write to
 * the DeviceServices that host owns.
 */
using Engine.Hosting;
using Engine.Net;

namespace Engine.Platform;

/// <summary>The device-facing services of the running host (see <see cref="DeviceServices"/>).</summary>
public static class PlatformServices
{
    public static IHttpClient Http
    {
        get => Services.Http;
        set => Services.Http = value;
    }

    public static INetworkMonitor Network
    {
        get => Services.Network;
        set => Services.Network = value;
    }

    public static IDeviceInfo Device
    {
        get => Services.Device;
        set => Services.Device = value;
    }

    public static IUrlOpener Browser
    {
        get => Services.Browser;
        set => Services.Browser = value;
    }

    /// <summary>
    /// Looked up afresh on every access, so a service set through here belongs to the host running
    /// at that moment.
    /// </summary>
    private static DeviceServices Services => EngineHost.Require().Platform;
}
