using Engine;
using Engine.Core;
using Engine.Platform;
using Framework;

/// <summary>
/// The platform layer's scene object. It starts the publisher SDK facade when it wakes, writes the
/// start-up and level-load funnel steps to the game log, answers the kill-effect, VIP and
/// Google-billing questions and tells the layout adapters the device's shape.
/// </summary>
public partial class SDKInit : Component
{
    private static readonly RunFlag _enterGameFunnelClosed = new();

    private static readonly RunSlot<SDKInit> _instance = new();
    private static readonly RunValue<bool> _hasVIPNew = new(false);
    private static readonly RunValue<bool> _beUseGoogleCharges = new(false);

    public static SDKInit? Instance => _instance.Value;

    /// <summary>
    /// Kill effects may show: never in the domestic editions, else the server's flag, which the
    /// developer switch stands in for while there is no server (on when there is no controller).
    /// </summary>
    public static bool KillEffectShowEnable =>
        UserAppraiseScoreManager.AppVersion is not (APP_Version.DomesticAndroid or APP_Version.DomesticAndroidPromo)
        && (TestController.Instance?.KillEffectEnable ?? true);

    /// <summary>The platform's VIP state of the player; false until the platform reports it.</summary>
    public static bool HasVIPNew
    {
        get => _hasVIPNew.Value;
        set => _hasVIPNew.Value = value;
    }

    /// <summary>
    /// The SDK delivered Google Play price details for the charge points; false until it does,
    /// which without the SDK is never.
    /// </summary>
    public static bool BeUseGoogleCharges
    {
        get => _beUseGoogleCharges.Value;
        set => _beUseGoogleCharges.Value = value;
    }

    /// <summary>
    /// The price to show for a charge point: the pay table's money, as the store's own details come
    /// with the start-up; an empty text for a charge point the table lacks.
    /// </summary>
    public static string GetChargePrice(int chargeId) =>
        RARUDodav.UPay.GetCharge(chargeId)?.money.ToString(System.Globalization.CultureInfo.CurrentCulture) ?? "";

    /// <summary>A level-load funnel step (1 to 7), sent as the event "LoadLevel".</summary>
    public static void SendDownLoadBundleLog(int step) => Log.Info($"LoadLevel step {step}");

    /// <summary>An enter-game funnel step, sent as "EnterGameLog" while the funnel is open; <paramref name="end"/> closes it.</summary>
    public static void SendEnterGameLog(int step, bool end)
    {
        if (_enterGameFunnelClosed.IsSet) return;
        Log.Info($"EnterGameLog step {step}");
        if (end) _enterGameFunnelClosed.Set();
    }

    /// <summary>Phones with a notch at the top of the screen, by device model.</summary>
    private static readonly string[] _notchedModels = ["iPhone10,3", "iPhone10,6", "iPhone11,2", "iPhone11,4", "iPhone11,6", "iPhone11,8"];

    /// <summary>An extra-wide screen: at least twice as wide as high.</summary>
    public static bool CheckSpecialScreen() => Screen.Height > 0 && (float)Screen.Width / Screen.Height >= 2f;

    /// <summary>
    /// A notched phone, by its model; on the desktop (our editor) also while the developer
    /// switch asks to try the notched layout.
    /// </summary>
    public static bool CheckIphone()
    {
        var model = PlatformServices.Device.Model ?? "";
        return Array.Exists(_notchedModels, m => model.Contains(m, StringComparison.Ordinal))
            || (TestController.Instance.IsAlive() && TestController.Instance.beTestIphoneX);
    }

    /// <summary>A tablet-like screen: taller than 720 pixels and not much wider than high.</summary>
    public static bool CheckPad() => Screen.Height > 720 && Screen.Width > 0 && (float)Screen.Height / Screen.Width > 0.7f;

    protected override void Awake()
    {
        _instance.Value = this;
        new UDataSupportImpl().Install();
        // The in-house layer builds its payment objects and starts the facade, then loads the pay table.
        if (USDKLinker.Instance is null) SceneObject.AddComponent<USDKLinker>();
    }
}
