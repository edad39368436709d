using System.Text.Json.Serialization;
public partial class WeaponData
{
    private const string SilencerPart = "Silencer";

    /// <summary>The current part levels, made on first use. Only a <see cref="UpgradesLevels"/> can be put back.</summary>
    [JsonIgnore]
    public IUpgrades Upgrades
    {
        get => Levels;
        set => _upgradeLevels = value as UpgradesLevels;
    }

    public int TotalUpgrades => Levels.Total;

    /// <summary>True when a part's level passed its first timed step, that is, a timed step was bought.</summary>
    public bool HasAnyUpgradeWithDeliveryTime => PartsUpgradesABSelector.Any(part =>
    {
        var firstTimed = part.Upgrades.FindIndex(step => step.DeliveryTime != TimeSpan.Zero);
        return firstTimed >= 0 && part.GetUpgradeLevel() > firstTimed;
    });

    private UpgradesLevels Levels => _upgradeLevels ??= CreateUpgradesLevels();

    /// <summary>One level per part of the selected list, in list order, all 0. Two parts of one name are a data error.</summary>
    public UpgradesLevels CreateUpgradesLevels() =>
        new(PartsUpgradesABSelector.Select(part => (part.PartName, part.Upgrades.Count)));

    public UpgradablePart? GetPartUpgrade(string partName) =>
        PartsUpgradesABSelector.FirstOrDefault(part => part.PartName == partName);

    public void ComputeUpgradeForPart(Params parameters, string partName, int numUpgrades) =>
        GetPartUpgrade(partName)?.ComputeUpgrades(parameters, numUpgrades);

    /// <summary>Every part but the silencer at its last step, as on a weapon lent to the player.</summary>
    public void MaximizeUpgrades()
    {
        foreach (var part in PartsUpgradesABSelector)
            if (!part.PartName.Contains(SilencerPart, StringComparison.Ordinal)) Levels[part.PartName] = part.Upgrades.Count;
    }

    public virtual void ResetParts()
    {
        foreach (var part in PartsUpgradesABSelector) part.ResetPart();
    }

    /// <summary>The part whose next step best serves the target (or the weapon at large), never the silencer.</summary>
    public UpgradablePart? GetBestPartUpgrade(IParams? forParams)
    {
        var comparer = new BestUpgradeComparer(this, forParams);
        // OrderBy keeps equal parts in list order, and the designer's list stays as it is.
        return PartsUpgradesABSelector.OrderBy(part => part, comparer).FirstOrDefault(part => part.PartName != SilencerPart);
    }
}
