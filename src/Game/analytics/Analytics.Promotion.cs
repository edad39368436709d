using Engine;
using Framework;

public sealed partial class Analytics
{
    private static readonly RunSlot<Offers.WeaponSale.Promotion> _currentPromotion = new();

    /// <summary>The promotion the arsenal is showing, so purchases made there can be credited to it.</summary>
    public static Offers.WeaponSale.Promotion? CurrentPromotion
    {
        get => _currentPromotion.Value;
        set => _currentPromotion.Value = value;
    }
}
