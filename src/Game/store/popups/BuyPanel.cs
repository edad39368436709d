using Engine.Core;
using Engine.UI;

namespace Menu;

/// <summary>
/// The buy widget of one store item: it shows each price the item has in the ways of paying it
/// allows, and buys through the store. A shortfall of coins opens the offer that fits the player's
/// value grade, one of diamonds the diamond offers, so the player can top up and come back.
/// </summary>
public partial class BuyPanel : Component
{
    public SceneObject? _softButton;
    public Label? _softPrice;
    public SceneObject? _hardButton;
    public Label? _hardPrice;

    private Store.IBuyable? _item;
    private int _quantity = 1;
    private Options _allowedOptions = Options.Iap | Options.Soft | Options.Hard | Options.Instant | Options.Delivery;

    /// <summary>Raised after every refresh.</summary>
    public event Action? Updated;

    public Store.IBuyable? Item
    {
        get => _item;
        set
        {
            if (ReferenceEquals(value, _item)) return;
            if (_item is not null) _item.BuyApplyChanged -= Refresh;
            _item = value;
            if (_item is not null) _item.BuyApplyChanged += Refresh;
            Refresh();
        }
    }

    public int Quantity => _quantity;

    /// <summary>
    /// The ways to pay actually offered for the item now, within the allowed ones: real money with a pay
    /// line, coins or diamonds with a price, instant delivery while an order can be skipped, delivery once
    /// an order is due. None when nothing can be bought or collected.
    /// </summary>
    public Options EnabledOptions
    {
        get
        {
            if (_item is null) return Options.None;
            var options = Options.None;
            var order = App.Store?.GetPendingOrderForItem(_item);
            if (order is not null)
            {
                if (order.IsReady) options |= Options.Delivery;
                else if (order.GetInstantDeliveryCost(AppDateTime.UtcNow) is not null) options |= Options.Instant;
            }
            else if (_item.CanBuyApply(_quantity))
            {
                if (_item.SoftCurrencyCost is not null) options |= Options.Soft;
                if (_item.HardCurrencyCost is not null) options |= Options.Hard;
                if (_item.BuyItemCost is not null && !UserAppraiseScoreManager.noNeedCharge) options |= Options.Iap;
            }
            return options & _allowedOptions;
        }
    }

    /// <summary>Shows the item for that quantity, offering only the allowed ways to pay.</summary>
    public void Set(Store.IBuyable? item, int quantity, Options allowedOptions, float pricePivot)
    {
        (_quantity, _allowedOptions) = (Math.Max(1, quantity), allowedOptions);
        if (ReferenceEquals(item, _item)) Refresh();
        else Item = item;
    }

    /// <summary>Buys with the first offered way in the order coins, instant delivery, diamonds, real money; nothing without an item.</summary>
    public void BuyAny(Action<Store.BuyResult>? callback)
    {
        var options = EnabledOptions;
        if ((options & Options.Soft) != 0) BuySoftCurrency(callback);
        else if ((options & Options.Instant) != 0) BuyInstant(callback);
        else if ((options & Options.Hard) != 0) BuyHardCurrency(callback);
        else if ((options & Options.Iap) != 0) BuyIap(callback);
    }

    public void BuySoftCurrency(Action<Store.BuyResult>? callback) => Buy(Store.Currency.Soft, callback);

    public void BuyHardCurrency(Action<Store.BuyResult>? callback) => Buy(Store.Currency.Hard, callback);

    /// <summary>Buys the item for real money.</summary>
    public void BuyIap(Action<Store.BuyResult>? callback) => Buy(Store.Currency.Iap, callback);

    /// <summary>Skips the wait of the item's pending order for diamonds.</summary>
    public void BuyInstant(Action<Store.BuyResult>? callback)
    {
        if (_item is null || App.Store is not { } store) return;
        var result = store.GetPendingOrderForItem(_item) is { } order
            ? store.BuyInstantDelivery(order, AppDateTime.UtcNow)
            : Store.BuyResult.FailedCantBuyApply;
        if (result == Store.BuyResult.FailedNotEnoughCurrency) OfferDiamonds();
        Refresh();
        callback?.Invoke(result);
    }

    protected override void OnDestroy()
    {
        if (_item is not null) _item.BuyApplyChanged -= Refresh;
    }

    private void Buy(Store.Currency currency, Action<Store.BuyResult>? callback)
    {
        if (_item is null || App.Store is not { } store) return;
        store.Buy(_item, result =>
        {
            if (result == Store.BuyResult.FailedNotEnoughCurrency)
            {
                if (currency == Store.Currency.Soft) OfferCoins();
                else OfferDiamonds();
            }
            Refresh();
            callback?.Invoke(result);
        }, currency, _quantity);
    }

    private static void OpenPackStore(PacksStore.Category category)
    {
        if (PanelControl.Instance?._packStore is not { } packs) return;
        packs.SelectForShortfall(category);
        packs.Show();
    }

    public void Refresh()
    {
        var options = EnabledOptions;
        Price(_softButton, _softPrice, (options & Options.Soft) != 0 ? _item!.SoftCurrencyCost * _quantity : null);
        Price(_hardButton, _hardPrice, (options & Options.Hard) != 0 ? _item!.HardCurrencyCost * _quantity : null);
        Updated?.Invoke();
    }

    private static void Price(SceneObject? button, Label? label, int? cost)
    {
        button?.SetActive(cost is not null);
        if (label is not null && cost is { } value) label.Text = value.ToString("N0", System.Globalization.CultureInfo.CurrentCulture);
    }
}
