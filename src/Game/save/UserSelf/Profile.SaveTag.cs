/*
 * Gives Save and Load one shared set of keys, so each value is read back under the key it was
 * written with.
 */
namespace UserSelf;

public partial class Profile
{
    /// <summary>The keys of the profile's section; the numbers are fixed, and 5 is no longer written.</summary>
    public enum SaveTag
    {
        Regions = 0,
        Inventory = 1,
        SelectedWeapon = 2,
        NextEnergyTime = 3,
        TimeToReceiveGifts = 4,
        /// <summary>
        /// Neither Save nor Load uses this key; its number stays taken so that old data under 5 is
        /// not read as another value.
        /// </summary>
        TutorialStage = 5,
        TotalPlayingTime = 6,
        /// <summary>
        /// Its absence makes LegacyLoad earn the XP again from the levels won.
        /// </summary>
        XPLevel = 7,
        XP = 8,
        CreationDateTime = 9,
        RegionUnlockNotify = 10,
        NumberOfOutOfEnergy = 11,
        NumberOfEnergyRefills = 12,
        BetterWeaponNeededNotify = 13,
        ArsenalNotify = 14,
        StarterPackNotify = 15,
        MultiKillNotify = 16,
        NumberOfHeadshots = 17,
        DailyMissionNotify = 18,
        SpecOpsNotify = 19,
        NumberOfGiftedSC = 20,
        NumberOfGiftedPowerUps = 21,
        PendingSCGift = 22,
        PendingPowerupGift = 23,
        PendingUpgradeGift = 24,
        PendingFrustrationGift = 25,
        HasReceivedFacebookGems = 26,
        Wanted = 27,
        HasSeenWantedTutorialPopup = 28,
        HasSeenSilencerTutorial = 29,
        HasSeenSilencerReminder = 30,
        NextPVPEnergyTime = 31,
        LastSelectedWeapon = 32,
        VipCount = 33,
        AskedForRating = 34,
        BuyedNoAds = 35,
        ClickForRatingBtn = 36,
    }
}
