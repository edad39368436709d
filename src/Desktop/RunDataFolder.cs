namespace Desktop;

/// <summary>
/// The folder a run keeps its saves and preferences in. The game started at its boot scene is the
/// player's game and keeps the player's folder; a run that starts anywhere else (a check scene, many
/// of which seed a profile of their own) gets a fresh scratch folder, removed when the run ends, so
/// it never touches the player's saves. A folder named by <c>--data-dir</c> is always kept.
/// </summary>
internal sealed class RunDataFolder : IDisposable
{
    private readonly string? _scratch;

    public RunDataFolder(LaunchOptions options)
    {
        Path = options.DataDirectory;
        if (Path is null && options.Scene != GameScenes.Boot) Path = _scratch = Directory.CreateTempSubdirectory("longshot-scratch-").FullName;
    }

    /// <summary>The folder to use; null for the player's own.</summary>
    public string? Path { get; }

    public void Dispose()
    {
        if (_scratch is not null && Directory.Exists(_scratch)) Directory.Delete(_scratch, recursive: true);
    }
}
