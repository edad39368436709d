/*
 * Stores log lines in memory, without forwarding them to the previous sink, and answers queries
 * from snapshots of that list.
 */
namespace Engine.Diagnostics;

/// <summary>Collects log lines while it is installed; disposing it restores the previous sink.</summary>
public sealed class LogCapture : ILogSink, IDisposable
{
    private readonly ILogSink _previous;
    private readonly List<(LogLevel Level, string Message)> _entries = [];

    internal LogCapture(ILogSink previous) => _previous = previous;

    public IReadOnlyList<(LogLevel Level, string Message)> Entries
    {
        // The copy lets a caller enumerate while other threads go on writing; later lines don't
        // appear in it.
        get { lock (_entries) return _entries.ToArray(); }
    }

    public IEnumerable<string> Messages(LogLevel level) =>
        Entries.Where(e => e.Level == level).Select(e => e.Message);

    /// <summary>
    /// Case matters: the match is ordinal.
    /// </summary>
    public bool Contains(LogLevel level, string fragment) =>
        Messages(level).Any(m => m.Contains(fragment, StringComparison.Ordinal));

    public void Write(LogLevel level, string message)
    {
        lock (_entries) _entries.Add((level, message));
    }

    public void Dispose() => Log.Restore(this, _previous);
}
