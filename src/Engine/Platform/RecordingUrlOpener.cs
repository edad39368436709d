namespace Engine.Platform;

/// <summary>A stand-in for tests that remembers every address it was asked to open.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    private readonly List<string> _opened = [];

    public IReadOnlyList<string> Opened => _opened;

    public void OpenUrl(string url) => _opened.Add(url);
}
