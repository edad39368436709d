using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Maths;
using Framework;

/// <summary>
/// An explosive prop's fireball: it swells fast, then shrinks while its smoke rises and spreads,
/// and throws the prop's debris, from the scene's pool where there is one so a single debris
/// object serves blast after blast.
/// </summary>
public sealed class ExplosionFireball : Component
{
    private const float Swell = 0.3f;
    private const float Fade = 1.4f;
    private const float Lifetime = 4f;
    private const float FireSize = 7f;
    private const float SmokeSize = 9f;

    [Serialized] private Transform? _fire;
    [Serialized] private Transform? _smoke;
    [Serialized] private SceneObject? _debris;
    private float _age;

    public void Connect(Transform fire, Transform smoke, SceneObject? debris) => (_fire, _smoke, _debris) = (fire, smoke, debris);

    protected override void Start()
    {
        if (_debris is not null)
        {
            if (SceneGameObjectPool.Pool is { } pool) pool.Instantiate(_debris, Transform.Position, Transform.Rotation);
            else Instantiate(_debris, Transform.Position, Transform.Rotation).SetActive(true);
        }
        Destroy(SceneObject, Lifetime);
        Step();
    }

    protected override void Update()
    {
        _age += Time.DeltaTime;
        Step();
    }

    private void Step()
    {
        var fire = _age < Swell ? MathUtil.Lerp(0.5f, FireSize, _age / Swell) : MathUtil.Lerp(FireSize, 0f, (_age - Swell) / Fade);
        if (_fire is not null) _fire.LocalScale = new Vector3(fire);
        var smoke = MathUtil.Lerp(0.5f, SmokeSize, _age / Lifetime);
        if (_smoke is not null)
        {
            _smoke.LocalScale = new Vector3(smoke, smoke * 0.7f, smoke);
            _smoke.LocalPosition = new Vector3(0f, 0.5f + 2.5f * _age, 0f);
        }
    }
}
