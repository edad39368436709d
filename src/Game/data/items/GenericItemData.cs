using Engine.Core;
using System.Text.Json.Serialization;

/// <summary>A plain counter item (energy, PVP energy, the VIP video counter) with a designer-set cap.</summary>
public class GenericItemData : ItemData
{
    // The member pack raises the energy caps by a fifth.
    private const int MemberPackItemId = (int)ItemID.MemberPack;
    private const float MemberPackCapBonus = 0.2f;

    [Serialized, JsonInclude] private int _maxQuantity = int.MaxValue;

    public GenericItemData()
    {
    }

    /// <summary>An item made in code rather than loaded from designer data.</summary>
    public GenericItemData(string uniqueId, int maxQuantity = int.MaxValue)
        : base(uniqueId) => _maxQuantity = maxQuantity;

    public override int MaxQuantity
    {
        get
        {
            if (itemID is ItemID.Energy or ItemID.PVPEnergy
                && UDataSupport.Instance is { } provider && provider.GetItemCount(MemberPackItemId) > 0)
                return (int)(_maxQuantity * MemberPackCapBonus + _maxQuantity);
            return _maxQuantity;
        }
    }
}
