namespace KivAnalytics;

/// <summary>Where the game logs go: one keyed JSON text per log.</summary>
public interface IEvents
{
    void sendGameLogs(string key, string value);
}
