using System.Globalization;
using Engine;
using Engine.Storage;

// What the win screen counts and remembers: its openings for the guide log, the free part
// upgrade and the parts it upgraded. Each write is saved at once.
public partial class DataManager
{
    private const string SettlementPanelTimesKey = "LoginSettlementPanelTimes";
    private const string UpgradedPartsNameKey = "UpgradedPartsName";
    private const string UpgradedPartsDayKey = "UpgradedPartsNameDay";
    private const string FreeUpgradedKey = "IsSuccessFreeUpgraded";

#pragma warning disable IDE1006 // a designer value, named as the win screen reads it
    /// <summary>The win screen suggests part upgrades only after this many levels of a region.</summary>
    public int showUpgradeLevelId = 3;
#pragma warning restore IDE1006

    /// <summary>How often the win screen was opened, counted while the guide log wants it.</summary>
    public int LoginSettlementPanelTimes
    {
        get => Preferences.GetInt(SettlementPanelTimesKey);
        set => Save(SettlementPanelTimesKey, value);
    }

    /// <summary>
    /// The parts upgraded from the win screen, each "|" + weapon id + part name. The first read of
    /// a new local day empties it, so each day may suggest the parts afresh.
    /// </summary>
    public string UpgradedPartsName
    {
        get
        {
            var day = DateOnly.FromDateTime(Time.Now).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
            if (Preferences.GetString(UpgradedPartsDayKey, "") != day)
            {
                Preferences.SetString(UpgradedPartsDayKey, day);
                Preferences.SetString(UpgradedPartsNameKey, "");
                Preferences.Save();
            }
            return Preferences.GetString(UpgradedPartsNameKey, "");
        }
        set
        {
            _ = UpgradedPartsName;
            Preferences.SetString(UpgradedPartsNameKey, value);
            Preferences.Save();
        }
    }

    /// <summary>The win screen's free first part upgrade has been used.</summary>
    public bool IsSuccessFreeUpgraded
    {
        get => Preferences.GetInt(FreeUpgradedKey) == 1;
        set => Save(FreeUpgradedKey, value ? 1 : 0);
    }
}
