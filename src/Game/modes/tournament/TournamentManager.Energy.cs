public partial class TournamentManager
{
    /// <summary>The tournament energy, kept within 0 and the item's cap; zero without the item.</summary>
    public int TournamentEnergy
    {
        get => _energyItem?.Amount ?? 0;
        set
        {
            if (_energyItem is not null) _energyItem.Amount = value;
        }
    }

    /// <summary>A first game, or a save from before the tournament, starts with a full bar.</summary>
    public void FillEnergy() => TournamentEnergy = TournamentMaxEnergy;

    public int TournamentMaxEnergy => _energyItem?.MaxQuantity ?? 0;

    public TimeRechargeableItemData? EnergyItem => _energyItem;

    public bool IsTournamentEnergyFull => _energyItem is null || _energyItem.IsMaxedOut;

    public TimeSpan TimeToNextEnergy => IsTournamentEnergyFull ? TimeSpan.Zero : _energyItem!.NextRechargeDate - AppDateTime.UtcNow;

    /// <summary>The date (not a span) at which the energy will be full.</summary>
    public DateTime TimeToFullRechargeEnergy => _energyItem?.FullRechargeDate ?? AppDateTime.UtcNow;
}
