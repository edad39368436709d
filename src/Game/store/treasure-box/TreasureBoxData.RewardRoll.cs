using System.Text.Json.Serialization;
using Engine.Core;

// Designer fields are filled by the data-asset loader.
#pragma warning disable CS0649

public partial class TreasureBoxData
{
    /// <summary>One reward of a box: one of its entries, drawn by weight.</summary>
    public class RewardRoll
    {
        [Serialized, JsonInclude] public List<RewardEntry> _entries = [];
    }
}
