using Engine.Core;

namespace Social;

/// <summary>
/// The platform achievements. It sits on the application object so its property finds it. So far
/// it only turns a shot's kills into the multi-kill achievement it earns; reporting it to the
/// platform comes with the achievements.
/// </summary>
public class AchievementManager : Component
{
    public const string DoubleKill = "DoubleKill";
    public const string TripleKill = "TripleKill";

    /// <summary>An achievement earned: its name and progress in percent.</summary>
    public event Action<string, double>? Reported;

    public void RegisterKills(int killCount)
    {
        if (killCount == 2) Reported?.Invoke(DoubleKill, 100d);
        else if (killCount > 2) Reported?.Invoke(TripleKill, 100d);
    }
}
