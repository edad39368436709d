/*
 * Turns kills into text lines and plays them through a queue. AddKillDownTip words the line, takes
 * a label from the pool or clones the template, and queues it hidden; Update then switches on the
 * first two. Each label times itself and raises beAniOver, on which Update moves it back to the
 * pool.
 */
using System.Globalization;
using Engine.Core;

/// <summary>
/// The in-match kill feed: a queue of lines of which the oldest two show, each for three
/// seconds. Finished lines go back to a pool for the next kills.
/// </summary>
public class PVPKillDownTipControl : Component
{
    public const string RevengeKey = "HUDKillDownTip4";

    // Keys of the three line formats: a bot killed a bot, a bot killed the player, the player killed a bot.
    public string _killDownTip = "HUDKillDownTip1";
    public string _selfkilledDownTip = "HUDKillDownTip2";
    public string _selfkillerTip = "HUDKillDownTip3";
    public string _selfKiller = "";
    public PVPKillDownTipLabel? _killDownTipTF;
    public List<PVPKillDownTipLabel> _killTipsPool = [];
    public List<PVPKillDownTipLabel> _killTips = [];

    public void Init()
    {
    }

    public void AddKillDownTip(PVPManBase killer, PVPManBase killed, int score)
    {
        string text;
        bool flag;
        if (killer is PVPPlayer)
        {
            // The revenge words are added when the bot still carries _revenge; PVPKiller.Dead
            // clears that mark only after it has reported the kill.
            var revenge = killed is PVPKiller { _revenge: true } ? _selfKiller : "";
            text = Format(_selfkillerTip, Nickname(killed), score, revenge);
            flag = false;
        }
        else if (killed is PVPPlayer)
        {
            text = Format(_selfkilledDownTip, Nickname(killer), score);
            flag = true;
        }
        else
        {
            text = Format(_killDownTip, Nickname(killer), Nickname(killed), score);
            flag = false;
        }
        // With an empty pool and no template the kill goes unreported.
        if (GetTip() is not { } line) return;
        line.Refresh(text, flag);
        // A line waits hidden because switching it on is what starts its fade and its three
        // seconds; otherwise its time would run out while it queued.
        line.SceneObject.SetActive(false);
        _killTips.Add(line);
    }

    public PVPKillDownTipLabel? GetTip()
    {
        if (_killTipsPool.Count > 0)
        {
            var pooled = _killTipsPool[0];
            _killTipsPool.RemoveAt(0);
            return pooled;
        }
        if (!_killDownTipTF.IsAlive()) return null;
        var copy = PVPPanelRows.Clone(_killDownTipTF, _killDownTipTF.Transform.Parent);
        copy.SceneObject.SetActive(true);
        return copy;
    }

    protected override void Awake() => _selfKiller = Localization.Get(RevengeKey);

    protected override void Update()
    {
        if (_killTips.Count == 0) return;
        var first = _killTips[0];
        if (first.beAniOver)
        {
            _killTipsPool.Add(first);
            first.SceneObject.SetActive(false);
            _killTips.RemoveAt(0);
            if (_killTips.Count == 0) return;
            first = _killTips[0];
        }
        if (!first.SceneObject.ActiveSelf)
        {
            first.SceneObject.SetActive(true);
            // A line that comes on alone goes straight to the older slot. This must follow the
            // activation, since OnEnable clears beMovePosEnd.
            if (_killTips.Count == 1) first.SetEndPosition();
        }
        // Once the oldest line ends, the second becomes first but stays in the lower slot until
        // another line is queued; then it slides up as the new one comes on. The two flags keep a
        // slide from being started twice.
        if (!first.beMovePos && !first.beMovePosEnd && _killTips.Count > 1) first.SetStartTweenPosition();
        if (_killTips.Count > 1 && !_killTips[1].SceneObject.ActiveSelf) _killTips[1].SceneObject.SetActive(true);
    }

    /// <summary>
    /// The player, and a bot without a record, go by the scene object's name.
    /// </summary>
    private static string Nickname(PVPManBase man) => man is PVPKiller { KillerInfo: { } info } ? info.nickname : man.SceneObject.Name;

    private static string Format(string key, params object[] values) => string.Format(CultureInfo.CurrentCulture, Localization.Get(key), values);
}
