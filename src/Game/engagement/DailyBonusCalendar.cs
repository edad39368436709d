using System.Text.Json.Serialization;
using Engine.Assets;
using Engine.Core;

// Designer fields are filled by the data-asset loader.
#pragma warning disable CS0649

/// <summary>The daily bonus's prizes, one a day; the week ends with the biggest.</summary>
public class DailyBonusCalendar : DataAsset
{
    public const string DefaultName = "DailyBonusCalendar";

    [Serialized, JsonInclude] private List<KivItemData> _rewards = [];

    public int Days => _rewards.Count;

    public IReadOnlyList<KivItemData> Rewards => _rewards;

    /// <summary>The prize of a calendar day (0 the first); none outside the calendar.</summary>
    public KivItemData? Reward(int day) => day >= 0 && day < _rewards.Count ? _rewards[day] : null;
}
