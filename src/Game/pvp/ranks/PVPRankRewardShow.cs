using Engine.Core;

/// <summary>Marks the rewards tab's window in the layout; the tab's behaviour is its <see cref="PVPRewardContent"/>.</summary>
public class PVPRankRewardShow : Component
{
}
