using Framework;

/// <summary>
/// The store, saved under "Store": everything it sells, purchases in coins, diamonds and real money,
/// and the timed orders still on their way, which the save keeps so a delivery survives a restart.
/// </summary>
public partial class Store : Engine.Core.Component, ISaveable
{
    private readonly Dictionary<string, IBuyable> _items = new(StringComparer.Ordinal);
    private readonly List<Order> _pendingOrders = [];

    /// <summary>Raised after every successful purchase with the item, the quantity and what paid for it.</summary>
    public event Action<IBuyable, int, Currency>? ItemBought;

    /// <summary>Raised when a timed order changes; delivered is true once it was applied and removed.</summary>
    public event Action<Order, bool>? OrderUpdated;

    /// <summary>The timed deliveries not yet delivered.</summary>
    public IReadOnlyList<Order> PendingOrders => _pendingOrders;

    /// <summary>True while a restore of earlier real-money purchases runs; the in-house payment layer has none.</summary>
    public bool Processing => false;

    /// <summary>The first pending order of the item, or null.</summary>
    public Order? GetPendingOrderForItem(IBuyable item) => _pendingOrders.Find(order => ReferenceEquals(order.Item, item));

    /// <summary>Adds an item once; another item with the same unique id is a designer-data error.</summary>
    public void Register(IBuyable item)
    {
        if (_items.TryGetValue(item.UniqueId, out var known))
        {
            if (ReferenceEquals(known, item)) return;
            throw new ArgumentException($"Duplicated item UniqueId: {item.Name} ({item.UniqueId})", nameof(item));
        }
        _items.Add(item.UniqueId, item);
        ResolveSavedOrders(item);
    }

    /// <summary>
    /// What buying <paramref name="amount"/> of the item with the currency would answer now; 0 or less is a
    /// failure. For real money this asks only whether the item still takes the purchase (the platform is
    /// asked when paying); coins and diamonds also need no order of it on its way, a price in that currency
    /// and the balance to pay it.
    /// </summary>
    public BuyResult CanBuy(IBuyable item, Currency currency, int amount)
    {
        if (currency == Currency.Iap) return item.CanBuyApply(amount) ? BuyResult.Succeeded : BuyResult.FailedIapAlreadyOwned;
        if (!item.CanBuyApply(amount)) return BuyResult.FailedCantBuyApply;
        if (GetPendingOrderForItem(item) is not null) return BuyResult.FailedWaitingDelivery;
        if (PriceIn(item, currency) is not { } price) return BuyResult.FailedCurrencyNotAvailable;
        if (App.User is not { } user || Balance(user, currency) < (long)price * amount) return BuyResult.FailedNotEnoughCurrency;
        return currency == Currency.Soft && item.DeliveryTime != TimeSpan.Zero ? BuyResult.SucceededDeliveryPending : BuyResult.Succeeded;
    }

    /// <summary>
    /// Buys <paramref name="quantity"/> of the item. Coins and diamonds are taken at once; a coin purchase
    /// with a delivery time becomes a timed order, anything else is applied now. Real money goes through
    /// <see cref="BuyIap"/>. The callback hears the result; a failure changes nothing.
    /// </summary>
    public void Buy(IBuyable item, Action<BuyResult>? callback, Currency currency, int quantity = 1)
    {
        if (currency == Currency.Iap)
        {
            BuyIap(item, quantity, callback);
            return;
        }
        var result = CanBuy(item, currency, quantity);
        if (result <= 0)
        {
            callback?.Invoke(result);
            return;
        }
        var user = App.User!;
        var cost = PriceIn(item, currency)!.Value * quantity;
        if (currency == Currency.Soft) user.SoftCurrency -= cost;
        else user.HardCurrency -= cost;
        StoreConsumeLog.Send(item, currency, cost);
        if (item is WeaponData.UpgradablePart) PlayLevelUpSound();
        if (result == BuyResult.SucceededDeliveryPending) QueueOrder(item, quantity);
        else item.BuyApply(quantity);
        ItemBought?.Invoke(item, quantity, currency);
        callback?.Invoke(result);
        App.SaveGame();
    }

    /// <summary>Tells the listeners that a purchase went through.</summary>
    internal void OnItemBought(IBuyable item, int quantity, Currency currency) => ItemBought?.Invoke(item, quantity, currency);

    private static int? PriceIn(IBuyable item, Currency currency) =>
        currency == Currency.Soft ? item.SoftCurrencyCost : item.HardCurrencyCost;

    private static long Balance(UserSelf.Profile user, Currency currency) =>
        currency == Currency.Soft ? user.SoftCurrency : user.HardCurrency;

    private static void PlayLevelUpSound()
    {
        if (AudioManager.Instance is { _levelUpAC: { } clip } audio) audio.PlayAudio(clip.Name, false, 1f);
    }
}
