using System.Numerics;
using Engine;
using Engine.Core;

/// <summary>A headshot coin flying from the win screen to the headshot bar; it removes itself on arrival.</summary>
public class HeadshotCoin : Component
{
    /// <summary>Game seconds of the flight.</summary>
    public float _moveTime = 0.6f;

    private Vector3 _start;
    private float _elapsed;

    /// <summary>Where the coin flies.</summary>
    public Transform? Target { get; set; }

    protected override void Start() => _start = Transform.Position;

    protected override void Update()
    {
        _elapsed += Time.DeltaTime;
        var t = _moveTime > 0f ? Math.Clamp(_elapsed / _moveTime, 0f, 1f) : 1f;
        var end = Target.IsAlive() ? Target.Position : _start;
        // Eased in, so the coin leaves slowly and speeds into the bar.
        Transform.Position = Vector3.Lerp(_start, end, t * t);
        if (t >= 1f) Destroy(SceneObject);
    }
}
