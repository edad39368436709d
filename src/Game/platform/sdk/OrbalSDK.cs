using System.Globalization;
using Engine;
using Engine.Core;
using Engine.Storage;
using Framework;
using UCommonModule;

/// <summary>
/// The game's one way into the publisher SDK: it starts the SDK's facets once, keeps the server
/// parameters the SDK delivers, raises the SDK's events and forwards each call to the facet that owns
/// it. A call whose facet is missing answers at once, so no caller waits on the facade.
/// </summary>
public static partial class OrbalSDK
{
    public const string FirstOpenDayKey = "first_open_day_";

    /// <summary>Told to the developer when a device build has no charge-point table to sell from.</summary>
    public const string NoPayConfigLine = "你需要在场景中挂载U3DPayConfig脚本，用来配置各种计费点的信息";

    private static readonly RunSlot<State> _state = new();

    private static State S => _state.Value ??= new State();

    /// <summary>The game's callback; set once by <see cref="Init"/>.</summary>
    public static SDKCallback? mInf => S.Inf;

    /// <summary>The platform type: this edition always runs on the Google Play platform.</summary>
    public static UPlatType SDKPlat => OrbalSDKControl.OrbalControl.mPlat;

    /// <summary>When set, the payment facet asks <see cref="canDoCharge"/> before each charge; off at start.</summary>
    public static bool checkChargeCountryBySDK
    {
        get => S.CheckChargeCountry;
        set => S.CheckChargeCountry = value;
    }

    /// <summary>The account facet: the player's publisher account and the social calls.</summary>
    public static User? user => S.User;

    /// <summary>Starts the SDK once per run; later calls only log. Without a callback the logging default is installed.</summary>
    public static void Init(SDKCallback? callback)
    {
        Log.Info("Init OrbalSDK");
        if (S.Inf is not null) return;
        S.Inf = callback ?? new DefaultSDKCallback();
        if (string.IsNullOrEmpty(Preferences.GetString(FirstOpenDayKey, "")))
        {
            Preferences.SetString(FirstOpenDayKey, Today());
            Preferences.Save();
        }
        tryInit();
    }

    /// <summary>Whether this run's date is the date of the first start.</summary>
    public static bool isFirstOpenDay() => Preferences.GetString(FirstOpenDayKey, "") == Today();

    /// <summary>
    /// Makes new facets and starts them in order: payment, account, analytics, logs, ads. A failing
    /// start is logged; the facets started before it stay started.
    /// </summary>
    private static void tryInit()
    {
        try
        {
            var state = S;
            state.Analys = new Analystics();
            state.Push = new Push();
            state.User = new User();
            state.Log = new __LogSender();
            Log.Info("1");
            Payment.Init();
            Log.Info("2");
            state.User.Init();
            Log.Info("3");
            state.Analys.Init();
            Log.Info("4");
            state.Log.Init();
            Log.Info("5");
            state.Push.Init();
            Log.Info("6");
            // The editor has no Android side: no store to sell through, no one to address the shared receiver.
            if (Application.IsEditor) return;
            if (U3DPayConfig.getInstance() is null) Log.Error(NoPayConfigLine);
            if (EngineObject.FindObjectOfType<SDKLinkUI>(includeInactive: true) is null)
                new SceneObject(SDKLinkUI.ObjectName).AddComponent<SDKLinkUI>();
        }
        catch (Exception e)
        {
            Log.Warning("Init OrbalSDK Fail:" + e.Message);
        }
    }

    // Year, month and day without padding, as the SDK has always stored it.
    private static string Today()
    {
        var now = Time.Now;
        return string.Create(CultureInfo.InvariantCulture, $"{now.Year}_{now.Month}_{now.Day}");
    }

    /// <summary>One run's facade: the installed callback, the facets, the server data and the events.</summary>
    private sealed class State
    {
        public SDKCallback? Inf;

        // Facets exist before the start, as calls may come before it; the start makes them anew.
        public Analystics? Analys = new();
        public Push? Push = new();
        public User? User = new();
        public __LogSender? Log = new();

        public bool CheckChargeCountry;

        public string ServerControlData = "";
        public readonly Dictionary<string, string> ServerDynamicData = new(StringComparer.Ordinal);

        public Action<string>? GotPackageListData;
        public Action<string>? OrbalMissOrder;
        public readonly List<string> MissOrdersBeforeEventReg = [];
        public Action? RefuseStoragePermission;
        public bool IsAlreadyRefuseStoragePermission;
    }
}
