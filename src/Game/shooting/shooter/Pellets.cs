using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Maths;

/// <summary>
/// The cloud of shot around a spread weapon's kill-cam bullet: copies of the pellet scattered
/// in a small sphere that, after a short delay, fly apart while the first stays at the centre.
/// </summary>
public class Pellets : Component
{
    public Transform? _pellet;
    public float _quantity;
    public Utils.Range _expandSpeed;
    public float _startRadius;
    public float _startDelay;

    private readonly List<Transform> _pellets = [];
    private float _timer;
    private bool _running;

    protected override void Awake()
    {
        if (_pellet is null) return;
        _pellets.Add(_pellet);
        for (var k = 0; k < _quantity; k++)
        {
            var copy = Instantiate(_pellet.SceneObject, Transform, false).Transform;
            copy.LocalRotation = Quaternion.Identity;
            copy.LocalPosition = Rand.InsideUnitSphere * _startRadius;
            _pellets.Add(copy);
        }
    }

    public void Enable()
    {
        _running = true;
        _timer = 0f;
    }

    protected override void Update()
    {
        if (!_running) return;
        _timer += Time.DeltaTime;
        if (_timer < _startDelay) return;
        foreach (var pellet in _pellets)
        {
            var at = pellet.LocalPosition;
            if (at == Vector3.Zero) continue;
            pellet.LocalPosition = at + Vector3.Normalize(at) * _expandSpeed.RandomValue * Time.DeltaTime;
        }
    }
}
