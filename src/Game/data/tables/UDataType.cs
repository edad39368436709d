/// <summary>The kind of a row, named by its "dataType" column.</summary>
public enum UDataType
{
    Undefined = 0,
    UDataItem = 1,
    UDataRole = 2,
    UDataSkill = 3,
    UDataBuff = 4,
    UDataEquip = 5,
    UDataShop = 6,
    UDatapayConfig = 7,
}
