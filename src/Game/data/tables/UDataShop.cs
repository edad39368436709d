/// <summary>A shop row: its tab, price and the goods it sells.</summary>
public class UDataShop : UDataBase
{
    public const int MIN_ID = 5000;
    public const int MAX_ID = 5999;

    public const string TAG = "tag";
    public const string COST_TYPE = "costType";
    public const string PRICE = "price";
    public const string S_GOODS_ID = "_s_goodsId";
    public const string GOODS_ID = "goodsId";

    public int tag { get; set; }

    public int costType { get; set; }

    public int price { get; set; }

    /// <summary>
    /// Takes the goodsId column as read: Parse finds it by the "_s_" prefix and so leaves goodsId
    /// at its empty array until InitValues runs.
    /// </summary>
    private string? _s_goodsId { get; set; }

    public int[] goodsId { get; set; } = [];

    public override void InitValues()
    {
        AddIdAndName();
        AddValue(TAG, Text(tag));
        AddValue(COST_TYPE, Text(costType));
        AddValue(PRICE, Text(price));
        AddValue(S_GOODS_ID, Required(_s_goodsId, GOODS_ID));
        // Comes after Required has seen the raw text, which the ! takes to be present.
        goodsId = ParseToIntArray(_s_goodsId!);
    }
}
