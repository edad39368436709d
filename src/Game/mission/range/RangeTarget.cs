using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Core;
using Engine.Maths;

/// <summary>
/// A pop-up target of the shooting range. It counts as a mission target, takes hits only once
/// its raise animation is up, goes down to one head or high hit or to two low ones, and may
/// slide from side to side until it is hidden.
/// </summary>
public class RangeTarget : Component
{
    public const string HitTrigger = "Hit";

    // Close enough to an end of the slide to turn back there.
    private const float TurnMargin = 0.05f;

    /// <summary>Game seconds between the disabling hit and the target's disappearance.</summary>
    public float _hitFeedbackTime = 0.5f;

    /// <summary>The slide's smoothing: it takes about 1 / this many seconds to reach an end.</summary>
    public float _movingSpeedAccel = 1f;

    private Animator? _animator;

    /// <summary>One low body hit already taken.</summary>
    public bool lowHit;

    private bool _disabled;
    private bool _moving;
    private float _movingSpeed;
    private Vector3 _currentVelocity;
    private Vector3 _startPosition;
    private Vector3 _maxPosition;
    private Vector3 _minPosition;
    private bool _movingRight;

    /// <summary>The target accepts hits: set once its raise state is entered, cleared whenever its object comes on.</summary>
    public bool isCanHit;

    public bool IsDisabled => _disabled;

    public bool Moving
    {
        get => _moving;
        set => _moving = value;
    }

    /// <summary>
    /// Makes the target slide between the x coordinates <paramref name="min"/> and
    /// <paramref name="max"/>, never narrower than where it stands. They are taken in the frame it
    /// stands in, its range's (the world's when it stands alone), so it slides across its lanes.
    /// </summary>
    public void SetMoving(float min, float max, float speed)
    {
        _movingSpeed = speed;
        _startPosition = Transform.LocalPosition;
        _maxPosition = _startPosition with { X = MathF.Max(_startPosition.X, max) };
        _minPosition = _startPosition with { X = MathF.Min(_startPosition.X, min) };
        _movingRight = Rand.Value > 0.5f;
        _currentVelocity = Vector3.Zero;
        _moving = true;
    }

    [ByName]
    public void OnHeadHit()
    {
        if (!isCanHit) return;
        // Counted even on a target already down: the shot was still a headshot.
        LevelController.Instance?.ComputeHeadshot();
        Disable();
    }

    [ByName]
    public void OnBodyHitHigh()
    {
        if (isCanHit) Disable();
    }

    [ByName]
    public void OnBodyHitLow()
    {
        if (!isCanHit || _disabled) return;
        if (lowHit) Disable();
        else lowHit = true;
    }

    /// <summary>Knocks the target down: it falls, counts as eliminated and is hidden after the feedback time.</summary>
    public void Disable()
    {
        if (_disabled) return;
        _animator?.SetTrigger(HitTrigger);
        _disabled = true;
        LevelController.Instance?.OnTargetEliminated(SceneObject);
        Invoke(OnEndedHitFeedback, _hitFeedbackTime);
    }

    public void OnEndedHitFeedback() => SceneObject.SetActive(false);

    protected override void OnEnable() => isCanHit = false;

    protected override void Start()
    {
        _animator = GetComponent<Animator>() ?? GetComponentInChildren<Animator>();
        _animator?.ResetTrigger(HitTrigger);
        LevelController.Instance?.RegisterTarget(SceneObject);
    }

    protected override void Update()
    {
        if (!_moving) return;
        var goal = _movingRight ? _maxPosition : _minPosition;
        var position = VectorUtil.SmoothDamp(Transform.LocalPosition, goal, ref _currentVelocity, 1f / _movingSpeedAccel, Time.DeltaTime, _movingSpeed);
        Transform.LocalPosition = position;
        if (position.X > _maxPosition.X - TurnMargin) _movingRight = false;
        if (position.X < _minPosition.X + TurnMargin) _movingRight = true;
    }
}
