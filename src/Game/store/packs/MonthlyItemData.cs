/// <summary>
/// The monthly card: its amount is the days of daily rewards left, so a card with days left is held and
/// its pack cannot be bought again until they run out.
/// </summary>
public class MonthlyItemData : GenericItemData
{
}
