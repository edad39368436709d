using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Maths;

/// <summary>
/// A scripted move in steps on one timeline (a door swinging open, a lift going up): each step
/// carries its object from one placement to another over its own stretch of time.
/// </summary>
public partial class ObjectAnimation : Component
{
    [Serialized] private List<AnimStep> _animationSteps = [];

    private int _step = -1;
    private float _timer;

    public List<AnimStep> AnimationSteps { get => _animationSteps; set => _animationSteps = value; }

    public bool IsPlaying => _step >= 0;

    /// <summary>Starts the timeline at that step; the clock runs from 0 on the steps' own start times.</summary>
    [ByName]
    public void StartAnimation(int step)
    {
        if (step < 0 || step >= _animationSteps.Count) return;
        _step = step;
        _timer = 0f;
    }

    protected override void Update()
    {
        if (_step < 0) return;
        _timer += Time.DeltaTime;
        var current = _animationSteps[_step];
        if (_timer > current.startTime + current.duration)
        {
            // Land exactly on the step's end before moving on.
            Place(current, 1f);
            _step = _step + 1 < _animationSteps.Count ? _step + 1 : -1;
            return;
        }
        if (_timer > current.startTime)
            Place(current, current.duration > 0f ? Math.Clamp((_timer - current.startTime) / current.duration, 0f, 1f) : 1f);
    }

    private void Place(AnimStep step, float t)
    {
        Transform.Position = Vector3.Lerp(step.startPosition, step.endPosition, t);
        Transform.Rotation = Rotation.Euler(Vector3.Lerp(step.startAngle, step.endAngle, t));
    }
}
