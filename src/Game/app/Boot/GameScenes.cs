using Engine.Core;
using Engine.Hosting;

/// <summary>The scenes and templates the game registers with the engine before it boots.</summary>
public static class GameScenes
{
    public const string Boot = "Main";
    public const string Empty = "EmptyScene";
    public const string Menus = "Menus";

    /// <summary>
    /// Registers every scene the game loads (its own screens, the cities in their lights, the PVP
    /// arenas and every mission a level record names) with the host, and every template with the engine.
    /// </summary>
    public static void Register(EngineHost host)
    {
        Localization.ConnectInterface();
        AppTemplate.Register();
        WeaponStoreModels.Register();
        Engine.Content.Resources.AddProvider(new WeaponBookPictures());
        PersonTemplates.Register();
        AttachmentTemplates.Register();
        GoreTemplates.Register();
        CharacterTemplates.Register();
        // The desktop has no Android side: our simulation of the publisher's classes answers the game.
        SimulatedAndroid.SimulatedJava.Install();
        HudTemplates.Register();
        AudioManagerTemplate.Register();
        PopupTemplates.Register();
        TopBarTemplates.Register();
        Player.CrosshairTemplate.Register();
        MissionTemplates.Register();
        Player.ShotEffectTemplates.Register();
        Player.WeaponLevelModels.Register();
        GuardTemplates.Register();
        Player.KillCamBullets.Register();
        KillCamTemplates.Register();
        VehicleTemplates.Register();
        Player.PowerupTemplates.Register();
        LevelPropTemplates.Register();
        Engine.Content.Resources.AddProvider(new CountryFlagPictures());
        Engine.Content.Resources.AddProvider(new PVPBadgePictures());
        PVPCountryFlagLayout.Register();
        PVPBotTemplates.Register();
        PVPHudTemplates.Register();
        host.Scenes.Register(Boot, _ => BuildBoot());
        host.Scenes.Register(Empty, _ => { });
        host.Scenes.Register(Resetter.SceneName, _ => new SceneObject("Resetter").AddComponent<Resetter>());
        host.Scenes.Register(Menus, _ => MenusScene.Build());
        GameUIScene.Register(host.Scenes);
        host.Scenes.Register(AltMenusScene.Name, _ => AltMenusScene.Build());
        Engine.Content.Resources.AddProvider(new RegionPreviewPictures());
        RandomMission.GeneratedMissionTemplates.Register();
        Engine.Content.Resources.AddProvider(new EventPictures());
        host.Scenes.Register(SpecialMissionScene.SceneName, _ => SpecialMissionSceneBuilder.Build());
        Wanted.WantedCharacter.Register();
        // The cities' base scenes in their four lights, built from their layouts.
        CityGenerator.Register(host.Scenes);
        // The PVP arenas, each built by the same generator with the match laid over it.
        PVPArenaScenes.Register(host.Scenes);
        // Every mission scene the level records name, each built from its layout over the loaded city.
        MissionLayoutScenes.Register(host.Scenes);
    }

    private static void BuildBoot()
    {
        // The switches exist before anything else starts, so every reader finds them, and they
        // outlive the boot scene: the menus and levels read them long after it has gone.
        EngineObject.DontDestroyOnLoad(new SceneObject("TestController").AddComponent<TestController>().SceneObject);
        AudioManagerTemplate.EnsureCreated();
        Analytics.CreateAtBoot();
        PVPRequestUrl.CreateAtBoot();
        new SceneObject("AppInitializer").AddComponent<AppInitializer>();
        EquipmentDesignerData.CreateManager();
    }
}
