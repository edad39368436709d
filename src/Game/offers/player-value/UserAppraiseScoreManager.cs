using Engine;
using Engine.Core;
using Framework;

/// <summary>
/// The user-value manager of the menus. For now it carries the build's edition and whether payments are possible; the value
/// grade that targets offers comes with the offers.
/// </summary>
public partial class UserAppraiseScoreManager : Component
{
    /// <summary>The edition of this build, assumed until the manager of the menus exists.</summary>
    public const APP_Version DefaultAppVersion = APP_Version.AdEdition;

    public APP_Version _appVersion = DefaultAppVersion;

    private static readonly RunSlot<UserAppraiseScoreManager> _instance = new();
    private static readonly RunValue<bool> _noNeedCharge = new(true);

    public static UserAppraiseScoreManager? Instance => _instance.Value;

    /// <summary>The live manager's edition, or <see cref="DefaultAppVersion"/> before it exists.</summary>
    public static APP_Version AppVersion => Instance.IsAlive() ? Instance._appVersion : DefaultAppVersion;

#pragma warning disable IDE1006 // the name the menus and the platform layer share
    /// <summary>True while no publisher payment platform is present (so on the desktop); the hub then hides its purchase buttons.</summary>
    public static bool noNeedCharge
    {
        get => _noNeedCharge.Value;
        set => _noNeedCharge.Value = value;
    }
#pragma warning restore IDE1006

    protected override void Awake() => _instance.Value = this;

    protected override void OnDestroy()
    {
        if (_instance.Value == this) _instance.Value = null;
    }
}
