using System.Globalization;
using Engine;
using Engine.Maths;
using RARUDodav;

public partial class PVPDataManager
{
    public const string GradeRewardKey = "PVP_HightGradeGetReward";
    public const string WorldRankRewardKey = "SaveGetWorldRankReward";
    public const string WorldRankIndexKey = "SaveGetWorldRankIndexReward";
    public const string CountryKey = "SavePVPCountry";

    /// <summary>Scores at or above this are lowered to <see cref="SeasonTopScore"/> when a new week starts.</summary>
    public const int SeasonClearScore = 3900;

    public const int SeasonTopScore = 3500;

    private static readonly string[] _seedKeys = ["PVPRandomSeed1", "PVPRandomSeed2", "PVPRandomSeed3", "PVPRandomSeed4", "PVPRandomSeed5"];
    private static readonly int[] _seedDefaults = [1, 1, 1, 5, 5];

    // The seeds are drawn when the server time arrives, a moment the network decides; drawn from the
    // shared source they would shift every later draw of a level and make a seeded run unrepeatable.
    private readonly RandomSource _seedSource = new();

    /// <summary>When the current season ends: 00:00 of the next Monday on the game clock.</summary>
    public DateTime mPvpEndTime;

    /// <summary>Raised when the player picks another country.</summary>
    public event Action? ChangePlayerCountyAC;

    /// <summary>Whether a world-rank reward of the last season waits; setting it marks the reward taken.</summary>
    public bool BeHasWorldRankReward
    {
        get => UPlayerUtils.GetInt(WorldRankRewardKey, 0) != 1 && WorldRankRewardIndex != 0;
        set => UPlayerUtils.Save(WorldRankRewardKey, 1);
    }

    /// <summary>The world-board place at the last season end, which picks the reward row.</summary>
    public int WorldRankRewardIndex => UPlayerUtils.GetInt(WorldRankIndexKey, 0);

    /// <summary>The season ends at 00:00 of the next Monday, a full week ahead when today is Monday.</summary>
    public void SetPVPEndTime()
    {
        var now = TimeDataManager.NowTime;
        var day = (int)now.DayOfWeek;
        mPvpEndTime = now.Date.AddDays(day == 0 ? 1 : 8 - day);
    }

    /// <summary>What is left of the season; past its end the next season's end counts, so it never runs negative.</summary>
    public TimeSpan GetPVPEndTime()
    {
        if (TimeDataManager.NowTime >= mPvpEndTime) SetPVPEndTime();
        return mPvpEndTime - TimeDataManager.NowTime;
    }

    /// <summary>
    /// The week's reward state: only the grade the player stands on counts as paid, and the world-rank
    /// reward is the place at the season end, nothing to take when the player was off the board.
    /// </summary>
    public void ResetDataByWeek()
    {
        UPlayerUtils.Save(GradeRewardKey, CountryManager.GetPVPGradeIndex(GetPVPGrade()).ToString(CultureInfo.InvariantCulture));
        UPlayerUtils.Save(WorldRankRewardKey, 0);
        var place = GetPVPRank();
        UPlayerUtils.Save(WorldRankIndexKey, place);
        if (place == 0) UPlayerUtils.Save(WorldRankRewardKey, 1);
    }

    /// <summary>A new week starts the top scores lower; the board must hear it too, so only with an account.</summary>
    public void ClearScoreAction()
    {
        if (string.IsNullOrEmpty(UUser.UID) || GetPVPScore() < SeasonClearScore) return;
        Log.Info("SetRank_ClearScoreAction");
        // The drop is far beyond what a confirmed score may move, so it is stored directly.
        UPlayerUtils.Save(ScoreKey, SeasonTopScore);
        Upload(SeasonTopScore);
    }

    /// <summary>Once the server time is known: the season end, new opponent seeds and the score for the board.</summary>
    public void InitData()
    {
        SetPVPEndTime();
        SetPVPRandomSeed();
        if (!string.IsNullOrEmpty(UUser.UID)) Upload(GetPVPScore());
        Log.Info("SetRank_InitData");
    }

    /// <summary>The five seeds of the board players' figures; they change once per run, so the figures hold within one.</summary>
    public int[] GetPVPRandomSeed() => [.. _seedKeys.Select((key, i) => UPlayerUtils.GetInt(key, _seedDefaults[i]))];

    public List<int> GetHasGetRankGradeRewardList()
    {
        var text = UPlayerUtils.GetString(GradeRewardKey, "0");
        var list = new List<int>();
        foreach (var part in text.Split('_'))
            if (int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out var index)) list.Add(index);
        return list;
    }

    public bool CheckGetRankGradeReward(int index) => GetHasGetRankGradeRewardList().Contains(index);

    public void SetGetRankGradeReward(int index)
    {
        var list = GetHasGetRankGradeRewardList();
        if (list.Contains(index)) return;
        list.Add(index);
        UPlayerUtils.Save(GradeRewardKey, string.Join('_', list.Select(i => i.ToString(CultureInfo.InvariantCulture))));
    }

    public string GetPVPCountry() => UPlayerUtils.GetString(CountryKey, "CN");

    public void SetPVPCountry(string code)
    {
        UPlayerUtils.Save(CountryKey, code);
        ChangePlayerCountyAC?.Invoke();
    }

    // The player's score reaches the board as soon as it can: a new player appears there with 0.
    protected override void Start()
    {
        if (GetPVPScore() == 0)
        {
            Log.Info("SetRank_Start");
            Upload(0);
        }
        SetPVPEndTime();
    }

    private void SetPVPRandomSeed()
    {
        for (var i = 0; i < 3; i++) UPlayerUtils.Save(_seedKeys[i], _seedSource.Range(1, 4));
        for (var i = 3; i < 5; i++) UPlayerUtils.Save(_seedKeys[i], _seedSource.Range(5, 10));
    }
}
