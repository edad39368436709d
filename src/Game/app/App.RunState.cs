using Engine;
using Framework;

public sealed partial class App
{
    private static readonly RunSlot<RunState> _run = new();

    // Created on first use in each run, so every run starts from the defaults below.
    private static RunState Run => _run.Value ??= new RunState();

    /// <summary>While set, saving writes nothing; only the start of a run sets it, to false.</summary>
    internal static ref bool _forceQuit => ref Run.ForceQuit;

    /// <summary>Kind of fight the player chose last.</summary>
    public static ref GameFightType gameFightType => ref Run.GameFightType;

    // Nothing sets these in this build, which keeps the aggressive tutorials and popups and the
    // headshot and daily reward boosts off.
    public static ref bool ShouldShowWantedAggressiveTutorials => ref Run.ShouldShowWantedAggressiveTutorials;

    public static ref bool ShouldShowAggressiveUpgradesPopup => ref Run.ShouldShowAggressiveUpgradesPopup;

    public static ref bool EnabledWantedCorrectiveMeasures => ref Run.EnabledWantedCorrectiveMeasures;

    public static ref bool EnabledHeadshotRewardBoost => ref Run.EnabledHeadshotRewardBoost;

    public static ref bool EnabledDailyRewardBoost => ref Run.EnabledDailyRewardBoost;

    /// <summary>A failed level sent the player to the upgrade tutorial.</summary>
    public static ref bool BeTutorialUpdateByFail => ref Run.BeTutorialUpdateByFail;

    /// <summary>The pause screen's retry was chosen.</summary>
    public static ref bool beRestartGame => ref Run.BeRestartGame;

    /// <summary>The map's PVP tutorial step is running.</summary>
    public static ref bool beTutorialMapPVP => ref Run.BeTutorialMapPVP;

    /// <summary>A PVP level is running.</summary>
    public static ref bool BeInPVPFighting => ref Run.BeInPVPFighting;

    /// <summary>The arsenal category the weapon tutorial highlights.</summary>
    public static ref WeaponData.Category tutorialSelectWeaponDataCategory => ref Run.TutorialSelectWeaponDataCategory;

    /// <summary>The menus scene has loaded.</summary>
    public static event Action? MenusLoaded
    {
        add => Run.MenusLoaded += value;
        remove => Run.MenusLoaded -= value;
    }

    /// <summary>A level's scenes have loaded: the level's name and number.</summary>
    public static event Action<string, int>? LevelLoaded
    {
        add => Run.LevelLoaded += value;
        remove => Run.LevelLoaded -= value;
    }

    /// <summary>The player's id changed; never raised, as nothing sets the id in this build.</summary>
    public static event Action<string>? OnUserIdChanged
    {
        add => Run.OnUserIdChanged += value;
        remove => Run.OnUserIdChanged -= value;
    }

    /// <summary>The A/B test groups changed; never raised in this build.</summary>
    public static event Action? OnABTestsChanged
    {
        add => Run.OnABTestsChanged += value;
        remove => Run.OnABTestsChanged -= value;
    }

    // The values of one run behind the static members above.
    private sealed class RunState
    {
        public GameFightType GameFightType;
        public bool ShouldShowWantedAggressiveTutorials;
        public bool ShouldShowAggressiveUpgradesPopup;
        public bool EnabledWantedCorrectiveMeasures;
        public bool EnabledHeadshotRewardBoost;
        public bool EnabledDailyRewardBoost;
        public bool BeTutorialUpdateByFail;
        public bool BeRestartGame;
        public bool BeTutorialMapPVP;
        public bool BeInPVPFighting;
        public WeaponData.Category TutorialSelectWeaponDataCategory;
        public bool ForceQuit;
        public Action? MenusLoaded;
        public Action<string, int>? LevelLoaded;
        public Action<string>? OnUserIdChanged;
        public Action? OnABTestsChanged;
    }
}
