using System.Text.Json.Serialization;
public partial class WeaponData
{
    /// <summary>The soft price before the discount; none above the player's tier when such weapons sell for hard only.</summary>
    public int? IntegralSoftCurrencyCost
    {
        get
        {
            if (HardOnlyAboveTier && _currencyType is WeaponCurrencyType.SoftWeapon or WeaponCurrencyType.SoftHardWeapon) return null;
            if (_storeInfo.SoftCurrencyCost is not { } stored) return null;
            return (int)(CostMultiplier * stored * TestController.SoftMul);
        }
    }

    /// <summary>The hard price before the discount; a soft weapon has one only when it is above the player's tier under that rule.</summary>
    public int? IntegralHardCurrencyCost
    {
        get
        {
            if (_currencyType == WeaponCurrencyType.SoftWeapon && !HardOnlyAboveTier) return null;
            if (_storeInfo.HardCurrencyCost is not { } stored) return null;
            return (int)(CostMultiplier * stored * TestController.HardMul);
        }
    }

    public int? SoftCurrencyCost => DiscountedValue(IntegralSoftCurrencyCost);

    public int? HardCurrencyCost => DiscountedValue(IntegralHardCurrencyCost);

    public int? RawSoftCurrencyCost => _storeInfo.SoftCurrencyCost is { } stored ? (int)(stored * TestController.SoftMul) : null;

    public int? RawHardCurrencyCost => _storeInfo.HardCurrencyCost is { } stored ? (int)(stored * TestController.HardMul) : null;

    /// <summary>The price-test factor while the new weapon prices are on, else 1.</summary>
    [JsonIgnore]
    public float CostMultiplier
    {
        get => App.UseNewWeaponCost ? _abTestCostMultiplier : 1f;
        set => _abTestCostMultiplier = value;
    }

    /// <summary>The fraction offers take off the prices; clearing it clears its end date too.</summary>
    [JsonIgnore]
    public float Discount
    {
        get => _discount;
        set
        {
            if (value == _discount) return;
            _discount = value;
            if (value == 0f) _discountExpireDate = default;
            RaiseBuyApplyChanged();
        }
    }

    [JsonIgnore]
    public DateTime DiscountExpireDate
    {
        get => _discountExpireDate;
        set => _discountExpireDate = value;
    }

    public KivItemData? BuyItemCost => _storeInfo.BuyCostItem;

    public UPayItem? PayItem => _storeInfo.PayItem;

    public TimeSpan DeliveryTime => _storeInfo.DeliveryTime;

    public int? SkipDeliveryCost => _storeInfo.SkipDeliveryCost;

    private bool HardOnlyAboveTier => App.SuperiorTierWeaponsOnlyBuyableWithHard && !IsTierUsable;

    /// <summary>A discounted price rounds up: 199 at 30 % off is 140.</summary>
    public int? DiscountedValue(int? value) => value is { } price ? (int)MathF.Ceiling((1f - Discount) * price) : null;

    /// <summary>A weapon is owned once.</summary>
    public virtual bool CanBuyApply(int quantity) => CanAdd(quantity);

    public virtual void BuyApply(int quantity) => Amount += quantity;
}
