/*
 * Turns the profile into one keyed section and back. Save collects the parts that write themselves
 * (regions, inventory, wanted) and adds the plain values. Load expects a new profile: it reads
 * those parts first, assigns most values straight to their fields, then runs CheckLoad to bring
 * weapon and XP into range and LegacyLoad to convert older layouts. The small readers at the end
 * replace a damaged value with a fallback and log it. A new value needs a line in both Save and
 * Load under the same tag.
 */
using Engine;
using Engine.Storage;
using Framework;

namespace UserSelf;

public partial class Profile
{
    // The ids of the old per-level sections, by position in the first region's lists.
    private static readonly string[] _legacyNormalLevelIds =
    [
        "27ab7164", "d770d312", "88950429", "7939d675", "155c235f",
        "61425289", "69fe7293", "cbcf6b0b", "f0efb2c4", "8c0d51f6",
        "7df472b2", "32f5c055", "cea7a53c", "fdc26f59", "71d2cd8b",
    ];

    /// <summary>
    /// LegacyLoad also turns the old key f5c3266f into this id.
    /// </summary>
    private static readonly string[] _legacyRepetitionLevelIds = ["13c26d8d"];

    private bool _buyedNoAds;

    public SaveValue Save(SaveDocument document)
    {
        var section = new SaveObject
        {
            [SaveTag.Regions] = Regions.Save(document),
            [SaveTag.Inventory] = Inventory.Save(document),
        };
        // Only the unique id is read back, through GetWeaponData; the name merely goes along with
        // the key. With no weapon selected the key is left out, and Load then keeps the field as
        // it is.
        if (_selectedWeapon is { } selected) section[SaveTag.SelectedWeapon, selected.Name] = selected.UniqueId;
        if (_lastSelectedWeapon is { } last) section[SaveTag.LastSelectedWeapon, last.Name] = last.UniqueId;
        section[SaveTag.NextEnergyTime] = SaveUtils.SaveDateTime(_nextEnergyTime);
        section[SaveTag.NextPVPEnergyTime] = SaveUtils.SaveDateTime(_nextPVPEnergyTime);
        section[SaveTag.TimeToReceiveGifts] = SaveUtils.SaveDateTime(_timeToReceiveGifts);
        section[SaveTag.TotalPlayingTime] = SaveUtils.SaveTimeSpan(TotalPlayingTime);
        // Written unconditionally, because LegacyLoad takes a missing key as a save without XP and
        // would earn it all again.
        section[SaveTag.XPLevel] = _xpLevel;
        section[SaveTag.XP] = _xp;
        section[SaveTag.CreationDateTime] = SaveUtils.SaveDateTime(CreationDateTime);
        if (_regionUnlockNotify is { } notify) section[SaveTag.RegionUnlockNotify] = notify.UniqueId;
        section[SaveTag.NumberOfOutOfEnergy] = NumberOfOutOfEnergy;
        section[SaveTag.NumberOfEnergyRefills] = NumberOfEnergyRefills;
        section[SaveTag.NumberOfGiftedSC] = NumberOfGiftedSC;
        section[SaveTag.NumberOfGiftedPowerUps] = NumberOfGiftedPowerUps;
        section[SaveTag.PendingSCGift] = PendingSCGift;
        section[SaveTag.PendingUpgradeGift] = PengingUpgradeGift;
        section[SaveTag.PendingFrustrationGift] = PendingFrustrationGift;
        section[SaveTag.PendingPowerupGift] = SaveUtils.SaveEnum(PendingPowerupGift);
        section[SaveTag.BetterWeaponNeededNotify] = BetterWeaponNeededNotify;
        section[SaveTag.ArsenalNotify] = ArsenalNotify;
        section[SaveTag.StarterPackNotify] = StarterPackNotify;
        section[SaveTag.MultiKillNotify] = MultiKillNotify;
        section[SaveTag.DailyMissionNotify] = DailyNotify;
        section[SaveTag.SpecOpsNotify] = SpecOpsNotify;
        section[SaveTag.NumberOfHeadshots] = _numberOfHeadShots;
        section[SaveTag.HasReceivedFacebookGems] = HasReceivedFacebookGems;
        // Wanted progress belongs to the app's control, not the profile, so without a control
        // there is nothing to write.
        if (App.WantedControl is { } wanted) section[SaveTag.Wanted] = wanted.Save(document);
        section[SaveTag.HasSeenWantedTutorialPopup] = HasSeenWantedTutorialPopup;
        section[SaveTag.HasSeenSilencerTutorial] = HasSeenSilencerTutorial;
        section[SaveTag.HasSeenSilencerReminder] = HasSeenSilencerReminder;
        section[SaveTag.VipCount] = VipVideoCount;
        section[SaveTag.AskedForRating] = AskedForRatingCount;
        section[SaveTag.BuyedNoAds] = _buyedNoAds;
        section[SaveTag.ClickForRatingBtn] = ClickForRatingBtn;
        return section;
    }

