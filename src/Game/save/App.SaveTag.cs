public sealed partial class App
{
    /// <summary>The sections of the saved game's root; the member names are the keys.</summary>
    public enum SaveTag
    {
        UserProfile = 0,
        Store = 1,
        ABTestsGroups = 2,
        Offers = 3,
        UseZoomSlider = 4,
        BuildNumber = 5,
        DailyBonus = 6,
        DailyMission = 7,
        /// <summary>
        /// When a save lacks this key, Load turns touch controls off for groups 2 and 4 of
        /// TouchControlIphone and otherwise leaves them alone.
        /// </summary>
        UseTouchControl = 8,
        StartupBanners = 9,
        RemoteOffer = 10,
        CustomPrefs = 11,
        FacebookGiftsManager = 12,
        FinishLevelRewardVideoInteractor = 13,
        TurnOnNotificationsOfferInteractor = 14,
        /// <summary>
        /// Save writes no such section; when a save holds one, Load passes it to
        /// TimeLimitedEventInteractor's Migrate before that component's own section loads.
        /// </summary>
        ChristmasInteractor = 15,
        MonthlyCardsInteractor = 16,
        Ads = 17,
        CloudSaveReminderScheduler = 18,
        WantedPinTutorialInteractor = 19,
        HelpsToReachSecondCity = 20,
        RewardBoostInteractor = 21,
        TournamentManager = 22,
        TimeLimitedEventInteractor = 23,
        GooglePlayAutoConnect = 24,
        CrossPromoChancePicker = 25,
    }
}
