using Engine.Core;

namespace Social;

/// <summary>
/// The achievements.
/// It sits on the application object so its property finds it; it has no behaviour yet.
/// </summary>
public class AchievementManager : Component
{
}
