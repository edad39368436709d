namespace Engine.Platform;

/// <summary>What the game may ask about the device it runs on.</summary>
public interface IDeviceInfo
{
    /// <summary>An identifier that stays the same for this installation.</summary>
    string UniqueId { get; }

    string Model { get; }

    /// <summary>The graphics chip as its driver names it.</summary>
    string GraphicsDeviceName { get; }

    string Name { get; }

    int ScreenWidth { get; }

    int ScreenHeight { get; }

    DevicePlatform Platform { get; }

    SystemLanguage SystemLanguage { get; }

    /// <summary>Memory available to the game, in megabytes.</summary>
    int MemoryMegabytes { get; }
}
