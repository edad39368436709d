public sealed partial class App
{
    // Each service is looked up on the application object at every call: nothing is cached, and a
    // service missing from the template gives null.
    public static Store? Store => Service<Store>();

    public static RewardBoostInteractor? RewardBoostInteractor => Service<RewardBoostInteractor>();

    public static CloudSave? CloudSave => Service<CloudSave>();

    public static Wanted.WantedControl? WantedControl => Service<Wanted.WantedControl>();

    public static Offers? Offers => Service<Offers>();

    public static CrossPromo? CrossPromo => Service<CrossPromo>();

    public static Gifts? Gifts => Service<Gifts>();

    public static DailyBonus? DailyBonus => Service<DailyBonus>();

    public static DailyMission? DailyMission => Service<DailyMission>();

    public static StartupBannerControl? StartupBanner => Service<StartupBannerControl>();

    public static RemoteOffer? RemoteOffer => Service<RemoteOffer>();

    public static Notifications? Notifications => Service<Notifications>();

    public static Social.AchievementManager? Achievements => Service<Social.AchievementManager>();

    public static RemoteConfig? RemoteConfig => Service<RemoteConfig>();

    public static FinishLevelRewardVideoInteractor? FinishLevelRewardVideoInteractor => Service<FinishLevelRewardVideoInteractor>();

    public static TurnOnNotificationsOfferInteractor? TurnOnNotificationsOfferInteractor => Service<TurnOnNotificationsOfferInteractor>();

    public static TimeLimitedEventInteractor? TimeLimitedEventInteractor => Service<TimeLimitedEventInteractor>();

    public static CloudSaveReminderScheduler? CloudSaveReminderScheduler => Service<CloudSaveReminderScheduler>();

    public static Quality? Quality => Service<Quality>();

    public static Parental? Parental => Service<Parental>();

    public static WantedPinTutorialInteractor? WantedPinTutorialInteractor => Service<WantedPinTutorialInteractor>();

    public static HelpsToReachSecondCity? HelpsToReachSecondCity => Service<HelpsToReachSecondCity>();

    public static KillCamList? KillCamList => Service<KillCamList>();

    public static DailyRewardBoostInterval? DailyRewardBoostInterval => Service<DailyRewardBoostInterval>();

    public static HeadshotRewardBoost? HeadshotRewardBoost => Service<HeadshotRewardBoost>();

    public static RPG7AvailabilityChecker? RPG7AvailabilityChecker => Service<RPG7AvailabilityChecker>();

    public static TournamentManager? TournamentManager => Service<TournamentManager>();

    public static PushTokenClient? PushTokenClient => Service<PushTokenClient>();

    /// <summary>The components that contribute local notifications, in a new list; missing ones are left out.</summary>
    public static List<INotificationScheduler> NotificationSchedulers =>
        new INotificationScheduler?[] { TimeLimitedEventInteractor, CloudSaveReminderScheduler, TournamentManager }
            .OfType<INotificationScheduler>()
            .ToList();

    private static T? Service<T>()
        where T : Engine.Core.Component =>
        Instance?.GetComponent<T>();
}
