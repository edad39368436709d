/// <summary>
/// What the player spent since the last summary, in currency, with the currency bought for real
/// money and its price, so the summary can tell each spending in dollars.
/// </summary>
public sealed class EconomySummary
{
    /// <summary>Set by whoever wants the summary reported at the next level start.</summary>
    public bool WillLogEconomySummary { get; set; }

    public int SoftUpgrade { get; set; }

    public int HardUpgrade { get; set; }

    public int HardEnergy { get; set; }

    public int SoftWeapon { get; set; }

    public int HardWeapon { get; set; }

    public int HardDelivery { get; set; }

    /// <summary>The purchases made since the last summary, as one text.</summary>
    public string IAPs { get; set; } = "";

    public int TotalHard { get; set; }

    public int TotalHardCost { get; set; }

    public int TotalSoft { get; set; }

    public int TotalSoftCost { get; set; }

    /// <summary>The amounts start over once reported; the rates keep adding up.</summary>
    public void Reset()
    {
        (SoftUpgrade, HardUpgrade, HardEnergy, SoftWeapon, HardWeapon, HardDelivery) = (0, 0, 0, 0, 0, 0);
        IAPs = "";
    }
}
