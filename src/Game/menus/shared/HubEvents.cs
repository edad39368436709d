using Framework;

namespace Menu;

/// <summary>
/// The profile's and the store's events the hub screens of both interfaces redraw on: a new
/// equipped weapon or an upgrade of it, a change of any item's amount (the gift packs), and a
/// store order delivered. Subscribed on creation; left again only while the app still lives,
/// since the profile and the store go with it.
/// </summary>
internal sealed class HubEvents
{
    private readonly UserSelf.Profile? _user;
    private readonly Action _equippedChanged;
    private readonly Action? _amountsChanged;
    private readonly Action _orderDelivered;

    public HubEvents(Action equippedChanged, Action? amountsChanged, Action orderDelivered)
    {
        (_equippedChanged, _amountsChanged, _orderDelivered) = (equippedChanged, amountsChanged, orderDelivered);
        (_user, Store) = (App.User, App.Store);
        if (_user is not null)
        {
            _user.SelectedWeaponChanged += OnSelectedWeaponChanged;
            _user.Inventory.ItemUpgradeChanged += OnItemUpgradeChanged;
            if (amountsChanged is not null) _user.Inventory.ItemAmountChanged += OnItemAmountChanged;
        }
        if (Store is not null) Store.OrderUpdated += OnOrderUpdated;
    }

    /// <summary>The store whose orders are followed.</summary>
    public Store? Store { get; }

    public void Unsubscribe()
    {
        if (!mySingleton<App>.IsValid) return;
        if (_user is not null)
        {
            _user.SelectedWeaponChanged -= OnSelectedWeaponChanged;
            _user.Inventory.ItemUpgradeChanged -= OnItemUpgradeChanged;
            if (_amountsChanged is not null) _user.Inventory.ItemAmountChanged -= OnItemAmountChanged;
        }
        if (Store is not null) Store.OrderUpdated -= OnOrderUpdated;
    }

    private void OnSelectedWeaponChanged(WeaponData? old, WeaponData? now) => _equippedChanged();

    private void OnItemUpgradeChanged(ItemData item, string part, int from, int to)
    {
        if (ReferenceEquals(item, App.User?.SelectedWeapon)) _equippedChanged();
    }

    private void OnItemAmountChanged(ItemData item, int from, int to) => _amountsChanged?.Invoke();

    private void OnOrderUpdated(Store.Order order, bool delivered)
    {
        if (delivered) _orderDelivered();
    }
}
