using System.Text.Json.Serialization;
using Engine.Assets;
using Engine.Core;

// Designer fields are filled by the data-asset loader.
#pragma warning disable CS0649

/// <summary>
/// A gift pack as a designer sets it up: which popup sells it, the pay-table item that prices it,
/// its pitch and what it grants. A one-time pack is sold once per player, a daily pack once per
/// trusted day.
/// </summary>
public class GiftPackData : DataAsset
{
    [Serialized, JsonInclude] private GiftPackKind _kind;
    [Serialized, JsonInclude] private ItemID _payItemId;
    [Serialized, JsonInclude] private string _bodyKey = "";
    [Serialized, JsonInclude] private List<KivItemData> _items = [];
    [Serialized, JsonInclude] private bool _oneTime;
    [Serialized, JsonInclude] private bool _daily;

    public GiftPackKind Kind => _kind;

    public ItemID PayItemId => _payItemId;

    public string BodyKey => _bodyKey;

    public IReadOnlyList<KivItemData> Items => _items;

    public bool OneTime => _oneTime;

    public bool Daily => _daily;

    /// <summary>The pack sold by the popup of that kind, or none when the designer data lacks it.</summary>
    public static GiftPackData? For(GiftPackKind kind) => DataAssets.All<GiftPackData>().FirstOrDefault(pack => pack.Kind == kind);
}
