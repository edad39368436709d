using System.Text.Json.Serialization;
using Engine.Core;

/// <summary>
/// One row of the season's world-rank rewards: the places it covers and what it pays. A row whose
/// upper place is -1 covers nothing by range and is meant as the list's open last row.
/// </summary>
public sealed class RankRewardData
{
    [Serialized, JsonInclude] public int _rankMin;
    [Serialized, JsonInclude] public int _rankMax;
    [Serialized, JsonInclude] public WeaponData? _rewardWeaponData;
    [Serialized, JsonInclude] public bool beSpecial;
    [Serialized, JsonInclude] public int _rewardHardAmount;
    [Serialized, JsonInclude] public int _rewardSoftAmount;
    [Serialized, JsonInclude] public int _rewardGoldKey;

    public int RewardHardAmount => _rewardHardAmount;

    /// <summary>Coins grow with the player's special-operations progress, as every coin grant does.</summary>
    public int RewardSoftAmount => BaseDataUtils.CountMulByLevel((int)ItemID.Coin, _rewardSoftAmount);

    public int RewardGoleKeyAmount => _rewardGoldKey;
}
