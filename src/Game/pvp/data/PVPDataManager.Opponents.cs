using Engine;
using RARUDodav;
using URankModule;

public partial class PVPDataManager
{
    /// <summary>Every read of the board asks for this many entries.</summary>
    public const int BoardLimit = 100;

    // How many board players are looked at for a fight list, from the later places on.
    private const int FightCandidates = 15;

    // Around the player's place the section takes this many places each way; past place 100 the board's last ones.
    private const int SectionHalfWindow = 25;
    private const int SectionTail = 50;

    private Action<List<PVPUser>>? _mGetPVPRankListCallBack;
    private Action<List<PVPUser>>? _mGetPVPFightListCallBack;
    private Action<PVPRankSectionData>? _mGetPVPRankSectionCallback;

    /// <summary>The seven opponents of the next or current match.</summary>
    public List<PVPUser> PVPPlayerList = [];

    /// <summary>Reads the board and builds the seven opponents of a match; a new request replaces a waiting one.</summary>
    public void GetPVPFightList(Action<List<PVPUser>>? callback)
    {
        _mGetPVPFightListCallBack = callback;
        CommonRank.Instance.GetRanks(RankBoard, BoardLimit, "", OnFightListBoard);
    }

    /// <summary>Fetches opponents and starts the PVP level of the selected region, once however many replies come.</summary>
    public void PlayPVPGame() => GetPVPFightList(_ =>
    {
        if (isPlayed) return;
        if (App.User?.Regions.Selected[LevelData.Type.PVP] is not { Count: > 0 } levels)
        {
            Log.Error("The selected region has no PVP level");
            return;
        }
        Log.Info("开始启动PVP");
        App.CurrentLevel = levels[0];
        App.PlayLevel(levels[0]);
        isPlayed = true;
    });

    /// <summary>Starts the waiting match against made-up players, as an empty board would; the board's late answer then changes nothing.</summary>
    public void PlayPVPGameWithoutBoard() => OnFightListBoard(new CommonRankData());

    /// <summary>The world list: every board entry in board order, the player's own among them.</summary>
    public void GetPVPRankList(Action<List<PVPUser>>? callback)
    {
        _mGetPVPRankListCallBack = callback;
        CommonRank.Instance.GetRanks(RankBoard, BoardLimit, "", OnRankListBoard);
    }

    /// <summary>The board players of the player's own grade band, around the player's place.</summary>
    public void GetPVPRankSection(Action<PVPRankSectionData>? callback)
    {
        _mGetPVPRankSectionCallback = callback;
        CommonRank.Instance.GetRanks(RankBoard, BoardLimit, "", OnRankSectionBoard);
    }

    /// <summary>The place and score the board reports for the player; the score under the same trust rule as an upload's.</summary>
    public void SetMyRankData(int rank, int score)
    {
        UPlayerUtils.Save(RankKey, rank);
        SetPVPScore(score);
    }

    private void OnFightListBoard(CommonRankData board)
    {
        Log.Info("266: " + board.data);
        // A match already started from another answer keeps the opponents it was given.
        if (_mGetPVPFightListCallBack is null && isPlayed) return;
        var me = UUser.UID;
        var list = new List<PVPUser>();
        for (var i = board.ranks.Count - 1; i >= 0 && list.Count < FightCandidates; i--)
            if (board.ranks[i].uid != me || string.IsNullOrEmpty(me)) list.Add(Utils.GetPVPUserInfo(board.ranks[i]));
        if (list.Count < PVPMaxEnemyNum) list.AddRange(PVPVirtualData.Instance?.GetVirtualPlayerData(PVPMaxEnemyNum - list.Count) ?? []);
        list = Utils.Shuffle(list);
        list.RemoveRange(PVPMaxEnemyNum, list.Count - PVPMaxEnemyNum);
        var callback = _mGetPVPFightListCallBack;
        _mGetPVPFightListCallBack = null;
        callback?.Invoke(list);
        PVPPlayerList = list;
    }

    private void OnRankListBoard(CommonRankData board)
    {
        Log.Info("237: " + board.data);
        if (board.myRank is { } mine) SetMyRankData(mine.rankNum, (int)mine.score);
        var list = board.ranks.Select(Utils.GetPVPUserInfo).ToList();
        var callback = _mGetPVPRankListCallBack;
        _mGetPVPRankListCallBack = null;
        callback?.Invoke(list);
    }

    private void OnRankSectionBoard(CommonRankData board)
    {
        Log.Info("320: " + board.data);
        var section = new PVPRankSectionData();
        var count = board.ranks.Count;
        // The window uses the place stored before this reply; the reply's own place is taken after it.
        var place = GetPVPRank();
        var grade = GetPVPGrade();
        var (from, to) = place < BoardLimit
            ? (Math.Max(0, place - SectionHalfWindow), Math.Min(count, place + SectionHalfWindow))
            : (Math.Max(0, count - SectionTail), count - 1);
        for (var i = from; i < to; i++)
        {
            var user = Utils.GetPVPUserInfo(board.ranks[i]);
            if (CountryManager.CheckPVPUserSelf(user.uid)) user.upgradeInfo = GetPVPUpgradeInfo();
            if (user.score < grade - 100 || user.score > grade) continue;
            var into = user.score == grade ? section.rankTopList : section.rankNormalList;
            into.Add(user);
            user.rank = into.Count;
        }
        if (board.myRank is { } mine) SetMyRankData(mine.rankNum, (int)mine.score);
        var callback = _mGetPVPRankSectionCallback;
        _mGetPVPRankSectionCallback = null;
        callback?.Invoke(section);
    }
}
