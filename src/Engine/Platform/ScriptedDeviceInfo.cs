/*
 * Answers device questions from plain settable properties, so a test can change a value midway and
 * the next read returns it, with nothing asked of the real machine.
 */
namespace Engine.Platform;

/// <summary>A stand-in for tests whose every answer is set by the test.</summary>
public sealed class ScriptedDeviceInfo : IDeviceInfo
{
    /// <summary>
    /// A constant, so instances left at the default share one identifier.
    /// </summary>
    public string UniqueId { get; set; } = "0123456789abcdef0123456789abcdef";

    public string Model { get; set; } = "Test Device";

    public string GraphicsDeviceName { get; set; } = "Test Graphics";

    public string Name { get; set; } = "test";

    public int ScreenWidth { get; set; } = 1280;

    public int ScreenHeight { get; set; } = 720;

    public DevicePlatform Platform { get; set; } = DevicePlatform.Desktop;

    public SystemLanguage SystemLanguage { get; set; } = SystemLanguage.English;

    public int MemoryMegabytes { get; set; } = 4096;
}
