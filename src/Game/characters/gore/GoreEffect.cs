using System.Numerics;
using Engine;
using Engine.Core;

/// <summary>
/// A blood effect's motion: a burst's drops fly out along the effect's forward, fall and shrink
/// away; a pool spreads. The effect removes itself after its lifetime (0 keeps it), which outlasts
/// the drops so that whatever follows the effect's placement (the pool under a body) finds it.
/// </summary>
public class GoreEffect : Component
{
    public float _spreadSeconds = 0.4f;
    public float _startScale = 1f;
    public float _endScale = 1f;
    public float _lifetime;
    public float _dropSpeed;

    private float _age;
    private Vector3[] _velocities = [];

    protected override void Start()
    {
        if (_dropSpeed > 0f)
        {
            var drops = Transform.Children;
            _velocities = new Vector3[drops.Count];
            for (var i = 0; i < drops.Count; i++) _velocities[i] = Transform.TransformDirection(Vector3.Normalize(drops[i].LocalPosition)) * _dropSpeed;
        }
        Scale(0f);
        if (_lifetime > 0f) Destroy(SceneObject, _lifetime);
    }

    protected override void Update()
    {
        if (_age > _spreadSeconds) return;
        _age += Time.DeltaTime;
        var k = Math.Clamp(_age / _spreadSeconds, 0f, 1f);
        Scale(k);
        var drops = Transform.Children;
        for (var i = 0; i < drops.Count && i < _velocities.Length; i++)
        {
            _velocities[i] += Engine.Physics.Physics.Gravity * Time.DeltaTime;
            drops[i].Position += _velocities[i] * Time.DeltaTime;
            if (k >= 1f) drops[i].SceneObject.SetActive(false);
        }
    }

    // Drops shrink all round; a pool only spreads, keeping its thickness.
    private void Scale(float k)
    {
        var scale = _startScale + (_endScale - _startScale) * k;
        Transform.LocalScale = _velocities.Length > 0 ? Vector3.One * scale : new Vector3(scale, 1f, scale);
    }
}
