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

    protected override void Awake() => _instance.Value = this;
}
