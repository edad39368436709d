/*
 * Replaces the single-ray hit of the base weapon with a blast around the first thing the ray
 * meets. ShootTest finds the impact and lists the people and props near it, and PerformDamages
 * then deals damage from those records. The visible round is separate: CustomShoot launches it and
 * it plays no part in choosing the hits. The round shown on the launcher is hidden when the firing
 * feedback starts and shown again by ReloadFinished.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;

namespace Player;

/// <summary>
/// A launcher: the shot flies as a projectile of its own instead of a tracer, and everything
/// within the blast radius of the impact is hit. Its feedback waits longer than a bullet's.
/// </summary>
public class WeaponAreaDamage : Weapon
{
    [Serialized] private float _radius = 6f;
    [Serialized] private SceneObject? _projectilePrefab;
    [Serialized] private float _delayMultiplier = 1f;
    [Serialized] private SceneObject? _weaponProjectile;

    /// <summary>
    /// Written only when a ray meets something, so after a shot into the open it still holds the
    /// previous impact.
    /// </summary>
    private Vector3 _lastHitPos;

    public float Radius { get => _radius; set => _radius = value; }

    public float DelayMultiplier { get => _delayMultiplier; set => _delayMultiplier = value; }

    /// <summary>The round shown on the launcher while it is loaded.</summary>
    public SceneObject? WeaponProjectile { get => _weaponProjectile; set => _weaponProjectile = value; }

    public SceneObject? ProjectilePrefab { get => _projectilePrefab; set => _projectilePrefab = value; }

    public Vector3 LastHitPos => _lastHitPos;

    public override bool CustomShootFeedback => true;

    public override float KillDelayMultiplier => _delayMultiplier;

    public override void CustomShoot(Ray ray)
    {
        // Without a prefab nothing is seen to fly, but the damage is unaffected.
        if (_projectilePrefab is null) return;
        var projectile = Instantiate(_projectilePrefab);
        projectile.Transform.Position = ray.Origin;
        // LauncherRound moves along its own forward axis, so this rotation decides its path.
        projectile.Transform.Rotation = Rotation.LookRotation(ray.Direction);
    }

    protected override void Start()
    {
        // The base ends by deactivating the whole weapon; the round's own flag is set here so that
        // it appears once the weapon is shown.
        base.Start();
        _weaponProjectile?.SetActive(true);
    }

    public override void ReloadFinished() => _weaponProjectile?.SetActive(true);

    protected override IEnumerator FireInternal()
    {
        // This method has no yield of its own, so the round vanishes as soon as it is called; a
        // yield here would put that off until the routine is first stepped.
        _weaponProjectile?.SetActive(false);
        return base.FireInternal();
    }

    /// <summary>Everyone alive and every standing prop strictly inside the radius of the impact; a miss record otherwise.</summary>
    public override HitInfo[] ShootTest(Ray ray, int layerMask)
    {
        var hits = new List<HitInfo>();
        if (Physics.Raycast(ray, out var impact, TestDistance, layerMask))
        {
            _lastHitPos = impact.Point;
            Log.Info("shoot hit");
            // The candidates come from the level's lists, so without a level even a direct impact
            // ends as a miss record.
            if (LevelController.Instance is { } level)
            {
                foreach (var person in level.PersonList)
                {
                    // The method call and the property are separate tests, and both must pass.
                    // With a radius of 6, someone 5.9 away is caught and someone at exactly 6 is
                    // not.
                    if (!person.IsAlive() || !person.IsAlive || Vector3.Distance(person.Transform.Position, impact.Point) >= _radius) continue;
                    var body = person.BodyHitCollider;
                    // Range is measured to the person's own position, while the recorded point is
                    // the body collider's when there is one.
                    var point = body?.Transform.Position ?? person.Transform.Position;
                    hits.Add(Caught(person, null, point, impact.Point, body));
                }
                foreach (var hitable in level.HitableList)
                {
                    if (hitable.Destroyed || Vector3.Distance(hitable.Transform.Position, impact.Point) >= _radius) continue;
                    hits.Add(Caught(null, hitable, hitable.Transform.Position, impact.Point, hitable.GetComponent<Collider>()));
                }
            }
        }
        // Also reached when the ray struck something but nobody was in range; the record then lies
        // at the full test distance along the ray, not at the impact.
        if (hits.Count == 0)
        {
            var direction = Vector3.Normalize(ray.Direction);
            hits.Add(ComputeHit(null, null, ray.GetPoint(TestDistance), -direction, null, direction, true));
        }
        foreach (var hit in hits) Log.Info(hit.person?.SceneObject.Name ?? hit.collider?.SceneObject.Name ?? "Hit null");
        return [.. hits];
    }

    private static HitInfo Caught(Person.Person? person, Hitable? hitable, Vector3 point, Vector3 impact, Collider? collider)
    {
        var away = point - impact;
        // Normalising a zero vector would give NaN, so a target exactly at the impact gets no
        // direction.
        var outward = away.LengthSquared() > 0f ? Vector3.Normalize(away) : Vector3.Zero;
        return new HitInfo
        {
            person = person,
            hitable = hitable,
            point = point,
            normal = outward,
            direction = outward,
            collider = collider,
            localPoint = collider?.Transform.InverseTransformPoint(point) ?? Vector3.Zero,
            HitType = FakeBullet.HitType.Concrete,
            killType = KillType.Body,
        };
    }

    /// <summary>A blast knows no head or heart: everyone caught takes the plain damage.</summary>
    public override void PerformDamages(HitInfo[] hits)
    {
        var oneHitKill = LevelController.Instance is { HitKillEnabled: true };
        foreach (var hit in hits)
        {
            // One-hit mode applies to people only; props take the normal damage. A miss record has
            // neither and passes through untouched.
            if (hit.person is { } person) hit.killed = person.TakeDamages(oneHitKill ? person.CurrentHealth + 1f : DamageOutput, hit.killType);
            if (hit.hitable is { } hitable) hitable.Takehit(DamageOutput, hit.point, hit.normal);
        }
    }
}
