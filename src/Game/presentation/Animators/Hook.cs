using System.Numerics;
using Engine.Core;

/// <summary>
/// The crane's hook. It hangs below the jib's tip but is not its child, so it stays upright while
/// the arms turn: every frame it takes its anchor's x and z and keeps the drop below it it had
/// at start. It moves after the arms have turned, so it never trails them by a frame.
/// </summary>
public class Hook : Component
{
    [Serialized] private Transform? _anchor;

    private float _drop;

    public Transform? Anchor
    {
        get => _anchor;
        set => _anchor = value;
    }

    protected override void Start()
    {
        if (_anchor.IsAlive()) _drop = Transform.Position.Y - _anchor!.Position.Y;
    }

    protected override void LateUpdate()
    {
        if (!_anchor.IsAlive()) return;
        var anchor = _anchor!.Position;
        Transform.Position = new Vector3(anchor.X, anchor.Y + _drop, anchor.Z);
        Transform.Rotation = Quaternion.Identity;
    }
}
