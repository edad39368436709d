using Engine;
using Engine.Animation;
using Engine.Core;
using Engine.Maths;

/// <summary>
/// Wind that changes while the player snipes: a designer curve, walked at its own pace, blends
/// the mission's wind between a low and a high value, so the sight's drift has to be read again
/// before each shot.
/// </summary>
public class VariableWindController : Component
{
    [Serialized] private float _minWind;
    [Serialized] private float _maxWind;
    [Serialized] private float _varianceTime;
    [Serialized] private Curve? _curve;
    [Serialized] private float _abMinWind;
    [Serialized] private float _abMaxWind;
    private float _currentVariance;

    public float MinWind
    {
        get => _minWind;
        set => _minWind = value;
    }

    public float MaxWind
    {
        get => _maxWind;
        set => _maxWind = value;
    }

    /// <summary>The low end under the alternative weapon tuning; both ends above 0 put it in force.</summary>
    public float ABMinWind
    {
        get => _abMinWind;
        set => _abMinWind = value;
    }

    public float ABMaxWind
    {
        get => _abMaxWind;
        set => _abMaxWind = value;
    }

    /// <summary>Curve time walked per second of play.</summary>
    public float VarianceTime
    {
        get => _varianceTime;
        set => _varianceTime = value;
    }

    /// <summary>From 0 (the low wind) to 1 (the high wind) over curve time.</summary>
    public Curve? Curve
    {
        get => _curve;
        set => _curve = value;
    }

    protected override void Update()
    {
        if (LevelController.Instance is not { State: LevelController.LevelState.Sniping } level) return;
        _currentVariance += Time.DeltaTime * _varianceTime;
        var blend = _curve?.Evaluate(_currentVariance) ?? 0f;
        // The alternative weapon tuning has its own range, used only when both of its ends are set.
        level.Wind = _abMaxWind > 0f && _abMinWind > 0f && App.NewWeaponEvolution
            ? MathUtil.Lerp(_abMinWind, _abMaxWind, blend)
            : MathUtil.Lerp(_minWind, _maxWind, blend);
    }
}
