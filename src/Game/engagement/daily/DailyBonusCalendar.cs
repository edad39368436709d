using System.Text.Json.Serialization;
using Engine.Assets;
using Engine.Core;

// Designer fields are filled by the data-asset loader.
#pragma warning disable CS0649

/// <summary>
/// The daily bonus's prizes, one a day; the week ends with the biggest. A day's prize may be a
/// weapon, which a player who owns it already gets as the stand-in prize instead.
/// </summary>
public class DailyBonusCalendar : DataAsset
{
    public const string DefaultName = "DailyBonusCalendar";

    [Serialized, JsonInclude] private List<KivItemData> _rewards = [];
    [Serialized, JsonInclude] private KivItemData? _ownedWeaponReward;

    public int Days => _rewards.Count;

    public IReadOnlyList<KivItemData> Rewards => _rewards;

    /// <summary>The prize of a calendar day (0 the first); none outside the calendar.</summary>
    public KivItemData? Reward(int day) => day >= 0 && day < _rewards.Count ? _rewards[day] : null;

    /// <summary>What the player gets on a day: its prize, or the stand-in when the prize is a weapon he owns.</summary>
    public KivItemData? Prize(int day) =>
        Reward(day) is { } prize && Weapon(prize) is { Owned: true } && _ownedWeaponReward is { } standIn ? standIn : Reward(day);

    /// <summary>The weapon a prize line gives, or none for a currency or other item.</summary>
    public static WeaponData? Weapon(KivItemData prize) => App.User?.GetWeaponDataByItemId(prize.id);
}
