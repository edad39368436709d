using Engine.Diagnostics;

namespace Engine;

/// <summary>The one logging facade of the engine and the game.</summary>
public static class Log
{
    private static readonly ILogSink _console = new ConsoleLogSink();

    // Like the current host, the sink belongs to a flow of execution: a capture in one test
    // never collects the lines of another running beside it.
    private static readonly AsyncLocal<ILogSink?> _sink = new();

    public static ILogSink Sink
    {
        get => _sink.Value ?? _console;
        set => _sink.Value = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static void Info(string message) => Sink.Write(LogLevel.Info, message);

    public static void Warning(string message) => Sink.Write(LogLevel.Warning, message);

    public static void Error(string message) => Sink.Write(LogLevel.Error, message);

    public static void Exception(Exception exception, string? context = null) =>
        Sink.Write(LogLevel.Error, context is null ? exception.ToString() : context + ": " + exception);

    /// <summary>Routes every line into a capture until it is disposed.</summary>
    public static LogCapture Capture()
    {
        var capture = new LogCapture(Sink);
        Sink = capture;
        return capture;
    }

    internal static void Restore(ILogSink current, ILogSink previous)
    {
        if (ReferenceEquals(Sink, current)) Sink = previous;
    }
}
