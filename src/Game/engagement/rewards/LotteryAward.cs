/// <summary>One sure win of the slot machine: the reel symbol it lands on and its relative chance.</summary>
public class LotteryAward
{
    public int Type { get; set; }

    public string AwardName { get; set; } = "";

    public int Weight { get; set; }
}
