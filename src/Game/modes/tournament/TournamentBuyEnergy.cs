using Engine.Core;
using Engine.UI;

namespace Menu;

/// <summary>
/// The tournament energy refill popup. Its pack widget is laid out by the designer, so the plain
/// buy-energy step that fills a buy panel with the normal energy pack does not run; it tells
/// listeners when a tournament pack was sold.
/// </summary>
public class TournamentBuyEnergy : BuyEnergy
{
    [Serialized] internal CurrencyItemData? _hardCurrencyData;
    [Serialized] internal BuyPanel? _storeItemPack;
    [Serialized] internal Label? _labelTitle;
    private Store? _store;
    private TournamentManager? _manager;

    public event Action? OnTournamentPackBought;

    public void SetTitle(string title)
    {
        if (_labelTitle is null) return;
        _labelTitle.Text = title;
        _labelTitle.Relayout();
    }

    /// <summary>Buys the refill with the first way of paying the pack offers.</summary>
    [ByName]
    public void OnClickToBuy() => _storeItemPack?.BuyAny(null);

    /// <summary>A watched video is worth one diamond; no video offer leads here yet.</summary>
    public void OnVideoReward(bool success)
    {
        if (success && _hardCurrencyData is not null) _hardCurrencyData.Amount++;
    }

    protected override void Start()
    {
        _store = App.Store;
        if (_store is not null) _store.ItemBought += ItemBought;
    }

    protected override void OnDestroy()
    {
        if (_store.IsAlive()) _store.ItemBought -= ItemBought;
    }

    protected override void OnEnable()
    {
        _manager = App.TournamentManager;
        if (_manager is not null) _manager.OnTournamentEnergyChanged += EnergyChanged;
        _storeItemPack?.Refresh();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (_manager is not null) _manager.OnTournamentEnergyChanged -= EnergyChanged;
        _manager = null;
    }

    private void ItemBought(Store.IBuyable item, int quantity, Store.Currency currency)
    {
        if (item is TournamentEnergyPackData) OnTournamentPackBought?.Invoke();
    }

    // The pack is on sale only below the cap, so its prices come and go with the energy.
    private void EnergyChanged(int old, int now) => _storeItemPack?.Refresh();
}
