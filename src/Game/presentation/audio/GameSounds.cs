/// <summary>
/// The clip names the game plays through the audio manager, each a file under "Audio/" in the
/// built-in resources. The content check holds every one of them to an existing sound.
/// </summary>
public static class GameSounds
{
    /// <summary>The level's background ambience.</summary>
    public const string EmptyStreet = "环境音-无人";

    /// <summary>Traffic heard from the city's ambience emitters.</summary>
    public const string Traffic = "环境音-车流";

    public const string MissionStart = "任务开始";

    /// <summary>The HUD's warning that the player has been spotted.</summary>
    public const string Spotted = "被发现";

    /// <summary>The HUD's caution that someone noticed something.</summary>
    public const string Caution = "警告";

    /// <summary>The kill camera's bullet in flight.</summary>
    public const string BulletFlight = "子弹飞行";

    public const string ScopeZoomIn = "狙击镜倍率放大";

    /// <summary>The breath held to steady the aim, and let go.</summary>
    public const string BreathIn = "瞄准吸气";

    public const string BreathOut = "瞄准结束呼气";

    /// <summary>The store's purchase sound, the audio manager's level-up clip.</summary>
    public const string LevelUp = "LevelUp";

    public const string MenuTheme = "MenuTheme";

    /// <summary>A guard's rifle and pistol going off down the street.</summary>
    public const string GuardRifleShot = "警卫步枪射击";

    public const string GuardPistolShot = "警卫手枪射击";

    /// <summary>A weapon's shot, and the same shot through a silencer.</summary>
    public const string RifleShot = "RifleShot";

    public const string SilencedShot = "SilencedShot";

    /// <summary>The other classes' shots: the assault rifle's crack, the shotgun's boom, the pistol's pop, the launcher's whoosh and the crossbow's twang.</summary>
    public const string AssaultRifleShot = "AssaultRifleShot";

    public const string ShotgunShot = "ShotgunShot";

    public const string PistolShot = "PistolShot";

    public const string LauncherShot = "LauncherShot";

    public const string CrossbowShot = "CrossbowShot";

    /// <summary>The second reload beat of a shotgun (its pump worked) and of a crossbow (spanned again).</summary>
    public const string Pump = "ReloadPump";

    public const string CrossbowCock = "ReloadCrossbowCock";

    /// <summary>A reload's two beats: the empty magazine drawn out, then the bolt run home on a fresh one.</summary>
    public const string MagazineOut = "ReloadMagazineOut";

    public const string BoltHome = "ReloadBoltHome";

    /// <summary>The lost screen's sound.</summary>
    public const string MissionLost = "MissionLost";

    /// <summary>The crowd crying out when bystanders start running.</summary>
    public const string CrowdShout = "人群惊叫";

    /// <summary>A road vehicle's engine while it moves.</summary>
    public const string CarEngine = "汽车引擎";

    /// <summary>A helicopter's blades and turbine, started again whenever it ends.</summary>
    public const string HelicopterRotor = "直升机旋翼";

    /// <summary>The win screen's fanfare.</summary>
    public const string MissionWon = "MissionWon";

    /// <summary>The level-up popup's second, brighter chime.</summary>
    public const string LevelUpChime = "LevelUpChime";

    /// <summary>The new-city popup's title sting and the low swell under the city's name.</summary>
    public const string NewCityTitle = "NewCityTitle";

    public const string NewCityName = "NewCityName";

    /// <summary>The skeet countdown's two ready beeps and its go beep.</summary>
    public const string SkeetCount1 = "SkeetCount1";

    public const string SkeetCount2 = "SkeetCount2";

    public const string SkeetGo = "SkeetGo";

    public static readonly IReadOnlyList<string> All =
        [EmptyStreet, Traffic, MissionStart, Spotted, Caution, BulletFlight, ScopeZoomIn, BreathIn, BreathOut, LevelUp, MenuTheme, GuardRifleShot, GuardPistolShot, RifleShot, SilencedShot, AssaultRifleShot, ShotgunShot, PistolShot, LauncherShot, CrossbowShot, Pump, CrossbowCock, MagazineOut, BoltHome, MissionLost, CrowdShout, CarEngine, HelicopterRotor, MissionWon, LevelUpChime, NewCityTitle, NewCityName, SkeetCount1, SkeetCount2, SkeetGo];
}
