using Engine.Core;
using Framework;

/// <summary>
/// The reward boost, saved under "RewardBoostInteractor": for a window of trusted time every coin
/// reward grows by the boost's multiplier. The window survives a restart; while the clock is not
/// trusted no boost counts, so a device clock set back cannot stretch one.
/// </summary>
public class RewardBoostInteractor : Component, ISaveable
{
    public enum SaveTag
    {
        BoostStart,
        BoostEnd,
        Multiplier,
    }

    private DateTime? _start;
    private DateTime? _end;
    private float _multiplier;

    /// <summary>The bonus multiplier while a boost is active, else 0.</summary>
    public float CurrentBonusMultiplier => IsActive ? _multiplier : 0f;

    /// <summary>The time is trusted and now lies inside the boost's window.</summary>
    public bool IsActive => AppDateTime.Validated && _start is { } start && _end is { } end && AppDateTime.UtcNow >= start && AppDateTime.UtcNow < end;

    /// <summary>When the last boost started, on the trusted clock; none before the first.</summary>
    public DateTime? LastBoostStart => _start;

    /// <summary>Starts a boost now for <paramref name="duration"/>, replacing any running one, and saves it.</summary>
    public void StartBoost(TimeSpan duration, float multiplier)
    {
        _start = AppDateTime.UtcNow;
        _end = _start + duration;
        _multiplier = multiplier;
        App.SaveGame();
    }

    public SaveValue Save(SaveDocument document)
    {
        var section = new SaveObject { [SaveTag.Multiplier] = _multiplier };
        if (_start is { } start) section[SaveTag.BoostStart] = SaveUtils.SaveDateTime(start);
        if (_end is { } end) section[SaveTag.BoostEnd] = SaveUtils.SaveDateTime(end);
        return section;
    }

    /// <summary>A section from before the boost (empty) loads as no boost.</summary>
    public void Load(SaveValue saveValue, SaveDocument document)
    {
        if (saveValue is not SaveObject section) return;
        _start = EngagementSaving.LoadDate(section[SaveTag.BoostStart]);
        _end = EngagementSaving.LoadDate(section[SaveTag.BoostEnd]);
        _multiplier = (float)section[SaveTag.Multiplier];
    }
}
