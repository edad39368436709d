using Engine;
using Engine.Core;
using Engine.Physics;
using Engine.UI.Tweening;

/// <summary>
/// A working crane in the level, started by a designer's action: the jib and both arms swing,
/// a person rides the body, and the load on the hook drops after a while unless an action stops
/// the timer first (the player shot the crane operator, say).
/// </summary>
public class CraneController : Component
{
    [Serialized] private Transform? _container;
    [Serialized] private Transform? _person;
    [Serialized] private float _dropTime;
    private bool _startTimer;
    private float _timer;

    /// <summary>The load; it carries a kinematic rigid body until it drops.</summary>
    public Transform? Container
    {
        get => _container;
        set => _container = value;
    }

    /// <summary>The person who rides the crane's body.</summary>
    public Transform? Rider
    {
        get => _person;
        set => _person = value;
    }

    /// <summary>Seconds from the start to the drop.</summary>
    public float DropTime
    {
        get => _dropTime;
        set => _dropTime = value;
    }

    /// <summary>The drop timer is running.</summary>
    public bool TimerRunning => _startTimer;

    [ByName]
    public void StartCrane()
    {
        if (FindObjectOfType<CraneBody>() is { } body)
        {
            Swing(body);
            _person?.SetParent(body.Transform);
        }
        if (FindObjectOfType<Arm1Body>() is { } arm1) Swing(arm1);
        if (FindObjectOfType<Arm2Body>() is { } arm2) Swing(arm2);
        if (FindObjectOfType<Hook>() is { } hook) _container?.SetParent(hook.Transform);
        _startTimer = true;
    }

    [ByName]
    public void StopTimer() => _startTimer = false;

    protected override void Update()
    {
        if (!_startTimer) return;
        _timer += Time.DeltaTime;
        if (_timer < _dropTime) return;
        _startTimer = false;
        Drop();
    }

    private void Drop()
    {
        if (!_container.IsAlive()) return;
        // Off the hook first: the hook moves its children every frame and would carry the load along.
        _container!.SetParent(null);
        if (_container.GetComponent<Rigidbody>() is not { } load) return;
        load.IsKinematic = false;
        load.UseGravity = true;
        load.WakeUp();
    }

    private static void Swing(Component part)
    {
        if (part.GetComponent<TweenRotation>() is { } tween) tween.Enabled = true;
    }
}
