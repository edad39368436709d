using Engine.Core;
using Engine.UI;

namespace Menu;

/// <summary>
/// The buy widget of one store item. For now it sells for coins and diamonds at the item's own
/// prices: it shows each price the item has, takes the currency, applies the purchase and saves;
/// a shortfall opens the pack store on that currency's tab. Real-money purchases, timed deliveries
/// and video upgrades come with the store.
/// </summary>
public partial class BuyPanel : Component
{
    public SceneObject? _softButton;
    public Label? _softPrice;
    public SceneObject? _hardButton;
    public Label? _hardPrice;

    private Store.IBuyable? _item;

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

    /// <summary>The ways to pay actually offered for the item now; none when it cannot be bought.</summary>
    public Options EnabledOptions
    {
        get
        {
            if (_item is null || !_item.CanBuyApply(1)) return Options.None;
            var options = Options.None;
            if (_item.SoftCurrencyCost is not null) options |= Options.Soft;
            if (_item.HardCurrencyCost is not null) options |= Options.Hard;
            return options;
        }
    }

    /// <summary>Buys with the first offered way in the order coins, diamonds; nothing without an item.</summary>
    public void BuyAny(Action<Store.BuyResult>? callback)
    {
        var options = EnabledOptions;
        if ((options & Options.Soft) != 0) BuySoftCurrency(callback);
        else if ((options & Options.Hard) != 0) BuyHardCurrency(callback);
    }

    public void BuySoftCurrency(Action<Store.BuyResult>? callback) => Buy(Store.Currency.Soft, callback);

    public void BuyHardCurrency(Action<Store.BuyResult>? callback) => Buy(Store.Currency.Hard, callback);

    protected override void OnDestroy()
    {
        if (_item is not null) _item.BuyApplyChanged -= Refresh;
    }

    private void Buy(Store.Currency currency, Action<Store.BuyResult>? callback)
    {
        if (_item is null || App.User is not { } user) return;
        var result = Pay(user, _item, currency);
        if (result == Store.BuyResult.FailedNotEnoughCurrency && PanelControl.Instance?._packStore is { } packs)
        {
            packs.SelectCategory(currency == Store.Currency.Soft ? PacksStore.Category.SoftCurrency : PacksStore.Category.HardCurrency);
            packs.Show();
        }
        Refresh();
        callback?.Invoke(result);
    }

    private static Store.BuyResult Pay(UserSelf.Profile user, Store.IBuyable item, Store.Currency currency)
    {
        if (!item.CanBuyApply(1)) return Store.BuyResult.FailedCantBuyApply;
        var price = currency == Store.Currency.Soft ? item.SoftCurrencyCost : item.HardCurrencyCost;
        if (price is not { } cost) return Store.BuyResult.FailedCurrencyNotAvailable;
        var purse = currency == Store.Currency.Soft ? user.SoftCurrency : user.HardCurrency;
        if (purse < cost) return Store.BuyResult.FailedNotEnoughCurrency;
        if (currency == Store.Currency.Soft) user.SoftCurrency -= cost;
        else user.HardCurrency -= cost;
        item.BuyApply(1);
        SendConsumeLog(item, currency, cost);
        App.Store?.OnItemBought(item, 1, currency);
        App.SaveGame();
        return Store.BuyResult.Success;
    }

    public void Refresh()
    {
        var options = EnabledOptions;
        Price(_softButton, _softPrice, (options & Options.Soft) != 0 ? _item!.SoftCurrencyCost : null);
        Price(_hardButton, _hardPrice, (options & Options.Hard) != 0 ? _item!.HardCurrencyCost : null);
        Updated?.Invoke();
    }

    private static void Price(SceneObject? button, Label? label, int? cost)
    {
        button?.SetActive(cost is not null);
        if (label is not null && cost is { } value) label.Text = value.ToString("N0", System.Globalization.CultureInfo.CurrentCulture);
    }
}
