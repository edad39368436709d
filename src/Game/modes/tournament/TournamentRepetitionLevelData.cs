using System.Text.Json.Serialization;
using Engine.Core;

// Designer fields are filled by the data-asset loader.
#pragma warning disable CS0649

/// <summary>A tournament level: played again and again like any repeatable level, never held back by requirements.</summary>
public class TournamentRepetitionLevelData : RepetitionLevelData
{
    [Serialized, JsonInclude] private string _levelDescription = "";

    public string LevelDesc => _levelDescription;

    public override bool RequirementsBlockProgress => false;
}
