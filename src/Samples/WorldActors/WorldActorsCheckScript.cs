using Engine;
using Engine.Core;
using Engine.Physics;
using Mission;
using static EventManager;

namespace Samples.WorldActors;

/// <summary>
/// Runs the check: starts the mission's actors, switches the crossing's lights every few seconds
/// (a red line stands across its lane; a green one is lifted away, so the cars see it leave),
/// sends the saloon out of control and releases the hovering helicopter.
/// </summary>
public sealed class WorldActorsCheckScript : Component
{
    private const float LightPeriod = 5f;
    private const float CrashAt = 2f;
    private const float ReleaseAt = 4.5f;

    // Where a green stop line waits, far under the street.
    private static readonly System.Numerics.Vector3 _lifted = new(0f, -60f, 0f);

    public Collider? EastLine;
    public Collider? NorthLine;
    public Uncontroled? Crash;

    private System.Numerics.Vector3 _eastAt;
    private System.Numerics.Vector3 _northAt;
    private float _time;
    private bool _crashed;
    private bool _released;
    private int _phase = -1;

    protected override void Start()
    {
        _eastAt = EastLine!.Transform.Position;
        _northAt = NorthLine!.Transform.Position;
        ThrowEvent(new Event(EventType.MissionStart));
    }

    protected override void Update()
    {
        _time += Time.DeltaTime;
        // The eastbound lane starts on red, so cars queue there from the first seconds.
        var phase = (int)(_time / LightPeriod) % 2;
        if (phase != _phase)
        {
            _phase = phase;
            EastLine!.Transform.Position = phase == 0 ? _eastAt : _lifted;
            NorthLine!.Transform.Position = phase == 1 ? _northAt : _lifted;
        }
        if (!_crashed && _time >= CrashAt)
        {
            _crashed = true;
            Crash?.Enable();
        }
        if (!_released && _time >= ReleaseAt)
        {
            _released = true;
            ThrowEvent(WorldActorsProps.Release);
        }
    }
}
