using Engine.Core;

/// <summary>
/// The daily reward boost, which stays off in this build.
/// It sits on the application object so its property finds it; it has no behaviour yet.
/// </summary>
public partial class DailyRewardBoostInterval : Component
{
}
