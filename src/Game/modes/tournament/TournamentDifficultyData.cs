using System.Text.Json.Serialization;
using Engine.Assets;
using Engine.Core;

// Designer fields are filled by the data-asset loader.
#pragma warning disable CS0649, CS0169, IDE0051

/// <summary>One tournament difficulty: its name, the score a level asks for and how the range is set up.</summary>
public class TournamentDifficultyData : DataAsset
{
    [Serialized, JsonInclude] private string _difficultyName = "";
    [Serialized, JsonInclude] private string _difficultyNameKey = "";
    [Serialized, JsonInclude] private int _levelTargetScore;
    [Serialized, JsonInclude] private int _scorePerKill;
    [Serialized, JsonInclude] private int _minWindVariation;
    [Serialized, JsonInclude] private int _maxWindVariation;
    [Serialized, JsonInclude, JsonPropertyName("_SpawnInterval")] private float _spawnInterval;
    [Serialized, JsonInclude] private int _distanceFactor;

    public string DifficultyName => _difficultyName;

    public string DifficultyNameKey => _difficultyNameKey;

    public int TargetScore => _levelTargetScore;

    public int ScorePerKill => _scorePerKill;

    public int MinWindVariation => _minWindVariation;

    public int MaxWindVariation => _maxWindVariation;

    public int DistanceFactor => _distanceFactor;
}
