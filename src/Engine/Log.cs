using Engine.Diagnostics;

namespace Engine;

/// <summary>The one logging facade of the engine and the game.</summary>
public static class Log
{
    private static ILogSink _sink = new ConsoleLogSink();

    public static ILogSink Sink
    {
        get => _sink;
        set => _sink = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static void Info(string message) => _sink.Write(LogLevel.Info, message);

    public static void Warning(string message) => _sink.Write(LogLevel.Warning, message);

    public static void Error(string message) => _sink.Write(LogLevel.Error, message);

    public static void Exception(Exception exception, string? context = null) =>
        _sink.Write(LogLevel.Error, context is null ? exception.ToString() : context + ": " + exception);

    /// <summary>Routes every line into a capture until it is disposed.</summary>
    public static LogCapture Capture()
    {
        var capture = new LogCapture(_sink);
        _sink = capture;
        return capture;
    }

    internal static void Restore(ILogSink current, ILogSink previous)
    {
        if (ReferenceEquals(_sink, current)) _sink = previous;
    }
}
