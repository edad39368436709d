using Engine.Core;

/// <summary>The service components that live on the application object and are reached through its properties.</summary>
internal static class AppServices
{
    public static void AddTo(SceneObject root)
    {
        root.AddComponent<Store>();
        root.AddComponent<RewardBoostInteractor>();
        root.AddComponent<CloudSave>();
        root.AddComponent<Wanted.WantedControl>();
        root.AddComponent<Offers>();
        root.AddComponent<CrossPromo>();
        root.AddComponent<Gifts>();
        root.AddComponent<DailyBonus>();
        root.AddComponent<DailyMission>();
        root.AddComponent<StartupBannerControl>();
        root.AddComponent<RemoteOffer>();
        root.AddComponent<Notifications>();
        root.AddComponent<Social.AchievementManager>();
        root.AddComponent<RemoteConfig>();
        root.AddComponent<FinishLevelRewardVideoInteractor>();
        root.AddComponent<TurnOnNotificationsOfferInteractor>();
        root.AddComponent<TimeLimitedEventInteractor>();
        root.AddComponent<CloudSaveReminderScheduler>();
        root.AddComponent<Quality>();
        root.AddComponent<Parental>();
        root.AddComponent<WantedPinTutorialInteractor>();
        root.AddComponent<HelpsToReachSecondCity>();
        root.AddComponent<KillCamList>();
        root.AddComponent<DailyRewardBoostInterval>();
        root.AddComponent<HeadshotRewardBoost>();
        root.AddComponent<RPG7AvailabilityChecker>();
        root.AddComponent<TournamentManager>();
        root.AddComponent<PushTokenClient>();
    }
}
