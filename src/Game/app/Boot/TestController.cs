using Engine;
using Engine.Core;
using Framework;

/// <summary>
/// Developer switches. One lives in the boot scene from the first frame, so readers find it
/// through <see cref="Instance"/>; every switch is off except <see cref="showLog"/> and
/// <see cref="KillEffectEnable"/>, and the price factors are 1.
/// </summary>
public class TestController : Component
{
    private static readonly RunSlot<TestController> _instance = new();

    // The on-off switches a launch may turn on by their field names; the rest are for code to set.
    private static readonly Dictionary<string, Action<TestController>> _launchSwitches = new(StringComparer.Ordinal)
    {
        [nameof(beCancleGuide)] = c => c.beCancleGuide = true,
        [nameof(beUnlockAllLevel)] = c => c.beUnlockAllLevel = true,
        [nameof(beQuickPassLevel)] = c => c.beQuickPassLevel = true,
        [nameof(beClosePushGift)] = c => c.beClosePushGift = true,
        [nameof(beCloseRemoteConfig)] = c => c.beCloseRemoteConfig = true,
        [nameof(beNewSpecialMission)] = c => c.beNewSpecialMission = true,
        [nameof(ChangeUIDirection)] = c => c.ChangeUIDirection = true,
        [nameof(initAddCoinAndDiamond)] = c => c.initAddCoinAndDiamond = true,
        [nameof(BeUnlockEquipment)] = c => c.BeUnlockEquipment = true,
        [nameof(BeUnlockSinglePVP)] = c => c.BeUnlockSinglePVP = true,
        [nameof(beAchievement)] = c => c.beAchievement = true,
    };

    private static readonly RunSlot<string[]> _switchedOn = new();

    public static TestController? Instance => _instance.Value;

    public bool beLoadBundleFromInter;
    public bool beLoadBundleFromBasic;
    public bool beCancleGuide;
    public bool beUnlockAllLevel;
    public bool beQuickPassLevel;
    public bool beRequestSet;
    public bool beClosePushGift;
    /// <summary>The remote configuration the server parameters deliver is not taken; only a cached one counts.</summary>
    public bool beCloseRemoteConfig;
    public bool beAmountSaveLong;
    public float weaponBuyCostBySoftMul = 1f;
    public float weaponBuyCostByHardMul = 1f;
    public bool showLog = true;
    public bool beNewSpecialMission;
    public bool BeLoadFromProj;
    public bool useUGUI;
    public bool ChangeUIDirection;
    public bool KillEffectEnable = true;
    public bool BeDeadDisable;
    /// <summary>PVP server requests use the fixed test identity.</summary>
    public bool bePVPTestIdentity;
    public bool initAddCoinAndDiamond;
    public bool BeUnlockEquipment;
    public bool BeUnlockSinglePVP;
    public bool beTestIphoneX;
    public bool beTestCDKey;
    public string testCDKeyData = "";
    public bool beAchievement;

    /// <summary>The factor on soft-currency prices and rewards; 1 without a controller.</summary>
    public static float SoftMul => Instance.IsAlive() ? Instance.weaponBuyCostBySoftMul : 1f;

    /// <summary>The factor on hard-currency prices and rewards; 1 without a controller.</summary>
    public static float HardMul => Instance.IsAlive() ? Instance.weaponBuyCostByHardMul : 1f;

    /// <summary>The switches <see cref="SwitchOn"/> takes, comma-separated.</summary>
    public static string LaunchSwitches => string.Join(", ", _launchSwitches.Keys);

    public static bool IsLaunchSwitch(string name) => _launchSwitches.ContainsKey(name);

    /// <summary>
    /// Turns on the switches named for this run in the controller the boot scene makes, the moment
    /// it wakes, so no menu or level reads one before it is on.
    /// </summary>
    /// <exception cref="ArgumentException">A name is not one of <see cref="LaunchSwitches"/>.</exception>
    public static void SwitchOn(IReadOnlyList<string> names)
    {
        foreach (var name in names)
            if (!IsLaunchSwitch(name)) throw new ArgumentException($"No launch switch is called {name}.", nameof(names));
        _switchedOn.Value = [.. names];
    }

    protected override void Awake()
    {
        _instance.Value = this;
        foreach (var name in _switchedOn.Value ?? []) _launchSwitches[name](this);
    }
}
