/*
 * Polls the ad module every frame and rewrites the page's labels from its current state, while a
 * running log records what follows a button press. The first update subscribes to the module's
 * show, result and close events, before the check for a configuration. A press empties the log and
 * asks the SDK facade for an ad; the module's events and the facade's answer then reach the same
 * log through Heard. The labels are assigned from outside after the component is added.
 */
using System.Globalization;
using System.Text;
using Engine;
using Engine.Core;
using Engine.UI;
using KivAdModule;
using KivAdModule.Core;
using KivAdModule.Items;
using KivAdModule.Loader;

namespace Samples.Ads;

/// <summary>
/// The ad check's page: each configured unit's load state and today's plays, today's plays per
/// site, and what became of the shows its buttons ask for through the SDK facade, as the game asks.
/// </summary>
public sealed class AdsCheckView : Component
{
    public const string ObjectName = "AdsCheckEvents";

    /// <summary>The sites the buttons ask for: the game's first video site and the interstitial site the check owns.</summary>
    public const int VideoSite = -1;
    public const int InterstitialSite = 100;

    /// <summary>
    /// Null until the scene's builder assigns them; Set skips a null label, so an update without
    /// them does no harm.
    /// </summary>
    public Label? _status;
    public Label? _video;
    public Label? _interstitial;
    public Label? _sites;
    public Label? _result;

    private readonly List<string> _events = [];
    private bool _listening;

    public void PlayVideo() => Show(VideoSite);

    public void ShowCard() => Show(InterstitialSite);

    protected override void Update()
    {
        // Update runs every frame, so without this flag every event would gain another handler per
        // frame and be logged many times over.
        if (!_listening)
        {
            // The module receives the side's events; the page only listens in.
            _listening = true;
            LoadEvents.ShowEvent += (_, _) => Heard("onStartShow");
            LoadEvents.PlayResultEvent += (success, _, _) => Heard(success ? "onPlaySuccess" : "onPlayFail");
            LoadEvents.CloseEvent += (_, _) => Heard("onClose");
        }
        // Until a configuration exists only the status changes; the pool and site labels keep
        // their earlier text.
        if (!PushDataManager.HasData())
        {
            Set(_status, "Waiting for the ad configuration...");
            return;
        }
        Set(_status, "Configured at " + KivAdsAPI.Now.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture) + " (server time)");
        Set(_video, Lines(AdType.Video));
        Set(_interstitial, Lines(AdType.AD));
        var helper = AdHelper.Instance;
        Set(_sites, "Plays today:  video site " + VideoSite.ToString(CultureInfo.InvariantCulture) + ": "
            + helper.GetAdPlayedTimesToDayAtPosition(VideoSite).ToString(CultureInfo.InvariantCulture)
            + "    interstitial site " + InterstitialSite.ToString(CultureInfo.InvariantCulture) + ": "
            + helper.GetAdPlayedTimesToDayAtPosition(InterstitialSite).ToString(CultureInfo.InvariantCulture)
            + (PushDataManager.findConvertParam(InterstitialSite) is { } site
                ? " (limit " + site.maxPlayTimeOneDay.ToString(CultureInfo.InvariantCulture) + ", rate " + site.mPushRate.ToString(CultureInfo.InvariantCulture) + ")"
                : ""));
    }

    private void Show(int position)
    {
        // Cleared before the request, so an event or answer that arrives during the call itself
        // stays in the list.
        _events.Clear();
        Heard("asked at site " + position.ToString(CultureInfo.InvariantCulture));
        OrbalSDK.ShowAdAndVideo(position, (result, _, code, _) => Heard("answer " + (result ? "seen" : "not seen") + " (" + code + ")"));
    }

    private static string Lines(AdType pool)
    {
        var text = new StringBuilder();
        var rank = 1;
        // A pool missing from the map reads as empty and gives "(no units)". Ranks follow the
        // list's own order, as nothing is sorted here.
        foreach (var unit in PushDataManager.mAdMap.GetValueOrDefault(pool) ?? [])
        {
            text.Append(rank++.ToString(CultureInfo.InvariantCulture)).Append(".  ").Append(unit.mAdPlat)
                .Append("   eCPM ").Append(unit.mAdUnitECPM.ToString("0.00", CultureInfo.InvariantCulture))
                .Append("   ").Append(AdHelper.Instance.GetPushItemAlreadyPlayTimesToday(unit).ToString(CultureInfo.InvariantCulture))
                .Append('/').Append(unit.mAdUnitLimit.ToString(CultureInfo.InvariantCulture))
                .Append("   ").Append(State(pool, unit)).Append('\n');
        }
        return text.Length == 0 ? "(no units)" : text.ToString().TrimEnd();
    }

    private static string State(AdType pool, AdDetail unit)
    {
        // The first match wins: a unit with two failures that is loading again reads "loading",
        // and "failed 2x" only once it is in neither list.
        var loader = LoaderManager.loader;
        if (loader.isInReadyList(pool, unit)) return "ready";
        if (loader.isInLoadings(pool, unit)) return "loading";
        var failures = loader.getLoadFailTimes(unit);
        return failures > 0 ? "failed " + failures.ToString(CultureInfo.InvariantCulture) + "x" : "idle";
    }

    private void Heard(string name)
    {
        _events.Add(name);
        Log.Info("Ads check heard " + name);
        Set(_result, string.Join(", ", _events));
    }

    private static void Set(Label? label, string text)
    {
        // The page is rebuilt every frame, so only a changed text is assigned.
        if (label is not null && label.Text != text) label.Text = text;
    }
}
