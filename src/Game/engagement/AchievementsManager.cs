using Framework;

/// <summary>
/// The player's achievement counts. So far only what a kill records: points by achievement type,
/// kept for the run, and the kills of the current level. Storing the counts, their goals and the
/// developer switch come with the achievements.
/// </summary>
public partial class AchievementsManager
{
    private static readonly RunSlot<AchievementsManager> _instance = new();

    private readonly Dictionary<AchievementType, int> _points = [];

    public static AchievementsManager Instance => _instance.Value ??= new AchievementsManager();

    public TempRecorder tempRecorder { get; } = new();

    /// <summary>A type's count changed: the type and its new count.</summary>
    public event Action<AchievementType, int>? PointChanged;

    public int Points(AchievementType type) => _points.GetValueOrDefault(type);

    public void RegisterPoint(AchievementType type, int points)
    {
        _points[type] = Points(type) + points;
        PointChanged?.Invoke(type, _points[type]);
    }
}
