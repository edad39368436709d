using Engine.Core;
using Engine.UI;

/// <summary>
/// The lobby's world ranking tab: the top of the world board line by line, a row marking the
/// player's own place when it lies beyond the hundred listed, the player's own card and what is
/// left of the season.
/// </summary>
public class PVPWorldRankShow : Component
{
    // The own-place row stands after this line, in the middle of the list.
    private const int OwnRowAfter = 49;

    [Serialized] internal Label? _pvpStartTimeTip;
    [Serialized] internal PVPWorldRankLabel? _worldRankLabel;
    [Serialized] internal SceneObject? _worldRankBySelfLabel;
    [Serialized] internal Grid? _rankContentParent;
    [Serialized] internal SceneObject? _waitRankTip;
    [Serialized] internal PVPPlayerInfoLabel? _selfInfoLabel;

    private readonly List<PVPWorldRankLabel> _worldRankLabelList = [];
    private readonly PVPSeasonLine _seasonLine = new("WorldPVPStartTimeTip");
    private PVPDataManager? _record;

    /// <summary>The last world list.</summary>
    public List<PVPUser> WorldRankPlayerList = [];

    public IReadOnlyList<PVPWorldRankLabel> Lines => _worldRankLabelList;

    public void GetWorldRankPlayers()
    {
        WorldRankPlayerList.Clear();
        SetWaitRankData(true);
        InitData();
    }

    /// <summary>Asks for the world list; an answer that comes while the tab is hidden is dropped.</summary>
    public void InitData() => PVPDataManager.Instance?.GetPVPRankList(list =>
    {
        if (!SceneObject.ActiveInHierarchy) return;
        WorldRankPlayerList = list;
        SetWaitRankData(false);
        RefreshWorldRanks();
    });

    public void RefreshWorldRanks()
    {
        HideWorldRanks();
        var beyond = (PVPDataManager.Instance?.GetPVPRank() ?? 0) > PVPDataManager.BoardLimit;
        var p = 0;
        for (var i = 0; i < WorldRankPlayerList.Count && _worldRankLabel is not null; i++)
        {
            if (i >= _worldRankLabelList.Count)
            {
                var line = PVPPanelRows.Clone(_worldRankLabel, _rankContentParent?.Transform ?? _worldRankLabel.Transform.Parent);
                _worldRankLabelList.Add(line);
                line.Transform.SetSiblingIndex(i);
            }
            var shown = _worldRankLabelList[i];
            shown.SceneObject.SetActive(true);
            shown.RefreshRankData(WorldRankPlayerList[i]);
            shown.Transform.SetSiblingIndex(p);
            if (i == OwnRowAfter && beyond && _worldRankBySelfLabel is not null)
            {
                _worldRankBySelfLabel.SetActive(true);
                p++;
                _worldRankBySelfLabel.Transform.SetSiblingIndex(p);
            }
            p++;
        }
        _rankContentParent?.Reposition();
        if (WorldRankPlayerList.Count > 0) SetWaitRankData(false);
        RefreshPlayer();
    }

    public void HideWorldRanks()
    {
        _worldRankLabel?.SceneObject.SetActive(false);
        foreach (var line in _worldRankLabelList) line.SceneObject.SetActive(false);
        _worldRankBySelfLabel?.SetActive(false);
    }

    public void SetWaitRankData(bool beWait) => _waitRankTip?.SetActive(beWait);

    public void RefreshPlayer() => _selfInfoLabel?.RefreshPlayerInfo(false);

    /// <summary>The language changed: the list and the player's card are written again.</summary>
    [ByName]
    public void OnLocalize() => RefreshWorldRanks();

    protected override void Awake()
    {
        _record = PVPDataManager.Instance;
        if (_record is not null) _record.ChangePlayerCountyAC += RefreshPlayer;
    }

    protected override void OnEnable() => GetWorldRankPlayers();

    protected override void Update()
    {
        _seasonLine.Write(_pvpStartTimeTip);
    }

    protected override void OnDestroy()
    {
        if (_record.IsAlive()) _record.ChangePlayerCountyAC -= RefreshPlayer;
    }
}
