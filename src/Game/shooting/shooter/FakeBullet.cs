using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Maths;

/// <summary>
/// The tracer: a bullet model that flies from the weapon to where the shot landed. It is only
/// for show, since the weapon has already dealt the damage; on concrete it leaves dust and a
/// bullet hole that stays with whatever was hit.
/// </summary>
public partial class FakeBullet : Component
{
    private const float DustLifetime = 3f;
    private const float HoleLift = 0.05f;

    [Serialized] private Transform? _hipOrigin;
    [Serialized] private Transform? _scopeOrigin;
    [Serialized] private SceneObject? _bulletPrefab;
    [Serialized] private float _speed = 1500f;
    [Serialized] private SceneObject? _hitFX;
    [Serialized] private SceneObject? _bulletHole;

    private readonly List<Bullet> _runningBullets = [];
    private readonly List<Bullet> _toRemove = [];

    /// <summary>Raised when a tracer arrives.</summary>
    public event Action? Ended;

    /// <summary>
    /// Set by every launch to the path length squared over the speed, not the flight time: the
    /// shooter waits this long for the ordinary hit feedback during the kill cam, which stretches
    /// it well past the replay, so the kill cam's own end is what gives the feedback.
    /// </summary>
    public float delay;

    public IReadOnlyList<Bullet> RunningBullets => _runningBullets;

    public void Connect(Transform? hipOrigin, Transform? scopeOrigin, SceneObject? bulletPrefab, float speed, SceneObject? hitFX, SceneObject? bulletHole)
    {
        _hipOrigin = hipOrigin;
        _scopeOrigin = scopeOrigin;
        _bulletPrefab = bulletPrefab;
        _speed = speed;
        _hitFX = hitFX;
        _bulletHole = bulletHole;
    }

    public void Shoot(Vector3 target, Vector3 hitNormal, bool aiming, HitType hitType, Transform? hitObject, SceneObject? customBullet)
    {
        var start = (aiming ? _scopeOrigin : _hipOrigin) ?? Transform;
        var bullet = new Bullet { origin = start.Position, target = target };
        _runningBullets.Add(bullet);
        var model = customBullet ?? _bulletPrefab;
        if (model is not null) bullet.bulletInstance = Instantiate(model, start.Position, start.Rotation);
        var length = Vector3.Distance(target, start.Position);
        // A tracer with no path to fly has already arrived; dividing by its length would make it NaN.
        if (length > 0f) bullet.speed = _speed / length;
        else bullet.position = 1f;
        bullet.normal = hitNormal;
        bullet.targetOject = hitObject;
        bullet.hitType = hitType;
        bullet.delay = 2f;
        delay = length > 0f ? length / bullet.speed : 0f;
    }

    protected override void Update()
    {
        foreach (var bullet in _runningBullets) Fly(bullet);
        foreach (var bullet in _toRemove) _runningBullets.Remove(bullet);
        _toRemove.Clear();
    }

    private void Fly(Bullet bullet)
    {
        if (bullet.delay > 0f)
        {
            bullet.delay -= 1f;
            return;
        }
        // The frame time is already scaled, so slow motion slows the tracer twice over.
        bullet.position += bullet.speed * Time.DeltaTime * Time.TimeScale;
        if (bullet.bulletInstance.IsAlive())
            bullet.bulletInstance.Transform.Position = Vector3.Lerp(bullet.origin, bullet.target, Math.Clamp(bullet.position, 0f, 1f));
        if (bullet.position < 1f) return;
        Ended?.Invoke();
        if (bullet.hitType == HitType.Concrete) LeaveMark(bullet);
        if (bullet.bulletInstance is not null) Destroy(bullet.bulletInstance);
        _toRemove.Add(bullet);
    }

    private void LeaveMark(Bullet bullet)
    {
        var facing = bullet.normal.LengthSquared() > 0f ? Rotation.LookRotation(bullet.normal) : Quaternion.Identity;
        if (_hitFX is not null) Destroy(Instantiate(_hitFX, bullet.target, facing), DustLifetime);
        if (_bulletHole is null) return;
        var hole = Instantiate(_bulletHole, bullet.target + HoleLift * bullet.normal, facing);
        if (bullet.targetOject.IsAlive()) hole.Transform.SetParent(bullet.targetOject, true);
    }
}
