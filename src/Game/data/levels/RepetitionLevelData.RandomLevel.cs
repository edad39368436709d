using System.Text.Json.Serialization;
using Engine.Core;

public partial class RepetitionLevelData
{
    /// <summary>A variant drawn at random, with a chance in proportion to its weight.</summary>
    public sealed class RandomLevel : ILevel
    {
        [Serialized, JsonInclude] private float _weight = 1f;
        [Serialized, JsonInclude] private RepetitionMissionInfo _missionInfo = new();

        public float Weight => _weight;

        public LevelData.MissionInfo MissionInfo => _missionInfo;
    }
}
