using Engine.Core;

/// <summary>
/// Eases a moving actor after the player has failed its level a few times in a row: its path
/// speeds drop with each failure and its kill actions come later, so an attacker gives the player
/// more time before it fires. Works once, when the object is created.
/// </summary>
public class DecelerateOnRetry : Component
{
    [Serialized] private float _factor = 1f;
    [Serialized] private int _maxRetries = 5;
    [Serialized] private float _additiveTimeToKillPlayer = 2.5f;
    private LevelData? _currentLevel;

    /// <summary>Slow-down base per failure (below 1 slows down).</summary>
    public float Factor
    {
        get => _factor;
        set => _factor = value;
    }

    /// <summary>Failures past this many slow it no further.</summary>
    public int MaxRetries
    {
        get => _maxRetries;
        set => _maxRetries = value;
    }

    /// <summary>Seconds each failure adds before its shots at the player.</summary>
    public float AdditiveTimeToKillPlayer
    {
        get => _additiveTimeToKillPlayer;
        set => _additiveTimeToKillPlayer = value;
    }

    protected override void Awake()
    {
        _currentLevel = LevelController.Instance?.LevelData;
        if (_currentLevel is not { } level || !App.DynamicDifficultyEnabled || !RetryHelp.WeaponFits(level) || !RetryHelp.SlowsDown(level)) return;
        var failures = Math.Min(level.NumberOfRecentFails, _maxRetries);
        RetryHelp.SlowDown(SceneObject, MathF.Pow(_factor, failures));
        if (GetComponent<Person.Killer>() is { } killer) killer.KillPlayerDelay += _additiveTimeToKillPlayer * failures;
    }
}
