using System.Text.Json.Serialization;
using Engine.Core;

// Designer fields are filled by the data-asset loader.
#pragma warning disable CS0649

public partial class RepetitionLevelData
{
    /// <summary>A variant placed at a given win count.</summary>
    public sealed class FixedLevel : ILevel
    {
        [Serialized, JsonInclude] private int _numberOfWins;
        [Serialized, JsonInclude] private RepetitionMissionInfo _missionInfo = new();

        public int NumberOfWins => _numberOfWins;

        public LevelData.MissionInfo MissionInfo => _missionInfo;
    }
}
