using System.Globalization;
using Engine;
using URankModule;

/// <summary>
/// The player's PVP record: the grade score the rank board holds, the promotion series at the top of
/// each band, the PVP level, the streak counters the bots follow, the weekly season and its reward
/// flags, and the chosen country. All of it lives in the wrapped preferences, not in the save, so it
/// follows the install the rank board knows. A reset keeps it: destroyed, the singleton would be gone
/// for the run.
/// </summary>
public partial class PVPDataManager : TSingleton<PVPDataManager>, IKeptAcrossReset
{
    public const string RankBoard = "PVP";
    public const int PVPMaxEnemyNum = 7;

    /// <summary>The most a confirmed score may differ from the stored one and still be taken.</summary>
    public const int ScoreTrust = 60;

    public const string ScoreKey = "SavePVPScore";
    public const string RankKey = "SavePVPRank";
    public const string PlayExpKey = "SavePVPPlayExp";
    public const string PlayLvKey = "SavePVPPlayLv";
    public const string WinNumKey = "SavePVPWinNum";
    public const string LostNumKey = "LostNum";
    public const string WinNumLevelKey = "WinNumLevel";
    public const string PreRankGradeKey = "PVP_PreRankGrade";

    private static readonly string[] _upgradeKeys = ["SaveRankUpgrade1", "SaveRankUpgrade2", "SaveRankUpgrade3"];

    // Ascending, so the first one at or above a score is its band.
    private static readonly PVPGrade[] _grades = [.. Enum.GetValues<PVPGrade>().OrderBy(g => (long)g)];

    // Score change by finishing place 1 to 8, one row per tier; Master and King share the last.
    private static readonly int[][] _changeByPlace =
    [
        [60, 30, 15, 5, 0, -3, -6, -9],
        [50, 25, 13, 5, 0, -3, -6, -9],
        [40, 20, 10, 5, 0, -3, -6, -9],
        [30, 15, 8, 4, 0, -3, -6, -9],
        [24, 12, 6, 3, 0, -3, -6, -9],
        [20, 10, 5, 3, 0, -3, -6, -9],
        [18, 9, 4, 2, 0, -3, -6, -9],
    ];

    /// <summary>Experience each PVP level needs to rise; the top level, 17, needs none.</summary>
    public readonly int[] PVPUpgradeEXP = [3, 4, 6, 8, 12, 18, 25, 33, 48, 66, 98, 157, 273, 428, 752, 1245, 2012];

    public readonly int PVPMaxLv = 17;

    public int GetPVPScore() => Math.Max(0, UPlayerUtils.GetInt(ScoreKey, 0));

    /// <summary>Takes a score only near the stored one: a reply far off is another upload's or a broken one.</summary>
    public void SetPVPScore(int score)
    {
        if (Math.Abs((long)score - GetPVPScore()) <= ScoreTrust) UPlayerUtils.Save(ScoreKey, score);
    }

    public int GetPVPGrade() => GradeOf(GetPVPScore());

    public int GetPVPRank() => UPlayerUtils.GetInt(RankKey, 0);

    public int GetChangeScore(int rank) =>
        rank is < 1 or > 8 ? 0 : _changeByPlace[Math.Min(TierOf(GetPVPGrade()), _changeByPlace.Length - 1)][rank - 1];

    public PVPUpgradeInfo[] GetPVPUpgradeInfo() =>
        [.. _upgradeKeys.Select(key => (PVPUpgradeInfo)UPlayerUtils.GetInt(key, (int)PVPUpgradeInfo.NotPlayed))];

    public void SetPVPUpgradeInfo(PVPUpgradeInfo[] values)
    {
        for (var i = 0; i < _upgradeKeys.Length; i++) UPlayerUtils.Save(_upgradeKeys[i], (int)values[i]);
    }

    public void ResetPVPUpgradeInfo() => SetPVPUpgradeInfo([PVPUpgradeInfo.NotPlayed, PVPUpgradeInfo.NotPlayed, PVPUpgradeInfo.NotPlayed]);

    public int GetPrePVPGrade() => UPlayerUtils.GetInt(PreRankGradeKey, (int)PVPGrade.Bronze5);

    public void SetPrePVPGrade(int grade) => UPlayerUtils.Save(PreRankGradeKey, grade);

    public int GetPVPPlayExp() => UPlayerUtils.GetInt(PlayExpKey, 0);

    public int GetPVPPlayLv() => UPlayerUtils.GetInt(PlayLvKey, 0);

    public int GetPVPWinNum() => UPlayerUtils.GetInt(WinNumKey, 0);

    public void SetPVPWinNum(int count) => UPlayerUtils.Save(WinNumKey, count);

    /// <summary>Matches lost in a row (place 4 or worse).</summary>
    public int LostNum
    {
        get => UPlayerUtils.GetInt(LostNumKey, 0);
        set => UPlayerUtils.Save(LostNumKey, value);
    }

    /// <summary>Matches won in a row (place 1 to 3).</summary>
    public int WinNumLevel
    {
        get => UPlayerUtils.GetInt(WinNumLevelKey, 0);
        set => UPlayerUtils.Save(WinNumLevelKey, value);
    }

    /// <summary>The band a score falls in: the first grade at or above it.</summary>
    public static int GradeOf(int score)
    {
        foreach (var grade in _grades)
            if ((int)grade >= score) return (int)grade;
        return (int)PVPGrade.Bronze5;
    }

    /// <summary>The grade's place among the forty bands, lowest 0; -1 for a value that is no grade.</summary>
    public static int GradeStep(int grade) => Array.IndexOf(_grades, (PVPGrade)grade);

    // Tier 0 is Bronze, 7 King; a value that is no grade counts as Bronze.
    private static int TierOf(int grade) => Math.Max(0, GradeStep(grade)) / 5;

    private void Upload(int score)
    {
        CommonRank.Instance.SetRanks(RankBoard, score, 0f, "", SetRankScoreCallBack);
        Log.Info("上传PVP数据: " + score.ToString(CultureInfo.InvariantCulture));
    }
}
