using System.Numerics;
using Engine.Core;
using Engine.UI;

/// <summary>
/// The lobby's season rewards tab: one line per world-rank reward row, the first three players of
/// the world board beside the first three lines, the player's own card and what is left of the season.
/// </summary>
public class PVPRewardContent : Component
{
    // The first lines name the places that lead the board now.
    private const int PodiumLines = 3;

    [Serialized] internal Label? _pvpStartTimeTip;
    [Serialized] internal Transform? _rewardContentParent;
    [Serialized] internal PVPRewardInfoLabel? _rewardInfoLabelByWeapon;
    [Serialized] internal PVPRewardInfoLabel? _rewardInfoLabelByNomal;
    [Serialized] internal PVPPlayerInfoLabel? _selfInfoLabel;
    [Serialized] internal Vector3 _initRankItemLocalPos;
    [Serialized] internal Vector3 _initRankItemNomalOffest;
    [Serialized] internal Vector2 _rewardInfoLabelByWeaponSize;
    [Serialized] internal Vector2 _rewardInfoLabelByNomalSize;

    private readonly List<PVPRewardInfoLabel> _rewardInfoLabelList = [];
    private readonly PVPSeasonLine _seasonLine = new("WorldPVPRewardTimeTip");
    private PVPDataManager? _record;

    public List<PVPUser> WorldRankPlayerList = [];

    public IReadOnlyList<PVPRewardInfoLabel> Lines => _rewardInfoLabelList;

    public void InitRewardDataLabels()
    {
        var rows = CountryManager.Instance?.rankRewardDataList ?? [];
        foreach (var row in rows)
        {
            var template = row._rewardWeaponData is null ? _rewardInfoLabelByNomal : _rewardInfoLabelByWeapon;
            if (template is null) continue;
            var line = PVPPanelRows.Clone(template, _rewardContentParent ?? template.Transform.Parent);
            line.SceneObject.SetActive(true);
            line._rewardData = row;
            _rewardInfoLabelList.Add(line);
        }
        Place();
    }

    public void GetWorldRankPlayers()
    {
        WorldRankPlayerList.Clear();
        PVPDataManager.Instance?.GetPVPRankList(list =>
        {
            if (!SceneObject.ActiveInHierarchy) return;
            WorldRankPlayerList = list;
            RefreshRewardDatas();
        });
    }

    public void RefreshRewardDatas()
    {
        if (_rewardInfoLabelList.Count == 0) InitRewardDataLabels();
        Place();
        var rows = CountryManager.Instance?.rankRewardDataList ?? [];
        for (var i = 0; i < _rewardInfoLabelList.Count; i++)
        {
            var line = _rewardInfoLabelList[i];
            if (i < rows.Count) line.RefreshRewardInfo(rows[i]);
            line.RefreshPlayer(i < PodiumLines && i < WorldRankPlayerList.Count ? WorldRankPlayerList[i] : null);
        }
        RefreshPlayer();
    }

    public void RefreshPlayer() => _selfInfoLabel?.RefreshPlayerInfo(false);

    /// <summary>The language changed: the reward lines and the player's card are written again.</summary>
    [ByName]
    public void OnLocalize() => RefreshRewardDatas();

    protected override void Awake()
    {
        _record = PVPDataManager.Instance;
        if (_record is not null) _record.ChangePlayerCountyAC += RefreshPlayer;
        InitRewardDataLabels();
    }

    protected override void OnEnable() => GetWorldRankPlayers();

    protected override void Update() => _seasonLine.Write(_pvpStartTimeTip);

    protected override void OnDestroy()
    {
        if (_record.IsAlive()) _record.ChangePlayerCountyAC -= RefreshPlayer;
    }

    // Each line sits under the lines above it, whatever their kinds, so a weapon line never
    // overlaps the plain line after it.
    private void Place()
    {
        var y = 0f;
        foreach (var line in _rewardInfoLabelList)
        {
            var weapon = line._rewardData?._rewardWeaponData is not null;
            var offset = weapon ? Vector3.Zero : _initRankItemNomalOffest;
            line.Transform.LocalPosition = _initRankItemLocalPos + offset - new Vector3(0f, y, 0f);
            y += weapon ? _rewardInfoLabelByWeaponSize.Y : _rewardInfoLabelByNomalSize.Y;
        }
    }
}
