using System.Text.Json;
using Engine;
using Engine.Content;
using Framework;

/// <summary>
/// The rewarded-video controller as far as the menus need it: the designer list of videos, their
/// show limits, and granting what a watched video pays. This build has no ad network, so the
/// video itself is a stand-in whose readiness and outcome can be set (tests and scripted runs
/// decide them; by default every video is ready and watched to the end).
/// </summary>
public sealed class ADControl
{
    public const string ConfigResource = "CFG/WatchVideoConfigs";
    public const string BeHasFacebookKey = "BeHasFacebook";

    /// <summary>The tip for a video type the table lacks, as the publisher's tools word it.</summary>
    public const string NotConfiguredTip = "暂未配置视频";

    private static readonly RunSlot<ADControl> _instance = new();
    private static readonly JsonSerializerOptions _json = new() { IncludeFields = true };

    private readonly Dictionary<WatchVideoType, int> _shown = [];

    private ADControl() => watchVideoConfigs = LoadConfigs();

#pragma warning disable IDE1006 // the names the menus' callers use
    public static ADControl instance => _instance.Value ??= new ADControl();

    /// <summary>The designer list; screens read entries by position.</summary>
    public List<WatchVideoConfig> watchVideoConfigs { get; }
#pragma warning restore IDE1006

    /// <summary>Whether a video could be played now.</summary>
    public Func<bool> VideoReady { get; set; } = () => true;

    /// <summary>Plays the stand-in video at an ad site and answers whether it was watched to the end.</summary>
    public Func<int, bool> VideoOutcome { get; set; } = _ => true;

    /// <summary>The share reward was taken.</summary>
    public static bool BeHasFacebook
    {
        get => UPlayerUtils.GetInt(BeHasFacebookKey, 0) != 0;
        set => UPlayerUtils.Save(BeHasFacebookKey, value ? 1 : 0);
    }

    public WatchVideoConfig? GetWatchVideoConfig(WatchVideoType type) => watchVideoConfigs.Find(config => config.type == type);

    public List<KivItemData> GetWatchVideoReward(WatchVideoType type) => GetWatchVideoConfig(type)?.rewards ?? [];

    /// <summary>A configured video within its limit: played, paid and counted; otherwise a tip says why not.</summary>
    public void SetControlWatchVideo(WatchVideoType type, int site, bool rewardTip, Action<bool>? successBack, bool rewardPanel, bool beUserSelf)
    {
        _ = rewardPanel;
        if (GetWatchVideoConfig(type) is not { } config)
        {
            Tip(NotConfiguredTip);
            return;
        }
        var shown = _shown.GetValueOrDefault(type);
        if (config.maxTimes >= 0 && shown >= config.maxTimes)
        {
            Tip(Localization.Get("VideoWatchTimeEnough"));
            return;
        }
        SetWatchVideo(site, success =>
        {
            if (success)
            {
                foreach (var item in config.rewards) Grant(item);
                _shown[type] = shown + 1;
                if (rewardTip) Tip(Localization.Get("VideoWatchSuccess1"));
            }
            successBack?.Invoke(success);
        }, beUserSelf);
    }

    /// <summary>Plays a rewarded video at the ad site; a video that is not ready fails with a tip.</summary>
    public void SetWatchVideo(int site, Action<bool> callBack, bool beUserSelf)
    {
        if (!VideoReady())
        {
            Tip(Localization.Get("ResourceReplenishment"));
            callBack(false);
            return;
        }
        var success = VideoOutcome(site);
        Log.Info($"Rewarded video at site {site} {(success ? "watched" : "not finished")}{(beUserSelf ? ", asked by the player" : "")}");
        callBack(success);
    }

    private static void Grant(KivItemData item)
    {
        if (UDataSupport.Instance is { } data)
        {
            data.AddItemCount(item.id, item.Count);
            return;
        }
        if (App.User is not { } user) return;
        if (item.itemId == ItemID.Diamond) user.HardCurrency += item.Count;
        else if (item.itemId == ItemID.Coin) user.SoftCurrency += item.Count;
    }

    private static void Tip(string text) => TipsManager.Instance?.ShowTips(text);

    private static List<WatchVideoConfig> LoadConfigs()
    {
        if (Resources.Load<TextAsset>(ConfigResource) is not { } table) return [];
        try
        {
            return JsonSerializer.Deserialize<List<WatchVideoConfig>>(table.Text, _json) ?? [];
        }
        catch (JsonException error)
        {
            Log.Error($"The video table {ConfigResource} is unreadable: {error.Message}");
            return [];
        }
    }
}
