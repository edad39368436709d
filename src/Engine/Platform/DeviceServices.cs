using Engine.Net;
using Engine.Storage;

namespace Engine.Platform;

/// <summary>
/// One run's device-facing services (the host owns them; <see cref="PlatformServices"/>
/// reads the running host's). Each starts as the desktop implementation on first use;
/// tests may install others.
/// </summary>
public sealed class DeviceServices : IDisposable
{
    private IHttpClient? _http;
    private INetworkMonitor? _network;
    private IDeviceInfo? _device;
    private IUrlOpener? _browser;

    public IHttpClient Http
    {
        get => _http ??= new DesktopHttpClient();
        set => _http = value ?? throw new ArgumentNullException(nameof(value));
    }

    public INetworkMonitor Network
    {
        get => _network ??= new DesktopNetworkMonitor();
        set => _network = value ?? throw new ArgumentNullException(nameof(value));
    }

    public IDeviceInfo Device
    {
        get => _device ??= new DesktopDeviceInfo(Path.Combine(AppPaths.DataDirectory, "device-id"));
        set => _device = value ?? throw new ArgumentNullException(nameof(value));
    }

    public IUrlOpener Browser
    {
        get => _browser ??= new DesktopUrlOpener();
        set => _browser = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Closes the HTTP client's connections when the run ends.</summary>
    public void Dispose() => (_http as IDisposable)?.Dispose();
}
