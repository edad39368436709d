using Engine.Assets;
using Engine.Platform;
using UserSelf;

/// <summary>
/// The designer values of the application template: the languages the texts support, the player
/// avatars and the data a new profile starts from (the profile asset, plus the store packs made here). Made once per
/// template, so every run shares one set of designer objects, as the game's data assets are shared.
/// </summary>
internal static class AppDesignerData
{
    // Coins a skip of a generated mission's variant costs when the player holds no skip.
    private const int SkipPrice = 300;

    public static void FillIn(App app)
    {
        app.LocalizationLanguages = [SystemLanguage.English, SystemLanguage.Chinese];
        app.UserProfileData = NewProfileData();
        app.StartMissionAudio = StartMissionSound.Create();
        app.HeadIcons = AvatarPictures.Build();
        app.GetComponent<Quality>()?.SetLevels(QualityDesignerData.Load());
        if (app.GetComponent<TimeLimitedEventInteractor>() is { } events) events.Events = TimeLimitedEventList();
        if (app.GetComponent<Wanted.WantedControl>() is { } wanted) Wanted.WantedDesignerData.FillIn(wanted);
        TournamentDesignerData.FillIn(app.SceneObject);
    }

    // The skeet cup leads; the Christmas event stays listed so old saves have somewhere to go.
    private static List<TimeLimitedEventData> TimeLimitedEventList() =>
        new[] { "SkeetCup", "Christmas" }.Select(DataAssets.Find<TimeLimitedEventData>).OfType<TimeLimitedEventData>().ToList();

    private static Profile.ProfileData NewProfileData()
    {
        GameDataAssets.EnsureLoaded();
        var data = DataAssets.Get<Profile.ProfileData>("Profile");
        var soft = data.SoftCurrency;
        var hard = data.HardCurrency;
        data.StartPack = new StoreItemPackData("pack-start", [soft, hard]);
        data.SniperPackage = new StoreItemPackData("pack-sniper", [soft, hard]);
        data.MidPackage = new StoreItemPackData("pack-mid", [soft, hard]);
        data.Skip = new StoreItemPackData("pack-skip", [DataAssets.Get<GenericItemData>("Skip")], softCurrencyCost: SkipPrice);
        data.StoreItemPacks = StorePacks.Listed();
        data.VIP = StorePacks.Find<StoreItemPackData>(data.StoreItemPacks, StorePacks.VIP);
        data.MonthlyCardPack = StorePacks.Find<MonthlyCardPackData>(data.StoreItemPacks, StorePacks.MonthlyCard);
        data.MonthlyItem = data.MonthlyCardPack?.Card;
        return data;
    }
}
