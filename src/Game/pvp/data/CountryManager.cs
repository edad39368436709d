using Engine;
using Engine.Core;
using Engine.Platform;
using Engine.UI.Drawing;
using Framework;

/// <summary>
/// The display tables of the PVP screens, as the designers set them: the countries with their names
/// and flags, the season's world-rank rewards, the PVP levels' names and badges and the grade tiers.
/// Besides the lookups it grants the two rewards these tables hold and tells whether a rank-board
/// user id is the local player's. The lookups are reached through the type and read the manager
/// created last; without one every table reads as empty.
/// </summary>
public partial class CountryManager : Component
{
    private const string Unconfigured = "未配置";
    private const string DefaultGradeNameKey = "PVPGradeName1";

    private static readonly RunSlot<CountryManager> _instance = new();

    private static readonly Dictionary<SystemLanguage, string> _countryByLanguage = new()
    {
        [SystemLanguage.Afrikaans] = "ZA",
        [SystemLanguage.Arabic] = "SA",
        [SystemLanguage.Belarusian] = "BY",
        [SystemLanguage.Dutch] = "NL",
        [SystemLanguage.English] = "GB",
        [SystemLanguage.Finnish] = "FI",
        [SystemLanguage.French] = "FR",
        [SystemLanguage.German] = "DE",
        [SystemLanguage.Greek] = "GR",
        [SystemLanguage.Hungarian] = "HU",
        [SystemLanguage.Indonesian] = "ID",
        [SystemLanguage.Italian] = "IT",
        [SystemLanguage.Japanese] = "JP",
        [SystemLanguage.Korean] = "KR",
        [SystemLanguage.Norwegian] = "NO",
        [SystemLanguage.Portuguese] = "PT",
        [SystemLanguage.Romanian] = "RO",
        [SystemLanguage.Russian] = "RU",
        [SystemLanguage.Spanish] = "ES",
        [SystemLanguage.Swedish] = "SE",
        [SystemLanguage.Thai] = "TH",
        [SystemLanguage.Turkish] = "TR",
        [SystemLanguage.Ukrainian] = "UA",
        [SystemLanguage.Vietnamese] = "VN",
    };

    public List<CountryDetailConfig> countryDetails = [];

    /// <summary>In rank order; a last row with an upper place of -1 takes every place past the others.</summary>
    public List<RankRewardData> rankRewardDataList = [];

    public List<PVPLevelInfoConfig> pvpLevelInfoDataList = [];

    /// <summary>In tier order.</summary>
    public List<PVPRankGradeInfoConfig> pvpRankGradeInfoConfigList = [];

    /// <summary>The manager created last, until it is destroyed.</summary>
    public static CountryManager? Instance => _instance.Value;

    protected override void Awake() => _instance.Value = this;

    protected override void OnDestroy()
    {
        if (Instance == this) _instance.Value = null;
    }

    public static string GetCountryName(string country)
    {
        if (FindCountry(country) is not { } detail) return Unconfigured + "  " + country;
        var key = detail._countryNameStr.Contains("{0}", StringComparison.Ordinal)
            ? detail._countryNameStr.Replace("{0}", country, StringComparison.Ordinal)
            : detail._countryNameStr;
        return Localization.Get(key);
    }

    public static IUITexture? GetCountryFlag(string country) => FindCountry(country)?._countryFlag.Load();

    /// <summary>The country of the device's language; the stored country does not start from it.</summary>
    public static string GetDefaultCountry() =>
        _countryByLanguage.GetValueOrDefault(PlatformServices.Device.SystemLanguage, "CN");

    /// <summary>The number of the first tier holding the grade, else the first tier's.</summary>
    public static int GetPVPGradeIndex(int grade) =>
        FindTier(grade)?._gradeIndex ?? Tiers.FirstOrDefault()?._gradeIndex ?? 0;

    public static string GetPVPGradeName(int grade) => FindTier(grade)?.GradeName ?? Localization.Get(DefaultGradeNameKey);

    public static string GetPVPGradeItemName(int grade) =>
        FindTier(grade)?.GetGradeItemName(grade) ?? Localization.Get(DefaultGradeNameKey);

    public static IUITexture? GetPVPGradeTexture(int grade) => FindTier(grade)?._gradeTexture.Load();

    public static int GetPVPRankGradeSettleRewardSoft(int grade) => FindTier(grade)?._settleBaseSoftRewardNum ?? 0;

    public static PVPLevelInfoConfig? GetPVPLevelInfo(int lv) => (Instance?.pvpLevelInfoDataList ?? []).Find(level => level._pvpLevel == lv);

    /// <summary>The row covering the place, else the table's last row; none for an empty table.</summary>
    public static RankRewardData? GetRankRewardData(int rankI) =>
        Instance?.rankRewardDataList is not { } rows ? null : rows.Find(row => row._rankMin <= rankI && rankI <= row._rankMax) ?? rows.LastOrDefault();

    /// <summary>Hands out a season's world-rank reward: the weapon, then the currencies, then the keys.</summary>
    public static void AddWorldRankRewardData(RankRewardData data)
    {
        if (data._rewardWeaponData is { } weapon) weapon.Amount += 1;
        if (App.User is { } user)
        {
            user.HardCurrency += data.RewardHardAmount;
            user.SoftCurrency += data.RewardSoftAmount;
        }
        if (data.RewardGoleKeyAmount != 0) UDataSupport.Instance?.AddItemCount((int)ItemID.TreasureBoxKey, data.RewardGoleKeyAmount);
    }

    /// <summary>
    /// Pays the reaching reward of the first tier holding the grade that has not paid yet, records it
    /// and returns its lines; none when every holding tier has paid.
    /// </summary>
    public static List<KivItemData>? GetPVPGradeUPReward(int curGrade)
    {
        if (PVPDataManager.Instance is not { } record) return null;
        foreach (var tier in Tiers)
        {
            if (tier.HasGrade(curGrade) is null || record.CheckGetRankGradeReward(tier._gradeIndex)) continue;
            BaseDataUtils.AddKivItemData(tier._reachRewardList);
            record.SetGetRankGradeReward(tier._gradeIndex);
            return tier._reachRewardList;
        }
        return null;
    }

    /// <summary>
    /// Whether a rank-board user id is the local player's: in the editor the form-post client's test
    /// user, on a device the publisher account. Without an id of our own nothing is the player's: an
    /// empty id would otherwise claim every entry that has none.
    /// </summary>
    public static bool CheckPVPUserSelf(string uid)
    {
        var own = Engine.Application.IsEditor ? PVPRequestUrl.Instance?.uid : RARUDodav.UUser.UID;
        return !string.IsNullOrEmpty(own) && string.Equals(uid, own, StringComparison.Ordinal);
    }

    private static List<PVPRankGradeInfoConfig> Tiers => Instance?.pvpRankGradeInfoConfigList ?? [];

    private static CountryDetailConfig? FindCountry(string country) =>
        (Instance?.countryDetails ?? []).Find(detail => string.Equals(detail._country, country, StringComparison.Ordinal));

    private static PVPRankGradeInfoConfig? FindTier(int grade) => Tiers.Find(tier => tier.HasGrade(grade) is not null);
}
