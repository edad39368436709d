// The seed is filled by the data-asset loader.
#pragma warning disable CS0649

/// <summary>
/// A daily mission. Regions list their daily missions by this type; the missions themselves come
/// with the daily missions feature, so no region holds one yet and nothing can make one.
/// </summary>
public abstract class DailyMissionData : LevelData
{
    [Engine.Core.Serialized, System.Text.Json.Serialization.JsonInclude] private int _initialSeed;

    /// <summary>The seed of the mission's generated layout: it moves on with every win.</summary>
    public int RepetitionSeed => unchecked(_initialSeed + NumberOfWins);
}
