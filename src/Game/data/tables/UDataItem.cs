/// <summary>An item row: its description, icon and store figures.</summary>
public class UDataItem : UDataBase
{
    /// <summary>
    /// Negative ids are within the range, so the sign of an id can't tell a real item from a
    /// missing one; GetValueById signals a missing row with null.
    /// </summary>
    public const int MIN_ID = -100;
    public const int MAX_ID = 999;

    public const string DESCRIBE = "describe";
    public const string ICON = "icon";
    public const string CAN_BE_USED = "canBeUsed";
    public const string SELL_PRICE = "sellPrice";
    public const string PILE_AMOUNT = "pileAmount";
    public const string VALUE = "value";
    public const string SHOP_ID = "shopId";

    public string describe { get; set; } = "";

    public string icon { get; set; } = "";

    public bool canBeUsed { get; set; }

    public float sellPrice { get; set; }

    public int pileAmount { get; set; }

    public int value { get; set; }

    public int shopId { get; set; }

    public override void InitValues()
    {
        // A column added to this class needs its own line here, as Values holds only what is added
        // by hand and Find reads Values, not the properties.
        AddIdAndName();
        AddValue(DESCRIBE, describe);
        AddValue(ICON, icon);
        AddValue(CAN_BE_USED, Text(canBeUsed));
        AddValue(SELL_PRICE, Text(sellPrice));
        AddValue(PILE_AMOUNT, Text(pileAmount));
        AddValue(VALUE, Text(value));
        AddValue(SHOP_ID, Text(shopId));
    }
}
