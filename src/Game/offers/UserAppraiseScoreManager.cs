using Engine.Core;
using Framework;

/// <summary>
/// The user-value manager of the menus. For now it only carries the build's edition; the value
/// grade that targets offers comes with the offers.
/// </summary>
public partial class UserAppraiseScoreManager : Component
{
    /// <summary>The edition of this build, assumed until the manager of the menus exists.</summary>
    public const APP_Version DefaultAppVersion = APP_Version.AdEdition;

    public APP_Version _appVersion = DefaultAppVersion;

    private static readonly RunSlot<UserAppraiseScoreManager> _instance = new();

    public static UserAppraiseScoreManager? Instance => _instance.Value;

    /// <summary>The live manager's edition, or <see cref="DefaultAppVersion"/> before it exists.</summary>
    public static APP_Version AppVersion => Instance.IsAlive() ? Instance._appVersion : DefaultAppVersion;

    protected override void Awake() => _instance.Value = this;

    protected override void OnDestroy()
    {
        if (_instance.Value == this) _instance.Value = null;
    }
}
