using Engine.Net;
using Engine.Storage;

namespace Engine.Platform;

/// <summary>
/// The device-facing services the game reaches. Each starts as the desktop
/// implementation on first use; hosts and tests may install others.
/// </summary>
public static class PlatformServices
{
    private static IHttpClient? _http;
    private static INetworkMonitor? _network;
    private static IDeviceInfo? _device;
    private static IUrlOpener? _browser;

    public static IHttpClient Http
    {
        get => _http ??= new DesktopHttpClient();
        set => _http = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static INetworkMonitor Network
    {
        get => _network ??= new DesktopNetworkMonitor();
        set => _network = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static IDeviceInfo Device
    {
        get => _device ??= new DesktopDeviceInfo(Path.Combine(AppPaths.DataDirectory, "device-id"));
        set => _device = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static IUrlOpener Browser
    {
        get => _browser ??= new DesktopUrlOpener();
        set => _browser = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Drops installed services; the desktop ones come back on next use.</summary>
    public static void Reset()
    {
        (_http as IDisposable)?.Dispose();
        _http = null;
        _network = null;
        _device = null;
        _browser = null;
    }
}