    /// <summary>
    /// Reads a section into this freshly made profile, without raising its events. Anything but an
    /// object is ignored; a part that cannot be read is logged and the rest still loads, so a damaged
    /// detail never costs the player the whole profile.
    /// </summary>
    public void Load(SaveValue saveValue, SaveDocument document)
    {
        // Returning here also skips CheckLoad and LegacyLoad, so the new profile stays exactly as
        // it was made.
        if (saveValue is not SaveObject section) return;
        if (section[SaveTag.Regions] is { } regions) LoadPart(SaveTag.Regions, () => Regions.Load(regions, document));
        if (section[SaveTag.Inventory] is { } inventory) LoadPart(SaveTag.Inventory, () => Inventory.Load(inventory, document));
        // Set through the field, since the SelectedWeapon setter could throw on a weapon that
        // CanSelectWeapon refuses and would raise its event. An id belonging to an item that is no
        // weapon gives null.
        if (section.Has(SaveTag.SelectedWeapon)) _selectedWeapon = GetWeaponData((string)section[SaveTag.SelectedWeapon]);
        if (section.Has(SaveTag.LastSelectedWeapon)) _lastSelectedWeapon = GetWeaponData((string)section[SaveTag.LastSelectedWeapon]);

        var now = AppDateTime.UtcNow;
        // A missing key keeps the new profile's time; the fallback is only for a date that is
        // present but unreadable.
        if (section.Has(SaveTag.NextEnergyTime)) _nextEnergyTime = ReadDate(section, SaveTag.NextEnergyTime, now);
        if (section.Has(SaveTag.NextPVPEnergyTime)) _nextPVPEnergyTime = ReadDate(section, SaveTag.NextPVPEnergyTime, now);
        // An unreadable gift time falls ten years ahead instead of to now, so damage does not make
        // the gifts due at once.
        if (section.Has(SaveTag.TimeToReceiveGifts))
            _timeToReceiveGifts = ReadDate(section, SaveTag.TimeToReceiveGifts, now.AddYears(10));

        TotalPlayingTime = ReadTimeSpan(section, SaveTag.TotalPlayingTime);
        // Goes into the field because the XPLevel setter would grant the level-up rewards a second
        // time.
        _xpLevel = (int)section[SaveTag.XPLevel];
        _xp = (int)section[SaveTag.XP];
        if (section.Has(SaveTag.CreationDateTime)) CreationDateTime = ReadDate(section, SaveTag.CreationDateTime, now);
        _regionUnlockNotify = Regions[(string)section[SaveTag.RegionUnlockNotify]];
        NumberOfOutOfEnergy = (int)section[SaveTag.NumberOfOutOfEnergy];
        NumberOfEnergyRefills = (int)section[SaveTag.NumberOfEnergyRefills];
        NumberOfGiftedSC = (int)section[SaveTag.NumberOfGiftedSC];
        NumberOfGiftedPowerUps = (int)section[SaveTag.NumberOfGiftedPowerUps];
        PendingSCGift = (int)section[SaveTag.PendingSCGift];
        PendingFrustrationGift = (bool)section[SaveTag.PendingFrustrationGift];
        PengingUpgradeGift = (bool)section[SaveTag.PendingUpgradeGift];
        PendingPowerupGift = ReadPowerup(section);
        BetterWeaponNeededNotify = (bool)section[SaveTag.BetterWeaponNeededNotify];
        ArsenalNotify = (bool)section[SaveTag.ArsenalNotify];
        StarterPackNotify = (bool)section[SaveTag.StarterPackNotify];
        MultiKillNotify = (bool)section[SaveTag.MultiKillNotify];
        DailyNotify = (bool)section[SaveTag.DailyMissionNotify];
        SpecOpsNotify = (bool)section[SaveTag.SpecOpsNotify];
        _numberOfHeadShots = (int)section[SaveTag.NumberOfHeadshots];
        HasReceivedFacebookGems = (bool)section[SaveTag.HasReceivedFacebookGems];

        if (section[SaveTag.Wanted] is { } wanted && App.WantedControl is { } control)
            LoadPart(SaveTag.Wanted, () => control.Load(wanted, document));

        HasSeenWantedTutorialPopup = (bool)section[SaveTag.HasSeenWantedTutorialPopup];
        HasSeenSilencerTutorial = (bool)section[SaveTag.HasSeenSilencerTutorial];
        HasSeenSilencerReminder = (bool)section[SaveTag.HasSeenSilencerReminder];
        // The count lives in the item's amount, so the number is wrapped in a small section of the
        // shape the item's own Load reads.
        _data.VipVideoCountItem.Load(new SaveObject { [ItemData.SaveTag.Amount] = (int)section[SaveTag.VipCount] }, document);
        AskedForRatingCount = (int)section[SaveTag.AskedForRating];
        _buyedNoAds = (bool)section[SaveTag.BuyedNoAds];
        ClickForRatingBtn = (bool)section[SaveTag.ClickForRatingBtn];

        // Needs the inventory and both XP fields read first, as it tests ownership and clamps what
        // was loaded.
        CheckLoad();
        LegacyLoad(section, document);
    }

