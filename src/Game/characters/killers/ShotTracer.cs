using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Maths;

namespace Person;

/// <summary>
/// A guard's tracer: it leaves a little off the line it was aimed along, as no shot flies true,
/// and streaks straight ahead until the gun that fired it takes it away.
/// </summary>
public class ShotTracer : Component
{
    public float _speed = 90f;
    public float _spread = 4f;

    protected override void Start() =>
        Transform.Rotation *= Rotation.Euler(Rand.Range(-_spread, _spread), Rand.Range(-_spread, _spread), 0f);

    protected override void Update() => Transform.Position += Transform.Forward * (_speed * Time.DeltaTime);
}
