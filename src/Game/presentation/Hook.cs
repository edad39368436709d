using Engine.Core;

/// <summary>
/// The crane's hook. It hangs below the jib's tip but is not its child, so it stays upright while
/// the arms turn: every frame it moves to its anchor.
/// </summary>
public class Hook : Component
{
    [Serialized] private Transform? _anchor;

    public Transform? Anchor
    {
        get => _anchor;
        set => _anchor = value;
    }

    protected override void LateUpdate()
    {
        if (_anchor.IsAlive()) Transform.Position = _anchor!.Position;
    }
}