    /// <summary>Repairs right after reading: a weapon no longer owned gives way, and XP is brought within the table.</summary>
    public void CheckLoad()
    {
        // A weapon that is not owned but has HasWatchVideo set is a lent trial and stays selected.
        // The replacement may be null when no weapon can be selected.
        if (_selectedWeapon is { Owned: false, HasWatchVideo: false }) _selectedWeapon = FirstSelectableWeapon;
        // The inner Max keeps the upper bound at 1 or more, since Math.Clamp throws when it lies
        // below the lower one. With a top level of 30, a saved 45 becomes 30 and a saved 0 becomes
        // 1.
        _xpLevel = Math.Clamp(_xpLevel, 1, Math.Max(1, _data.MaxXPLevel));
        // Comes after the level clamp because the need depends on the level. With a need of 100, a
        // saved 130 becomes 99, so no level-up is left waiting.
        _xp = Math.Min(_xp, GetXPToNextLevel(_xpLevel) - 1);
    }

    /// <summary>Moves saves from before regions, XP and creation dates onto the current layout.</summary>
    public void LegacyLoad(SaveObject section, SaveDocument document)
    {
        if (Regions.Count > 0)
        {
            // Saves without regions kept their levels directly in the profile's section; these now
            // belong to the first region.
            var first = Regions[0];
            if (section["Levels"] is { } levels)
            {
                first.NormalLevels.LegacyLoad(levels, document, _legacyNormalLevelIds);
                first.SelectedLevelType = LevelData.Type.Normal;
            }
            if (section["RepetitionLevels"] is { } repetitions)
                first.RepetitionLevels.LegacyLoad(repetitions, document, _legacyRepetitionLevelIds,
                    key => key == "f5c3266f" ? "13c26d8d" : key);
        }

        // Runs after the old levels are moved in, because it counts their wins. It tests for the
        // key, not for a zero value.
        if (!section.Has(SaveTag.XPLevel))
        {
            // XP was not kept yet: it is earned again from every level won, level-ups included.
            _xpLevel = 1;
            // Must be zeroed before the loop: each win adds to the current XP, and the setter
            // ignores anything that does not raise it.
            _xp = 0;
            foreach (var level in Regions.SelectMany(region => region.AllLevels))
            {
                // Repetition levels count once per win, others once however often they were won:
                // at 20 XP, three wins give 60 for the first kind and 20 for the second. Each step
                // uses the XP setter, so level-ups grant their rewards and events are raised.
                if (level.IsRepetition)
                    for (var win = 0; win < level.NumberOfWins; win++) XP = _xp + level.BaseMissionReward.XP;
                else if (level.IsCompleted) XP = _xp + level.BaseMissionReward.XP;
            }
        }

        if (!section.Has(SaveTag.CreationDateTime))
            CreationDateTime = SaveDocument.GetCreationDateUtc(Path.Combine(AppPaths.PersistentDataPath, App.SaveFileName), CreationDateTime);
    }

    /// <summary>
    /// Keeps a failure inside one part from stopping the rest of Load; only running out of memory
    /// is passed on.
    /// </summary>
    private static void LoadPart(SaveTag tag, Action load)
    {
        try
        {
            load();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error($"The profile's {tag} could not be read and keeps its new-game state: {e.Message}");
        }
    }

    // A date array that makes no valid date reads like a value of the wrong kind.
    private static DateTime ReadDate(SaveObject section, SaveTag tag, DateTime fallback)
    {
        if (SaveUtils.TryLoadDateTime(section[tag], fallback, out var date)) return date;
        Log.Warning($"The profile's {tag} is no valid date and reads as {fallback:O}.");
        // Counted like every damaged date, so start-up keeps the file aside.
        return SaveUtils.LoadDateTime(section[tag], fallback);
    }

    /// <summary>
    /// Only the three exception types listed count as a damaged value; any other leaves Load.
    /// </summary>
    private static TimeSpan ReadTimeSpan(SaveObject section, SaveTag tag)
    {
        try
        {
            return SaveUtils.LoadTimeSpan(section[tag]);
        }
        catch (Exception e) when (e is ArgumentException or IndexOutOfRangeException or InvalidCastException)
        {
            Log.Warning($"The profile's {tag} is no valid time span and reads as zero.");
            return TimeSpan.Zero;
        }
    }

    // An unknown powerup name would otherwise fail the whole load.
    private static Player.Powerup.Powerups ReadPowerup(SaveObject section)
    {
        var value = section[SaveTag.PendingPowerupGift];
        // TryParse also accepts numbers, so the parsed value must be defined and spell exactly the
        // saved text. A numeric string such as "1" fails the last test, because ToString gives the
        // name of a defined value.
        if (value is SaveString { Value: { } name } && Enum.TryParse<Player.Powerup.Powerups>(name, false, out var powerup)
            && Enum.IsDefined(powerup) && powerup.ToString() == name)
            return powerup;
        // Only a string that names no powerup is logged; a missing value or one of another kind
        // becomes Precision silently.
        if (value is SaveString) Log.Warning($"The profile's PendingPowerupGift '{(string)value}' is no powerup and reads as Precision.");
        return Player.Powerup.Powerups.Precision;
    }
}
