using System.Globalization;
using System.Runtime.InteropServices;
using Engine.Storage;

namespace Engine.Platform;

/// <summary>
/// The desktop as a device. Its unique id is a random one kept in a file of the data
/// directory, so it identifies this installation without fingerprinting the machine.
/// The window backend keeps the screen size current.
/// </summary>
public sealed class DesktopDeviceInfo : IDeviceInfo
{
    private readonly string _idFile;
    private string? _uniqueId;

    public DesktopDeviceInfo(string idFile) => _idFile = idFile;

    public string UniqueId => _uniqueId ??= ReadOrCreateId();

    public string Model => $"Desktop {RuntimeInformation.OSArchitecture} ({RuntimeInformation.OSDescription})";

    // The device seam itself: the game asks PlatformServices.Device for the name.
#pragma warning disable RS0030
    public string Name => Environment.MachineName;
#pragma warning restore RS0030

    /// <summary>The window backend names the chip once it has one; headless there is none.</summary>
    public string GraphicsDeviceName { get; set; } = "None";

    public int ScreenWidth { get; set; } = 1280;

    public int ScreenHeight { get; set; } = 720;

    public DevicePlatform Platform => DevicePlatform.Desktop;

    public SystemLanguage SystemLanguage => CultureLanguage.From(CultureInfo.CurrentUICulture);

    public int MemoryMegabytes => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));

    private string ReadOrCreateId()
    {
        try
        {
            var stored = TextFiles.Read(_idFile).Trim();
            if (stored.Length > 0) return stored;
            var id = Guid.NewGuid().ToString("N");
            TextFiles.WriteAtomically(_idFile, id);
            return id;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not keep the device id in '{_idFile}': {e.Message}");
            return Guid.NewGuid().ToString("N");
        }
    }
}
