using System.Numerics;
using Engine.Core;

/// <summary>A rope stretched from its anchor to a climber: a unit-long model scaled along its depth.</summary>
public class AbsseillingRope : Component
{
    // The rope model is a twentieth of a unit deep.
    private const float DepthPerUnit = 20f;

    public Transform? _target;

    private bool _follow;

    [ByName]
    public void SetRopeFollow(bool follow) => _follow = follow;

    protected override void Start() => _follow = true;

    protected override void Update()
    {
        if (!_follow || !_target.IsAlive()) return;
        Transform.LookAt(_target!.Position);
        Transform.LocalScale = new Vector3(1f, 1f, DepthPerUnit * Vector3.Distance(Transform.Position, _target.Position));
    }
}
