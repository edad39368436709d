namespace KivRealAnalytics;

/// <summary>The real-time analytics channel: play-time measuring and the numbered first-session steps.</summary>
public interface IAnalytics
{
    void startGameTimeAnalytics();

    void sendStepEvent(string log);
}
