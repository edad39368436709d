using System.Globalization;
using Engine;
using Engine.Assets;
using Engine.Bridge;
using Engine.Content;
using Engine.Maths;
using Framework;
using KivAdModule.Plat;
using UCommonModule;
using UCommonModule.Extension;

namespace SimulatedAndroid;

/// <summary>
/// The publisher's ad class as the desktop plays it: stand-in networks that fill loads after a delay
/// by a fill rate, and shows that open a plainly labelled test video or test card over the window.
/// Every call is written to the publisher log.
/// </summary>
public sealed class SimulatedAds
{
    public const string ConfigResource = "Ads/AdConfig";
    public const string DefaultConfigResource = "Ads/AdConfigDefault";

    private static readonly RunValue<string> _overrides = new("");

    // The networks' fills draw from their own source, so loading ads never shifts the game's
    // random numbers, and a run's fills repeat from one run to the next.
    private const int FillSeed = 6620;

    private readonly RandomSource _fills = new();

    private string _eventObject = "";

    public SimulatedAds() => _fills.Seed(FillSeed);

    /// <summary>The run's "key=value,..." overrides of the settings asset, from the launch option.</summary>
    public static string Overrides
    {
        get => _overrides.Value;
        set => _overrides.Value = value;
    }

    /// <summary>The settings asset with this run's overrides; a bad override was refused at launch.</summary>
    public static SimulatedAdsData Settings
    {
        get
        {
            GameDataAssets.EnsureLoaded();
            var data = DataAssets.Get<SimulatedAdsData>(SimulatedAdsData.AssetName);
            return Overrides.Length == 0 ? data : data.With(Overrides, out _) ?? data;
        }
    }

    internal JavaClass Build()
    {
        var ads = new JavaClass(PlatGP.JavaClassName);
        ads.Method("hasAdType", args => Logged("hasAdType", args, Settings.networks.Contains(Text(args, 0))));
        ads.Method("getAdConfig", args => Logged("getAdConfig", args, AnswerConfig(Text(args, 0), Text(args, 1))));
        ads.Method("getDefaultAdConfig", args => Logged("getDefaultAdConfig", args, Resource(DefaultConfigResource)));
        ads.Method("setEventObjName", args => Logged("setEventObjName", args, _eventObject = Text(args, 0)));
        ads.Method("LoadAd", args => Logged("LoadAd", args, Load(Text(args, 1))));
        ads.Method("ShowAd", args => Logged("ShowAd", args, Show(args.Length > 0 && args[0] is int position ? position : 0, Text(args, 1))));
        ads.Method("getBannerHeight", args => Logged("getBannerHeight", args, 0));
        ads.Method("isBannerShown", args => Logged("isBannerShown", args, false));
        foreach (var method in new[] { "hideBanner", "CloseFloatIcon", "sendKivLog", "sendFirebaseLog", "sendFacebookLog", "log" })
            ads.Method(method, args => PublisherLog.Call(PlatGP.JavaClassName, method, args));
        return ads;
    }

    private static T Logged<T>(string method, object?[] args, T answer)
    {
        PublisherLog.Call(PlatGP.JavaClassName, method, args);
        return answer;
    }

    // The "server" stamps its own date on the configuration, as the real one does.
    private static bool AnswerConfig(string receiver, string method)
    {
        var settings = Settings;
        SimulatedAndroidSide.Running().SendLater(settings.configDelay, receiver, method, () => settings.config switch
        {
            "empty" => "",
            "broken" => "{\"status\":1,\"data\":[{\"pool_type\":1,",
            _ => Stamped(Resource(ConfigResource)),
        });
        return true;
    }

    private static string Stamped(string config)
    {
        if (JsonHelper.ParseToJson(config) is not { } document) return config;
        document["dt"] = Time.Now.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
        return Json.Serialize(document);
    }

    private bool Load(string batch)
    {
        var settings = Settings;
        foreach (var unit in (Json.Deserialize(batch) as List<object?> ?? []).OfType<Dictionary<string, object?>>())
        {
            if (settings.silentLoads) continue;
            var filled = !settings.loadFailures && _fills.Value < settings.fillRate;
            var revert = unit.optJson("revert");
            var (receiver, method) = (_eventObject, filled ? "onLoadSuccess" : "onLoadFail");
            SimulatedAndroidSide.Running().SendLater(settings.loadDelay, receiver, method,
                () => Logged(receiver, method, Event(revert, filled ? 0 : 204, filled ? "" : "no fill")));
        }
        return true;
    }

    private bool Show(int position, string unitJson)
    {
        var unit = JsonHelper.ParseToJson(unitJson);
        var revert = unit.optJson("revert");
        var receiver = _eventObject;
        void Send(string method, int code = 0, string message = "") =>
            JavaBridge.SendMessage(receiver, method, Logged(receiver, method, Event(revert, code, message)));
        if (Settings.playFailure)
        {
            Send("onPlayFail", -2, "play failed");
            Send("onClose");
            return true;
        }
        Send("onStartShow");
        var video = (KivAdModule.AdType)unit.optInt("type", 0) is KivAdModule.AdType.Video or KivAdModule.AdType.ScreenVideo;
        var name = unit.optString("channel", "") + " / " + unit.optString("unit", "");
        SimulatedAdOverlay.Open(video, video ? Settings.videoSeconds : SimulatedAdOverlay.CardLockSeconds, name, position,
            watched => Send(watched ? "onPlaySuccess" : "onPlayFail", watched ? 0 : 1, watched ? "" : "closed early"),
            () => Send("onClose"));
        return true;
    }

    // The events the side sends back belong in the record too: they say how each load and show ended.
    private static string Logged(string receiver, string method, string text)
    {
        PublisherLog.Line("AdAPIV2 -> " + receiver + "." + method + "(" + text + ")");
        return text;
    }

    private static string Event(Dictionary<string, object?>? revert, int code, string message) =>
        Json.Serialize(new Dictionary<string, object?>(StringComparer.Ordinal) { ["revert"] = revert, ["code"] = code, ["msg"] = message });

    private static string Resource(string path) => Resources.Load<TextAsset>(path)?.Text ?? "";

    private static string Text(object?[] args, int at) => at < args.Length ? args[at] as string ?? "" : "";
}
