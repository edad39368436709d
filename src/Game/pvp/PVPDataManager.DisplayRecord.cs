using System.Globalization;

/// <summary>
/// The least of the PVP record that the display tables and the country choice read and write: the
/// stored score with its grade, the experience each PVP level needs, the chosen country and the grade
/// tiers already paid. The score's match rules, the season and the opponents are not kept here yet.
/// </summary>
public partial class PVPDataManager
{
    public const string ScoreKey = "SavePVPScore";
    public const string CountryKey = "SavePVPCountry";
    public const string GradeRewardKey = "PVP_HightGradeGetReward";

    /// <summary>Entry L is the experience PVP level L needs; the top level, 17, has no entry.</summary>
    public readonly int[] PVPUpgradeEXP = [3, 4, 6, 8, 12, 18, 25, 33, 48, 66, 98, 157, 273, 428, 752, 1245, 2012];

    /// <summary>Raised after the player's country changed, for the views that show it.</summary>
    public event Action? ChangePlayerCountyAC;

    public int GetPVPScore() => Math.Max(0, UPlayerUtils.GetInt(ScoreKey, 0));

    /// <summary>The first band whose top is not below the score.</summary>
    public int GetPVPGrade()
    {
        var score = GetPVPScore();
        foreach (var grade in Enum.GetValues<PVPGrade>())
            if ((int)grade >= score) return (int)grade;
        return (int)PVPGrade.Bronze5;
    }

    public string GetPVPCountry() => UPlayerUtils.GetString(CountryKey, "CN");

    public void SetPVPCountry(string code)
    {
        UPlayerUtils.Save(CountryKey, code);
        ChangePlayerCountyAC?.Invoke();
    }

    /// <summary>The grade tiers whose reaching reward was taken, stored as numbers joined by "_".</summary>
    public List<int> GetHasGetRankGradeRewardList()
    {
        var text = UPlayerUtils.GetString(GradeRewardKey, "0");
        var list = new List<int>();
        // A damaged entry is skipped rather than losing every tier already paid.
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
        UPlayerUtils.Save(GradeRewardKey, string.Join("_", list.Select(i => i.ToString(CultureInfo.InvariantCulture))));
    }
}
