namespace Engine.Diagnostics;

public sealed class ConsoleLogSink : ILogSink
{
    private readonly object _gate = new();

    public void Write(LogLevel level, string message)
    {
        var line = level switch
        {
            LogLevel.Warning => "[warn] " + message,
            LogLevel.Error => "[error] " + message,
            _ => "[info] " + message,
        };
        lock (_gate)
        {
            // The log's own way out to the terminal: everything else writes through Log.
#pragma warning disable RS0030
            if (level == LogLevel.Info) Console.Out.WriteLine(line);
            else Console.Error.WriteLine(line);
#pragma warning restore RS0030
        }
    }
}
