/// <summary>The tournament energy refill: on sale only while the tournament energy is below its cap, and buying it fills the energy.</summary>
public class TournamentEnergyPackData : StoreItemPackData
{
    private readonly TimeRechargeableItemData _energy;

    public TournamentEnergyPackData(string uniqueId, TimeRechargeableItemData energy, int? softCurrencyCost = null, int? hardCurrencyCost = null)
        : base(uniqueId, [energy], softCurrencyCost, hardCurrencyCost) => _energy = energy;

    public override bool CanBuyApply(int quantity) =>
        App.TournamentManager is { } manager && manager.TournamentEnergy < _energy.MaxQuantity;

    public override void BuyApply(int quantity) => _energy.Amount = _energy.MaxQuantity;
}
