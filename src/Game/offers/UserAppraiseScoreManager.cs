using Engine.Core;

/// <summary>
/// The user-value manager of the menus. For now it only carries the build's edition; the value
/// grade that targets offers comes with the offers.
/// </summary>
public class UserAppraiseScoreManager : Component
{
    /// <summary>The edition of this build, assumed until the manager of the menus exists.</summary>
    public const APP_Version DefaultAppVersion = APP_Version.AdEdition;

    public APP_Version _appVersion = DefaultAppVersion;

    public static UserAppraiseScoreManager? Instance { get; private set; }

    /// <summary>The live manager's edition, or <see cref="DefaultAppVersion"/> before it exists.</summary>
    public static APP_Version AppVersion => Instance.IsAlive() ? Instance._appVersion : DefaultAppVersion;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }
}
