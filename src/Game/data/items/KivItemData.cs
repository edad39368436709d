using Engine.Core;
using System.Text.Json.Serialization;

/// <summary>
/// One line of a reward, price or grant list: an item id and a count. The count scaled by the
/// player's special-level progress (<see cref="beMultByLevel"/>) is <see cref="Count"/>.
/// </summary>
public class KivItemData
{
    [Serialized, JsonInclude] public ItemID itemId;
    [Serialized, JsonInclude] public int count;
    [Serialized, JsonInclude] public bool beMultByLevel;

    public KivItemData()
    {
    }

    public KivItemData(int id, int count)
        : this((ItemID)id, count)
    {
    }

    public KivItemData(ItemID id, int count)
    {
        itemId = id;
        this.count = count;
    }

    public int id => (int)itemId;

    /// <summary>The count, scaled for coins by the player's special-operations progress when the line asks for it.</summary>
    public int Count => beMultByLevel ? BaseDataUtils.CountMulByLevel(id, count) : count;
}
