/// <summary>The item type of the tournament's own counted items, its energy first.</summary>
public class TournamentItemData : TimeRechargeableItemData
{
}
