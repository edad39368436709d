using System.Globalization;
using Engine.Bridge;
using KivAdModule;
using KivAdModule.Core;
using KivAdModule.Items;
using KivAdModule.Loader;
using UCommonModule;

namespace Game.Tests.Ads;

/// <summary>
/// A started ad module over the scripted publisher class, with pools put straight into the
/// configuration store and the Android side's events sent by hand.
/// </summary>
internal sealed class AdLoop : IDisposable
{
    public readonly ScriptedAdSdk Sdk;

    public AdLoop(DateTime? startUtc = null, string? dataDirectory = null)
    {
        Sdk = new ScriptedAdSdk(startUtc, dataDirectory);
        KivAdsAPI.InitSDK();
        Sdk.Host.StepFrame();
    }

    /// <summary>Adds units "net/unit/eCPM" (limit 5 unless given as a fourth field) to a pool with batch and cache sizes.</summary>
    public AdLoop Pool(AdType pool, string units, int batch = 3, int cache = 3, int retries = 3, string control = "all")
    {
        var number = ((int)pool).ToString(CultureInfo.InvariantCulture);
        DataHelper.SetInt("batchSize_" + number, batch);
        DataHelper.SetInt("readyCacheSize_" + number, cache);
        DataHelper.SetInt("retryTimes_" + number, retries);
        var details = units.Split(' ').Select(text => text.Split('/')).Select(f => new AdDetail
        {
            mAdPlat = f[0],
            mAdUnitID = f[1],
            mAdUnitECPM = float.Parse(f[2], CultureInfo.InvariantCulture),
            mAdUnitLimit = f.Length > 3 ? int.Parse(f[3], CultureInfo.InvariantCulture) : 5,
            mAdUnitType = pool,
            mAdAppID = "app",
            mPoolType = pool,
        }).ToList();
        PushDataManager.addAdPoolDatas(pool, details, control);
        PushDataManager.sort();
        return this;
    }

    public AdLoop Control(int position, int rate, int limit)
    {
        PushDataManager.addConvertItem(new AdCoverParam { position = position, mPushRate = rate, maxPlayTimeOneDay = limit });
        return this;
    }

    public void Start() => LoaderManager.startInit();

    /// <summary>The unit ids of every batch asked for, in order.</summary>
    public List<string> Batches => Sdk.Calls.Where(c => c.Method == "LoadAd")
        .Select(c => string.Join(",", ((List<object?>)Json.Deserialize((string)c.Args[1]!)!)
            .Cast<Dictionary<string, object?>>().Select(u => (string)u["unit"]!)))
        .ToList();

    /// <summary>Publisher log lines as "network|pool|position|message|unit".</summary>
    public List<string> Kiv => Lines("sendKivLog");

    public List<string> Firebase => Lines("sendFirebaseLog");

    public List<string> Facebook => Lines("sendFacebookLog");

    public AdDetail Unit(AdType pool, string id) => PushDataManager.mAdMap[pool].Single(u => u.mAdUnitID == id);

    /// <summary>The Android side's event about a unit, delivered on the next frame.</summary>
    public void Send(string method, AdType pool, string id, int code = 0, string message = "", bool revert = true)
    {
        var unit = Unit(pool, id);
        var json = new Dictionary<string, object?> { ["code"] = code, ["msg"] = message };
        if (revert) json["revert"] = unit.toJson(pool);
        JavaBridge.SendMessage(LoadEvents.ObjectName, method, Json.Serialize(json));
        Sdk.Host.StepFrame();
    }

    public void Loaded(AdType pool, params string[] ids)
    {
        foreach (var id in ids) Send("onLoadSuccess", pool, id);
    }

    /// <summary>A show request of the game; its answers are appended to <paramref name="answers"/>.</summary>
    public AdStatus Show(int position, List<bool> answers) => KivAdsAPI.ShowAd(position, answers.Add);

    /// <summary>Loads the unit when it is not ready, shows it at the position, watches it through and lets the playing mark lapse.</summary>
    public AdStatus Play(int position, AdType pool, string id, List<bool> answers)
    {
        if (!Ready(pool).Split(',').Contains(id)) Loaded(pool, id);
        var status = Show(position, answers);
        if (status == AdStatus.PLAYING) Send("onPlaySuccess", pool, id);
        Sdk.Host.Step(3.1);
        return status;
    }

    /// <summary>What the ready list of the pool holds, best first.</summary>
    public string Ready(AdType pool) =>
        string.Join(",", LoaderManager.loader.Readys.GetValueOrDefault(pool)?.Select(u => u.mAdUnitID) ?? []);

    private List<string> Lines(string method) => Sdk.Calls.Where(c => c.Method == method)
        .Select(c => string.Join("|", c.Args.Select(a => Convert.ToString(a, CultureInfo.InvariantCulture)))).ToList();

    public void Dispose() => Sdk.Dispose();
}
