using System.Numerics;
using Engine;
using Engine.Core;

/// <summary>A clay on its arc: a parabola from the trap house to its landing point; landing unbroken is a miss.</summary>
public class SkeetClay : Component
{
    private Vector3 _from;
    private Vector3 _to;
    private float _height;
    private float _duration = 1f;
    private float _elapsed;
    private SceneObject? _launcher;

    public void Fly(Vector3 from, Vector3 to, float height, float seconds, SceneObject launcher)
    {
        (_from, _to, _height, _duration, _elapsed, _launcher) = (from, to, height, MathF.Max(0.1f, seconds), 0f, launcher);
        Transform.Position = from;
    }

    /// <summary>Where the clay is <paramref name="t"/> of the way through its flight.</summary>
    public Vector3 PositionAt(float t) => Vector3.Lerp(_from, _to, t) + new Vector3(0f, 4f * _height * t * (1f - t), 0f);

    protected override void Update()
    {
        _elapsed += Time.DeltaTime;
        var t = MathF.Min(1f, _elapsed / _duration);
        Transform.Position = PositionAt(t);
        Transform.Rotation *= System.Numerics.Quaternion.CreateFromAxisAngle(Vector3.UnitY, 12f * Time.DeltaTime);
        if (t < 1f) return;
        EventManager.ThrowEvent(EventManager.EventType.Custom, _launcher, [SkeetLauncher.MissedEvent]);
        Destroy(SceneObject);
    }
}
