using Engine.Core;

/// <summary>
/// The headshot reward boost, which stays off in this build.
/// It sits on the application object so its property finds it; it has no behaviour yet.
/// </summary>
public class HeadshotRewardBoost : Component
{
}
