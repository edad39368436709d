using System.Numerics;
using Engine.Core;

/// <summary>
/// Runs an action once, the first frame its target (the player unless set) comes nearer than a
/// distance or goes farther than it: a guard turning as the player's drone closes in, a car
/// leaving once out of sight. The distance is drawn from a range when the level starts.
/// </summary>
public partial class DistanceAction : Component
{
    [Serialized] private Transform? _target;
    [Serialized] private Utils.Range _distance;
    [Serialized] private bool _planar;
    [Serialized] private Mission.Action _action = new();
    [Serialized] private DistanceCompare _executeWhen;
    private float _chosenDistance;
    private bool _executed;

    public Transform? Target
    {
        get => _target;
        set => _target = value;
    }

    public Utils.Range Distance
    {
        get => _distance;
        set => _distance = value;
    }

    /// <summary>Measure along the ground only, ignoring height.</summary>
    public bool Planar
    {
        get => _planar;
        set => _planar = value;
    }

    public Mission.Action Action => _action;

    public DistanceCompare ExecuteWhen
    {
        get => _executeWhen;
        set => _executeWhen = value;
    }

    public bool CompareDistance(float distance) =>
        _executeWhen == DistanceCompare.Greater ? distance > _chosenDistance : distance < _chosenDistance;

    protected override void Start()
    {
        _chosenDistance = _distance.RandomValue;
        if (_target is null) _target = LevelController.Instance?.Player?.Transform;
    }

    protected override void Update()
    {
        if (_executed || !_target.IsAlive()) return;
        var offset = _target!.Position - Transform.Position;
        if (_planar) offset.Y = 0f;
        if (!CompareDistance(offset.Length())) return;
        _executed = true;
        _action.PerformAction(SceneObject);
    }
}
