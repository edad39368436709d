using System.Text.Json.Serialization;

/// <summary>
/// One row of the season's world-rank rewards: the places it covers and what it grants. A row whose
/// upper place is -1 is open-ended; the lookup reaches it only as the table's last row.
/// </summary>
public class RankRewardData
{
    [JsonInclude] public int _rankMin;
    [JsonInclude] public int _rankMax;
    [JsonInclude] public WeaponData? _rewardWeaponData;
    [JsonInclude] public bool beSpecial;
    [JsonInclude] public int _rewardHardAmount;
    [JsonInclude] public int _rewardSoftAmount;
    [JsonInclude] public int _rewardGoldKey;

    public int RewardHardAmount => _rewardHardAmount;

    /// <summary>Coins grow with the player's special-operations progress, as every coin grant does.</summary>
    public int RewardSoftAmount => BaseDataUtils.CountMulByLevel((int)ItemID.Coin, _rewardSoftAmount);

    public int RewardGoleKeyAmount => _rewardGoldKey;
}
