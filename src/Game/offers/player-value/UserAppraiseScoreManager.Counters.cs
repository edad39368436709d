using Framework;

public partial class UserAppraiseScoreManager
{
    private static readonly RunValue<int> _enterLevelTimeBySettltShowAD = new(0);
    private static readonly RunValue<int> _discountGiftPopByEnterGameTime = new(0);

#pragma warning disable IDE1006 // the offers' own names
    /// <summary>Levels entered since the settlement ad last showed.</summary>
    public static int enterLevelTimeBySettltShowAD
    {
        get => _enterLevelTimeBySettltShowAD.Value;
        set => _enterLevelTimeBySettltShowAD.Value = value;
    }
#pragma warning restore IDE1006

    /// <summary>Levels entered since the discount gift last popped up.</summary>
    public static int DiscountGiftPopByEnterGameTime
    {
        get => _discountGiftPopByEnterGameTime.Value;
        set => _discountGiftPopByEnterGameTime.Value = value;
    }
}
