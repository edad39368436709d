using System.Globalization;
using Engine;

public partial class DataManager
{
    public const string UpgradsByLookVideoTimesKey = "UpgradsByLookVideoTimes";
    public const string UpgradeEquipentNameKey = "UpgradeEquipentName";
    public const string VideoUpgradesDayKey = "VideoUpgradesDay";

    /// <summary>Part upgrades for a watched video a day.</summary>
    public const int DailyVideoUpgrades = 3;

    /// <summary>
    /// Video part upgrades left today. The first read of a new local day refills them and forgets
    /// which parts were upgraded by video, so each part can be upgraded that way once a day.
    /// </summary>
    public int UpgradsByLookVideoTimes
    {
        get
        {
            var day = DateOnly.FromDateTime(Time.Now).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
            if (UPlayerUtils.GetString(VideoUpgradesDayKey, "") != day)
            {
                UPlayerUtils.Save(VideoUpgradesDayKey, day);
                UPlayerUtils.Save(UpgradsByLookVideoTimesKey, DailyVideoUpgrades);
                UPlayerUtils.DeleteKey(UpgradeEquipentNameKey);
            }
            return UPlayerUtils.GetInt(UpgradsByLookVideoTimesKey, DailyVideoUpgrades);
        }
        set
        {
            _ = UpgradsByLookVideoTimes;
            UPlayerUtils.Save(UpgradsByLookVideoTimesKey, value);
        }
    }
}
