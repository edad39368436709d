using Engine;

namespace KivRealAnalytics;

/// <summary>The only real-time channel this edition has: it writes each call to our log and sends nothing.</summary>
public sealed class Analytics_EMPTY : IAnalytics
{
    public void startGameTimeAnalytics() => Log.Info("初始化游戏时长");

    public void sendStepEvent(string log) => Log.Info("发送打点日志: " + log);
}
