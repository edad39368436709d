using System.Globalization;
using System.Text;
using Engine;
using Engine.Bridge;
using Engine.Core;
using Engine.UI;
using KivAdModule;
using KivAdModule.Core;
using KivAdModule.Items;
using KivAdModule.Plat;
using UCommonModule;
using UCommonModule.Extension;

namespace Samples.Ads;

/// <summary>
/// The ad check's page: the configured pools with each unit's load state, and the events of the
/// shows it asks for. It receives the simulated side's ad events itself, as the module's loader will.
/// </summary>
public sealed class AdsCheckView : Component
{
    public const string ObjectName = "AdsCheckEvents";

    public Label? _status;
    public Label? _video;
    public Label? _interstitial;
    public Label? _sites;
    public Label? _result;

    private readonly Dictionary<string, string> _states = new(StringComparer.Ordinal);
    private readonly List<string> _events = [];
    private bool _loaded;

    public void PlayVideo() => Show(-1, AdType.Video);

    public void ShowCard() => Show(100, AdType.AD);

    [JavaMessage]
    public void onLoadSuccess(string text) => Mark(text, "ready");

    [JavaMessage]
    public void onLoadFail(string text) => Mark(text, "no fill");

    [JavaMessage]
    public void onStartShow(string text) => Heard("onStartShow");

    [JavaMessage]
    public void onPlaySuccess(string text) => Heard("onPlaySuccess");

    [JavaMessage]
    public void onPlayFail(string text) => Heard("onPlayFail");

    [JavaMessage]
    public void onClose(string text) => Heard("onClose");

    protected override void Update()
    {
        if (!PushDataManager.HasData())
        {
            Set(_status, "Waiting for the ad configuration...");
            return;
        }
        if (!_loaded)
        {
            _loaded = true;
            // The simulated side sends load and show events to this page.
            PlatManager.CurrentPlat.setEventObjName(ObjectName);
            foreach (var (pool, units) in PushDataManager.mAdMap)
            {
                units.ForEach(unit => _states[unit.mAdUnitID] = "loading");
                PlatManager.CurrentPlat.LoadAd(pool, units);
            }
        }
        Set(_status, "Configured at " + KivAdsAPI.Now.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture) + " (server time)");
        Set(_video, Lines(AdType.Video));
        Set(_interstitial, Lines(AdType.AD));
        var sites = PushDataManager.mConvertParams.Keys.Order().ToList();
        Set(_sites, sites.Count + " interstitial sites controlled: " + string.Join(" ", sites));
    }

    private void Show(int position, AdType pool)
    {
        if (Best(pool) is not { } unit)
        {
            Heard("no unit configured");
            return;
        }
        _events.Clear();
        PlatManager.CurrentPlat.ShowAd(position, pool, unit);
    }

    // The best loaded unit, as the show decision will pick; the best configured one while none has loaded.
    private AdDetail? Best(AdType pool)
    {
        var units = PushDataManager.mAdMap.GetValueOrDefault(pool) ?? [];
        return units.Find(u => _states.GetValueOrDefault(u.mAdUnitID) == "ready") ?? units.FirstOrDefault();
    }

    private string Lines(AdType pool)
    {
        var text = new StringBuilder();
        var rank = 1;
        foreach (var unit in PushDataManager.mAdMap.GetValueOrDefault(pool) ?? [])
        {
            text.Append(rank++.ToString(CultureInfo.InvariantCulture)).Append(".  ").Append(unit.mAdPlat)
                .Append("   eCPM ").Append(unit.mAdUnitECPM.ToString("0.00", CultureInfo.InvariantCulture))
                .Append("   limit ").Append(unit.mAdUnitLimit.ToString(CultureInfo.InvariantCulture))
                .Append("   ").Append(_states.GetValueOrDefault(unit.mAdUnitID, "")).Append('\n');
        }
        return text.Length == 0 ? "(no units)" : text.ToString().TrimEnd();
    }

    private void Mark(string text, string state)
    {
        var unit = (Json.Deserialize(text) as Dictionary<string, object?>).optJson("revert").optString("unit", "");
        if (unit.Length > 0) _states[unit] = state;
    }

    private void Heard(string name)
    {
        _events.Add(name);
        Log.Info("Ads check heard " + name);
        Set(_result, "Show events: " + string.Join(", ", _events));
    }

    private static void Set(Label? label, string text)
    {
        if (label is not null && label.Text != text) label.Text = text;
    }
}
