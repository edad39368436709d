using System.Globalization;
using Engine;
using Framework;

/// <summary>
/// The player's achievements: a count for each kind of feat, kept in the preferences and written
/// at once, and the "Data/Achievements" table of goals, each paying its prize once when claimed.
/// Counting runs only while the developer switch for achievements is on, the same switch that
/// shows the map's achievements button.
/// </summary>
public partial class AchievementsManager
{
    public const string TableName = "Data/Achievements";
    public const string TableTag = "Achievement";
    public const string PointsKeyPrefix = "AchievementPoints_";
    public const string ClaimedKeyPrefix = "AchievementClaimed_";

    private static readonly RunSlot<AchievementsManager> _instance = new();

    private List<AchievementData>? _achievements;

    public static AchievementsManager Instance => _instance.Value ??= new AchievementsManager();

    public TempRecorder tempRecorder { get; } = new();

    /// <summary>A type's count changed: the type and its new count.</summary>
    public event Action<AchievementType, int>? PointChanged;

    /// <summary>An achievement's prize was claimed.</summary>
    public event Action<AchievementData>? Claimed;

    /// <summary>Counting is on: the developer switch of the running scene.</summary>
    public static bool IsCounting => TestController.Instance is { beAchievement: true };

    /// <summary>The table's rows in file order, read once; an unreadable table is logged and leaves none.</summary>
    public IReadOnlyList<AchievementData> Achievements => _achievements ??= ReadTable();

    public int Points(AchievementType type) => UPlayerUtils.GetInt(PointsKey(type), 0);

    public void RegisterPoint(AchievementType type, int points)
    {
        if (!IsCounting) return;
        var total = Points(type) + points;
        UPlayerUtils.Save(PointsKey(type), total);
        PointChanged?.Invoke(type, total);
    }

    public bool IsCompleted(AchievementData achievement) => Points(achievement.Kind) >= achievement.Goal;

    public bool IsClaimed(AchievementData achievement) => UPlayerUtils.GetInt(ClaimedKey(achievement), 0) == 1;

    public bool CanClaim(AchievementData achievement) => IsCompleted(achievement) && !IsClaimed(achievement);

    /// <summary>Pays a reached goal's prize, once: marked claimed before it is granted, so no second tap pays again.</summary>
    public bool Claim(AchievementData achievement)
    {
        if (!CanClaim(achievement)) return false;
        UPlayerUtils.Save(ClaimedKey(achievement), 1);
        BaseDataUtils.AddKivItemData([achievement.Reward]);
        App.SaveGame();
        Claimed?.Invoke(achievement);
        return true;
    }

    private static string PointsKey(AchievementType type) => PointsKeyPrefix + ((int)type).ToString(CultureInfo.InvariantCulture);

    private static string ClaimedKey(AchievementData achievement) => ClaimedKeyPrefix + achievement.ID.ToString(CultureInfo.InvariantCulture);

    private static List<AchievementData> ReadTable()
    {
        try
        {
            return LoadDatas.LoadData<AchievementData>(TableName, TableTag);
        }
        // A goal too large for its column is as much a broken table as bad XML; none may reach the screen that asked.
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error($"The achievements table {TableName} cannot be read: {e.Message}");
            return [];
        }
    }
}
