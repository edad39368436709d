namespace Engine.Platform;

/// <summary>
/// Writes the address to the log instead of starting a program: the game never
/// launches anything on the player's machine.
/// </summary>
public sealed class DesktopUrlOpener : IUrlOpener
{
    public void OpenUrl(string url) => Log.Info($"Open URL: {url}");
}
