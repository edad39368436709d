using Engine.Assets;

/// <summary>
/// The game's designer data assets: the items, weapons, levels, regions and rewards under content/assets, loaded once
/// per process before the first profile is made. A bad file stops start-up with an error naming it.
/// </summary>
public static class GameDataAssets
{
    public static void EnsureLoaded()
    {
        if (DataAssets.IsLoaded) return;
        Register();
        DataAssets.Load();
    }

    /// <summary>Makes every asset type loadable from the folder of its class name.</summary>
    public static void Register()
    {
        DataAssets.Register<CurrencyItemData>();
        DataAssets.Register<GenericItemData>();
        DataAssets.Register<WeaponData>();
        DataAssets.Register<RewardsData>();
        DataAssets.Register<NormalLevelData>();
        DataAssets.Register<SpecialLevelData>();
        DataAssets.Register<RepetitionLevelData>();
        DataAssets.Register<RegionData>();
        DataAssets.Register<UserSelf.Profile.ProfileData>();
        // The characters' animation controllers and the clips their states play.
        DataAssets.Register<Engine.Animation.AnimationClip>();
        DataAssets.Register<Engine.Animation.AnimatorController>();
        DataAssets.Register<SimulatedAndroid.SimulatedAccountData>();
        DataAssets.Register<SimulatedAndroid.SimulatedStoreData>();
        DataAssets.Register<ChargePointTable>();
        DataAssets.Register<StorePackRecord>();
        DataAssets.Register<MonthlyItemData>();
        DataAssets.Register<SDKLinkerData>();
        DataAssets.Register<PublisherTestAddresses>();
        DataAssets.Register<SimulatedAndroid.SimulatedRankData>();
        DataAssets.Register<Player.Powerup.PowerBullet>();
        DataAssets.Register<Player.Powerup.TargetHelper>();
        DataAssets.Register<Player.Powerup.SlowMotion>();
        DataAssets.Register<SimulatedAndroid.SimulatedAdsData>();
        DataAssets.Register<PVPDisplayTables>();
        DataAssets.Register<TimeLimitedEventData>();
        DataAssets.Register<PVPLevelData>();
        DataAssets.Register<WatchVideoList>();
        DataAssets.Register<Wanted.WantedTargetData>();
        DataAssets.Register<Wanted.WantedCardData>();
        DataAssets.Register<TournamentItemData>();
        DataAssets.Register<TournamentDifficultyData>();
        DataAssets.Register<DailyBonusCalendar>();
        DataAssets.Register<ComebackGiftData>();
        DataAssets.Register<RewardBoostData>();
        DataAssets.Register<GiftPackData>();
        DataAssets.Register<TreasureBoxData>();
        DataAssets.Register<DailyMissionData>();
    }

    /// <summary>Every weapon in item-id order, the order of the arsenal.</summary>
    public static List<WeaponData> Weapons => DataAssets.All<WeaponData>().OrderBy(weapon => weapon.itemID).ToList();
}
