using Engine.Hosting;
using Framework;

public partial class WeaponData
{
    /// <summary>The alternative base parameters while the weapon-evolution test is on and they are complete.</summary>
    public Params BaseParamsABSelector =>
        _abBaseParams is { Damage: not 0f } && EvolutionTestOn ? _abBaseParams : _baseParams!;

    public List<UpgradablePart> PartsUpgradesABSelector =>
        _abPartsUpgrades.Count > 0 && EvolutionTestOn ? _abPartsUpgrades : _partsUpgrades;

    public IParams BaseParams => BaseParamsABSelector;

    public List<UpgradablePart> PartsUpgrades => PartsUpgradesABSelector;

    public Params? ABTestBaseParams => _abBaseParams;

    public List<UpgradablePart> ABTestPartsUpgrades => _abPartsUpgrades;

    public List<UpgradablePart> RawPartsUpgrades => _partsUpgrades;

    /// <summary>The parameters with the parts at their current levels; a new set on every read.</summary>
    public Params UpgradedParams => GetUpgradedParamsForPart("", 0);

    /// <summary>The parameters with every part at its last step.</summary>
    public Params MaxedParams => Maxed(BaseParamsABSelector, PartsUpgradesABSelector);

    public Params ABTestUpgradedParams => Upgraded(_abBaseParams!, _abPartsUpgrades, "", 0);

    public Params ABTestMaxedParams => Maxed(_abBaseParams!, _abPartsUpgrades);

    /// <summary>The current parameters with <paramref name="numUpgrades"/> more steps of one part: the preview of an upgrade.</summary>
    public Params GetUpgradedParamsForPart(string partName, int numUpgrades) =>
        Upgraded(BaseParamsABSelector, PartsUpgradesABSelector, partName, numUpgrades);

    private static bool EvolutionTestOn => EngineHost.Current is not null && mySingleton<App>.IsValid && App.NewWeaponEvolution;

    private Params Upgraded(Params baseParams, List<UpgradablePart> parts, string extraPart, int extraSteps)
    {
        var result = baseParams.Clone();
        foreach (var (name, level) in Levels)
        {
            var part = parts.FirstOrDefault(p => p.PartName == name);
            part?.ComputeUpgrades(result, name == extraPart ? level + extraSteps : level);
        }
        return result;
    }

    private static Params Maxed(Params baseParams, List<UpgradablePart> parts)
    {
        var result = baseParams.Clone();
        foreach (var part in parts) part.ComputeUpgrades(result, part.Upgrades.Count);
        return result;
    }
}
