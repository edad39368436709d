/// <summary>
/// A daily mission. Regions list their daily missions by this type; the missions themselves come
/// with the daily missions feature, so no region holds one yet and nothing can make one.
/// </summary>
public abstract class DailyMissionData : LevelData
{
}
