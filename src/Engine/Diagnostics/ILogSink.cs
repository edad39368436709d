namespace Engine.Diagnostics;

/// <summary>Where log lines end up: the console on the desktop, a list in tests.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}
