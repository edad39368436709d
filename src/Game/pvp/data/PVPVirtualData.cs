using System.Globalization;
using System.Text;
using System.Text.Json;
using Engine;
using Engine.Content;
using Engine.Maths;

/// <summary>
/// The made-up side of PVP: names and records of virtual opponents when the board has too few
/// players, and the bots' combat rows picked by an AI level that follows the player's grade and
/// streaks. The rows are the designers' table, weakest first; the boot template sets them.
/// </summary>
public partial class PVPVirtualData : TSingleton<PVPVirtualData>
{
    public const string TablePath = "PVP/CombatRows";

    private const int TopAiLevel = 24;

    /// <summary>The characters of virtual names, kept as the names have always been drawn from.</summary>
    public const string nameArray = "abcdefghijklmnopqrstuvwxyz012345689ABCDEFGHIJKLMNOPQISTUVWXYZ";

    public List<PVPGamePlayerInfo> _virtualGamePlayerInfo = [];

    private readonly StringBuilder _stringBuilder = new(64);

    /// <summary>"User_" and 4 to 7 characters.</summary>
    public string GetRandomName()
    {
        _stringBuilder.Clear().Append("User_");
        var count = Rand.Range(4, 8);
        for (var i = 0; i < count; i++) _stringBuilder.Append(nameArray[Rand.Range(0, nameArray.Length)]);
        return _stringBuilder.ToString();
    }

    /// <summary>Opponents nobody plays: scores near the player's, a random country, a weapon from the arsenal.</summary>
    public List<PVPUser> GetVirtualPlayerData(int num)
    {
        var myScore = PVPDataManager.Instance?.GetPVPScore() ?? 0;
        var countries = CountryManager.Instance?.countryDetails ?? [];
        var players = new List<PVPUser>(Math.Max(0, num));
        for (var i = 0; i < num; i++)
        {
            players.Add(new PVPUser
            {
                nickname = GetRandomName(),
                country = countries.Count == 0 ? "CN" : countries[Rand.Range(0, countries.Count)]._country,
                weapon = Utils.RandomPVPWeapon(),
                winnum = 10,
                score = Math.Max(0, myScore + Rand.Range(-100, 100)),
                rank = 0,
                pvpLv = Rand.Range(0, Utils.PVPOpponentLevels),
                upgradeInfo = [(PVPUpgradeInfo)Rand.Range(0, 3), (PVPUpgradeInfo)Rand.Range(0, 3), (PVPUpgradeInfo)Rand.Range(0, 3)],
            });
        }
        return players;
    }

    /// <summary>The bots' base level by the player's grade: three levels per tier, rising at steps 3 and 1.</summary>
    public int GetEnemyLv()
    {
        var step = PVPDataManager.GradeStep(PVPDataManager.Instance?.GetPVPGrade() ?? (int)PVPGrade.Bronze5);
        if (step < 0) return 1;
        var inTier = step % 5;
        return 1 + step / 5 * 3 + (inTier < 2 ? 0 : inTier < 4 ? 1 : 2);
    }

    /// <summary>
    /// Seven combat rows for the next match. A winning streak lifts the AI level; at the lower levels a
    /// losing streak gives every bot one weak row, so a struggling player gets a match to win.
    /// <paramref name="myLevel"/> is the highest top tier of the player's weapons, which picks the
    /// rows of the upper levels.
    /// </summary>
    public List<PVPGamePlayerInfo> GetVirtualGamePlayerData(int myLevel)
    {
        var manager = PVPDataManager.Instance;
        var wins = manager?.WinNumLevel ?? 0;
        var level = GetEnemyLv();
        if (wins > 2) level += Math.Clamp(wins - 2, 1, 9);
        level = Math.Min(TopAiLevel, level);
        Log.Info("当前连胜场数" + wins.ToString(CultureInfo.InvariantCulture));
        Log.Info("当前AI等级   ---  " + level.ToString(CultureInfo.InvariantCulture));

        var list = new List<PVPGamePlayerInfo>(PVPDataManager.PVPMaxEnemyNum);
        if (_virtualGamePlayerInfo.Count == 0)
        {
            Log.Error("PVPVirtualData has no combat rows");
            return list;
        }
        var plan = _aiPlans[level - 1];
        if (plan.LosingRow >= 0 && (manager?.LostNum ?? 0) > 2)
        {
            Add(list, PVPDataManager.PVPMaxEnemyNum, Row(plan.LosingRow, myLevel));
        }
        else
        {
            var strong = Rand.Range(plan.StrongMin, plan.StrongMax + 1);
            var middle = plan.Shape switch { Shape.Three => Rand.Range(1, 3), Shape.OneMiddle => 1, _ => 0 };
            Add(list, strong, Row(plan.Strong, myLevel));
            Add(list, middle, Row(plan.Middle, myLevel));
            Add(list, PVPDataManager.PVPMaxEnemyNum - strong - middle, Row(plan.Weak, myLevel));
        }
        Log.Info("PVPDataManager.Instance.List  ---  " + list.Count.ToString(CultureInfo.InvariantCulture));
        return list;
    }

    /// <summary>The designers' combat rows from the built-in table; none (with an error) when it is missing or unreadable.</summary>
    public static List<PVPGamePlayerInfo> LoadTable()
    {
        if (Resources.Load<TextAsset>(TablePath) is not { } file)
        {
            Log.Error($"The PVP combat rows '{TablePath}' are missing.");
            return [];
        }
        try
        {
            return JsonSerializer.Deserialize<List<PVPGamePlayerInfo>>(file.Text) ?? [];
        }
        catch (JsonException e)
        {
            Log.Error($"The PVP combat rows '{TablePath}' cannot be read: {e.Message}");
            return [];
        }
    }

    // The same row object goes in several times: the bots share it, nothing changes it.
    private static void Add(List<PVPGamePlayerInfo> list, int count, PVPGamePlayerInfo row)
    {
        for (var i = 0; i < count; i++) list.Add(row);
    }

    // A plan names a row, or one of the rows that follow the player's weapons.
    private PVPGamePlayerInfo Row(int plan, int myLevel)
    {
        var index = plan switch
        {
            WeaponRow => myLevel,
            WeaponRowLess1 => myLevel - 1,
            WeaponRowLess2 => myLevel - 2,
            _ => plan,
        };
        return _virtualGamePlayerInfo[Math.Clamp(index, 0, Math.Min(9, _virtualGamePlayerInfo.Count - 1))];
    }
}
