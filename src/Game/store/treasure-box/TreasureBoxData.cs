using System.Text.Json.Serialization;
using Engine.Assets;
using Engine.Core;

// Designer fields are filled by the data-asset loader.
#pragma warning disable CS0649

/// <summary>
/// A treasure box as a designer sets it up: its kind, what opening it costs (keys, or diamonds for
/// a player without keys) and its reward rolls, each of which draws one entry by weight.
/// </summary>
public partial class TreasureBoxData : ItemData
{
    [Serialized, JsonInclude] private int _boxType;
    [Serialized, JsonInclude] private string _descriptionKey = "";
    [Serialized, JsonInclude] private int _keyPrice = 1;
    [Serialized, JsonInclude] private int _diamondPrice;
    [Serialized, JsonInclude] private List<RewardRoll> _rewards = [];

    /// <summary><see cref="TreasureBoxManager.CommonBox"/> or <see cref="TreasureBoxManager.AdvancedBox"/>.</summary>
    public int BoxType => _boxType;

    public string Description => Localization.Get(_descriptionKey);

    public int KeyPrice => _keyPrice;

    /// <summary>The diamonds that open the box instead of keys; 0: keys only.</summary>
    public int DiamondPrice => _diamondPrice;

    public IReadOnlyList<RewardRoll> Rewards => _rewards;

    /// <summary>The box of that kind, or none when the designer data lacks it.</summary>
    public static TreasureBoxData? For(int boxType) => DataAssets.All<TreasureBoxData>().FirstOrDefault(box => box.BoxType == boxType);
}
