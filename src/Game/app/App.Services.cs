public sealed partial class App
{
    // Each service is looked up on the application object at every call: nothing is cached, and a
    // service missing from the template gives null. The marked properties are also what the
    // template adds, in this order.
    [AppService]
    public static Store? Store => Service<Store>();

    [AppService]
    public static RewardBoostInteractor? RewardBoostInteractor => Service<RewardBoostInteractor>();

    [AppService]
    public static CloudSave? CloudSave => Service<CloudSave>();

    [AppService]
    public static Wanted.WantedControl? WantedControl => Service<Wanted.WantedControl>();

    [AppService]
    public static Offers? Offers => Service<Offers>();

    [AppService]
    public static CrossPromo? CrossPromo => Service<CrossPromo>();

    [AppService]
    public static Gifts? Gifts => Service<Gifts>();

    /// <summary>
    /// Also read by NotificationSchedulers, which places it after TournamentManager and before
    /// Gifts. That list has its own order, so moving this property changes the template's order but
    /// not the schedulers'.
    /// </summary>
    [AppService]
    public static DailyBonus? DailyBonus => Service<DailyBonus>();

    [AppService]
    public static DailyMission? DailyMission => Service<DailyMission>();

    /// <summary>
    /// The lookup goes by the type argument, StartupBannerControl, so the shorter property name
    /// plays no part in finding the component.
    /// </summary>
    [AppService]
    public static StartupBannerControl? StartupBanner => Service<StartupBannerControl>();

    [AppService]
    public static RemoteOffer? RemoteOffer => Service<RemoteOffer>();

    [AppService]
    public static Notifications? Notifications => Service<Notifications>();

    [AppService]
    public static Social.AchievementManager? Achievements => Service<Social.AchievementManager>();

    /// <summary>
    /// Awake subscribes to Changed on the component present at that moment, so one added or swapped
    /// in later would not reach OnRemoteConfigChanged. When this is null, GetLevelsConfig falls
    /// back to LevelsConfig.Default, whose SpecialLevelsRequireSniper is false, and
    /// UpdateLevelsConfig then clears MustUseSniper on the profile's special levels.
    /// </summary>
    [AppService]
    public static RemoteConfig? RemoteConfig => Service<RemoteConfig>();

    [AppService]
    public static FinishLevelRewardVideoInteractor? FinishLevelRewardVideoInteractor => Service<FinishLevelRewardVideoInteractor>();

    [AppService]
    public static TurnOnNotificationsOfferInteractor? TurnOnNotificationsOfferInteractor => Service<TurnOnNotificationsOfferInteractor>();

    /// <summary>
    /// First in NotificationSchedulers, whose array needs this type to convert to
    /// INotificationScheduler; a null result is dropped there by OfType.
    /// </summary>
    [AppService]
    public static TimeLimitedEventInteractor? TimeLimitedEventInteractor => Service<TimeLimitedEventInteractor>();

    [AppService]
    public static CloudSaveReminderScheduler? CloudSaveReminderScheduler => Service<CloudSaveReminderScheduler>();

    [AppService]
    public static Quality? Quality => Service<Quality>();

    [AppService]
    public static Parental? Parental => Service<Parental>();

    [AppService]
    public static WantedPinTutorialInteractor? WantedPinTutorialInteractor => Service<WantedPinTutorialInteractor>();

    [AppService]
    public static HelpsToReachSecondCity? HelpsToReachSecondCity => Service<HelpsToReachSecondCity>();

    [AppService]
    public static KillCamList? KillCamList => Service<KillCamList>();

    [AppService]
    public static DailyRewardBoostInterval? DailyRewardBoostInterval => Service<DailyRewardBoostInterval>();

    [AppService]
    public static HeadshotRewardBoost? HeadshotRewardBoost => Service<HeadshotRewardBoost>();

    [AppService]
    public static RPG7AvailabilityChecker? RPG7AvailabilityChecker => Service<RPG7AvailabilityChecker>();

    /// <summary>
    /// Sits third in NotificationSchedulers, between CloudSaveReminderScheduler and DailyBonus,
    /// although it is declared after both here.
    /// </summary>
    [AppService]
    public static TournamentManager? TournamentManager => Service<TournamentManager>();

    [AppService]
    public static PushTokenClient? PushTokenClient => Service<PushTokenClient>();

    /// <summary>The components that contribute local notifications, in a new list; missing ones are left out.</summary>
    public static List<INotificationScheduler> NotificationSchedulers =>
        new INotificationScheduler?[] { TimeLimitedEventInteractor, CloudSaveReminderScheduler, TournamentManager, DailyBonus, Gifts }
            .OfType<INotificationScheduler>()
            .ToList();

    /// <summary>
    /// Gives null in two cases a caller can't tell apart: no App instance yet, or an instance
    /// without a T on its object. Awake sets Instance before its creation steps for this reason,
    /// since a service read before that would come back null even with the component in place. Each
    /// call searches the components again, so code that uses a service repeatedly should hold the
    /// result in a local.
    /// </summary>
    private static T? Service<T>()
        where T : Engine.Core.Component =>
        Instance?.GetComponent<T>();
}
