public partial class FinishLevelRewardVideoInteractor
{
    /// <summary>The coins the post-win video offers: the won mission's reward with its shot rewards and bonus.</summary>
    public int Reward { get; set; }
}
