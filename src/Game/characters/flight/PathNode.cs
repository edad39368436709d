using Engine.Core;

namespace Mission;

/// <summary>
/// One node of a fly path: where the mover passes, its attitude there (the node's forward and up),
/// the speed share from here, and whether it holds the mover a while or until a level event.
/// </summary>
public class PathNode : Component
{
    public float _speedMultiplier = 1f;
    public float _waitTime;
    public Action _onArrive = new();
    public bool _stop;
    public EventManager.Event[] _unstopEvents = [];
    public FlyPath? _path;

    public float SpeedMultiplier
    {
        get => _speedMultiplier;
        set => _speedMultiplier = value;
    }

    public float WaitTime
    {
        get => _waitTime;
        set => _waitTime = value;
    }

    /// <summary>The mover stays here, after any wait, until one of <see cref="UnstopEvents"/> happens.</summary>
    public bool Stop
    {
        get => _stop;
        set => _stop = value;
    }

    public EventManager.Event[] UnstopEvents => _unstopEvents;

    public FlyPath? PathManager
    {
        get => _path;
        set => _path = value;
    }

    /// <summary>The mover reached this node: its arrival action runs on the path's object.</summary>
    public void Arrive() => _onArrive.PerformAction(_path.IsAlive() ? _path!.SceneObject : SceneObject);
}
