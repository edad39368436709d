using System.Text.Json.Serialization;
using Engine.Core;
using Engine.Scenes;
using Framework;

// Designer fields are filled by the data-asset loader.
#pragma warning disable CS0649

/// <summary>
/// A mission played again and again. Each play is one variant: a designer-placed one for its win
/// count, or one drawn by weight from a seed that moves on with every win. The same seed drives
/// the generated content of the mission, so it must stay reproducible.
/// </summary>
public partial class RepetitionLevelData : LevelData
{
    public static readonly int DefaultXPReward = 1;

    // A banned seed is moved away by this mask.
    private const int BannedSeedMask = 12345;
    private const float SoftRewardFactor = 0.8f;

    [Serialized, JsonInclude] private List<RandomLevel> _levels = [];
    [Serialized, JsonInclude] private int _initialSeed;
    [Serialized, JsonInclude] private List<FixedLevel> _fixedLevels = [];
    [Serialized, JsonInclude] private string _mapTitle = "";
    [Serialized, JsonInclude] private List<int> _bannedSeeds = [];
    [Serialized, JsonInclude] private bool _skipable = true;

    public IReadOnlyList<RandomLevel> RandomLevels => _levels;

    public IReadOnlyList<FixedLevel> FixedLevels => _fixedLevels;

    public string MapTitleKey => _mapTitle;

    public override string? MapTitle => Localization.Get(_mapTitle);

    public override bool IsSkipable => _skipable;

    public override string BriefMenus => Localization.Get(MissionCode + "BriefMenus");

    /// <summary>The variant in force, worked out afresh at every read.</summary>
    public ILevel CurrentLevel =>
        GetLoadedLevel() ?? GetFixedLevel() ?? GetRandomLevel()
        ?? throw new InvalidOperationException($"The repeatable level {Name} has no variant.");

    public override MissionInfo CurrentMissionInfo => CurrentLevel.MissionInfo;

    [JsonIgnore]
    public override string SceneName { get => CurrentLevel.MissionInfo.SceneName; set => CurrentLevel.MissionInfo.SceneName = value; }

    public override bool SceneryDetached => CurrentLevel.MissionInfo.SceneryDetached;

    public override string MissionCode => CurrentLevel.MissionInfo.MissionCode;

    // A repeatable level never completes, so there is no replay reduction.
    public override RewardsData.Info MissionReward => BaseMissionReward;

    public override RewardsData.Info BaseMissionReward =>
        ScaledReward(CurrentLevel.MissionInfo.MissionReward, SoftRewardFactor, DefaultXPReward);

    public override WeaponData.IParams WeaponRequirements => CurrentLevel.MissionInfo.WeaponRequirements;

    public override List<WeaponData.Category> AllowedWeaponCategories => CurrentLevel.MissionInfo.AllowedWeaponCategories;

    public override bool RequirementsBlockProgress => !App.UseRepetitionNoRequired;

    public override int EnergyCost => CurrentLevel.MissionInfo.EnergyCostBias + 1;

    public override Player.Powerup.Powerups RecommendedPowerup => CurrentLevel.MissionInfo.RecommendedPowerup;

    /// <summary>The initial seed moved on by the wins; a banned seed is moved away once.</summary>
    public int RepetitionSeed
    {
        get
        {
            var seed = unchecked(_initialSeed + NumberOfWins);
            return _bannedSeeds.Contains(seed) ? seed ^ BannedSeedMask : seed;
        }
    }

    /// <summary>The variant whose mission scene is loaded: it stays current after the win moved the count on.</summary>
    public ILevel? GetLoadedLevel()
    {
        return (ILevel?)_levels.FirstOrDefault(v => IsLoaded(v.MissionInfo)) ?? _fixedLevels.FirstOrDefault(v => IsLoaded(v.MissionInfo));

        static bool IsLoaded(MissionInfo info) => info.SceneName.Length > 0 && SceneManager.GetSceneByName(info.SceneName) is not null;
    }

    /// <summary>With random variants, the one placed at this win count; without, the placed ones in turn.</summary>
    public ILevel? GetFixedLevel()
    {
        if (_levels.Count > 0) return _fixedLevels.FirstOrDefault(v => v.NumberOfWins == NumberOfWins);
        if (_fixedLevels.Count == 0) return null;
        // A damaged save may hold a negative count; the cycle still lands on a variant.
        var slot = NumberOfWins % _fixedLevels.Count;
        return _fixedLevels[slot < 0 ? slot + _fixedLevels.Count : slot];
    }

    public ILevel? GetRandomLevel()
    {
        if (_levels.Count == 0) return null;
        var random = new RandomGenerator(RepetitionSeed);
        var sum = 0f;
        foreach (var variant in _levels) sum += variant.Weight;
        if (sum == 0f) return _levels[0];
        var x = random.Range(0f, sum);
        foreach (var variant in _levels)
        {
            if (x < variant.Weight) return variant;
            x -= variant.Weight;
        }
        return _levels[0];
    }

    /// <summary>Moves on to the next variant after a failed run, as a win would, without completing anything.</summary>
    public void Skip()
    {
        NumberOfWins++;
        ResetRecentFails();
    }
}
