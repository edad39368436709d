using System.Text.Json.Serialization;
using Engine.Assets;
using Engine.Core;

// Designer fields are filled by the data-asset loader.
#pragma warning disable CS0649

/// <summary>A store pack sold for coins or diamonds, as a designer prices it (the rename, for one).</summary>
public class StorePackRecord : DataAsset
{
    [Serialized, JsonInclude] private string _uniqueId = "";
    [Serialized, JsonInclude] private int? _softCurrencyCost;
    [Serialized, JsonInclude] private int? _hardCurrencyCost;

    public string UniqueId => _uniqueId;

    public int? SoftCurrencyCost => _softCurrencyCost;

    public int? HardCurrencyCost => _hardCurrencyCost;

    public StoreItemPackData ToPack() => new(_uniqueId, [], _softCurrencyCost, _hardCurrencyCost);
}
