using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;

namespace Player;

/// <summary>
/// A pellet weapon: part of every shot goes to the visible people and props inside the cone
/// around the aim, the rest scatters; damage falls off toward the cone's edge and with distance.
/// </summary>
public class WeaponSpread : Weapon
{
    [Serialized] private float _headShotChance = 0.25f;

    // Other people's bodies block the view to a target and catch stray pellets; a target's own
    // body never blocks its line of sight, which starts inside it.
    [Serialized] private int _visibilityMask = Physics.DefaultRaycastLayers;

    public float HeadShotChance { get => _headShotChance; set => _headShotChance = value; }

    public int VisibilityMask { get => _visibilityMask; set => _visibilityMask = value; }

    /// <summary>Aimed pellets for the visible targets in the cone first, then random ones up to the shot count.</summary>
    public override HitInfo[] ShootTest(Ray ray, int layerMask)
    {
        var parameters = Data!.UpgradedParams;
        var shotCount = parameters.ShotCount;
        var spread = parameters.Spread;
        var range = Data.SpreadMaxHits;
        var budget = AimedBudget(AimedDraw(range), AimedDraw(range));
        var hits = new List<HitInfo>(shotCount);
        if (LevelController.Instance is { } level)
        {
            foreach (var person in level.PersonList)
            {
                if (hits.Count >= budget || hits.Count >= shotCount) break;
                if (AimAtPerson(person, ray, spread) is { } hit) hits.Add(hit);
            }
            foreach (var hitable in level.HitableList)
            {
                if (hits.Count >= budget || hits.Count >= shotCount) break;
                if (AimAtHitable(hitable, ray, spread) is { } hit) hits.Add(hit);
            }
        }
        var facing = Rotation.LookRotation(ray.Direction);
        var cone = MathF.Tan(spread * MathF.PI / 180f);
        while (hits.Count < shotCount) hits.Add(RandomPellet(ray, facing, cone));
        return [.. hits];
    }

    /// <summary>The aimed pellets of a shot: the mean of two draws, halves going to the even count.</summary>
    public static int AimedBudget(int first, int second) => (int)MathF.Round((first + second) / 2f, MidpointRounding.ToEven);

    // Both ends of the designer's range can come up.
    private static int AimedDraw(Utils.Range range) => Rand.Range((int)range.Min, (int)range.Max + 1);

    private HitInfo? AimAtPerson(Person.Person person, Ray ray, float spread)
    {
        if (!person.IsAlive() || !person.SceneObject.ActiveInHierarchy || !person.IsAlive) return null;
        if (person.BodyHitCollider is not { } body) return null;
        var angle = VectorUtil.Angle(ray.Direction, body.Transform.Position - ray.Origin);
        if (angle > spread) return null;
        Collider collider = body;
        var point = body.Transform.Position;
        var headshot = false;
        if (Rand.Value <= _headShotChance && person.HeadHitCollider is CapsuleCollider head)
        {
            var headPoint = head.Transform.Position + Rand.InsideUnitSphere * head.Radius;
            if (Sees(headPoint, ray.Origin)) (collider, point, headshot) = (head, headPoint, true);
        }
        if (!headshot && !Sees(point, ray.Origin)) return null;
        var toShooter = Vector3.Normalize(ray.Origin - point);
        return new HitInfo
        {
            person = person,
            point = point,
            normal = toShooter,
            direction = toShooter,
            collider = collider,
            localPoint = collider.Transform.InverseTransformPoint(point),
            angle = angle,
            HitType = FakeBullet.HitType.Flesh,
            headshot = headshot,
            killType = KillType.Body,
        };
    }

    private HitInfo? AimAtHitable(Hitable hitable, Ray ray, float spread)
    {
        var point = hitable.Transform.Position;
        var angle = VectorUtil.Angle(ray.Direction, point - ray.Origin);
        if (angle > spread || !Sees(point, ray.Origin)) return null;
        var toShooter = Vector3.Normalize(ray.Origin - point);
        var collider = hitable.GetComponent<Collider>();
        return new HitInfo
        {
            hitable = hitable,
            point = point,
            normal = toShooter,
            direction = toShooter,
            collider = collider,
            localPoint = collider?.Transform.InverseTransformPoint(point) ?? Vector3.Zero,
            angle = angle,
            HitType = FakeBullet.HitType.Concrete,
        };
    }

    private bool Sees(Vector3 from, Vector3 to)
    {
        var path = to - from;
        var length = path.Length();
        return length <= 0f || !Physics.Raycast(from, path / length, length, _visibilityMask);
    }

    // A stray pellet marks what it strikes but hurts nobody: only aimed pellets name a target.
    private HitInfo RandomPellet(Ray ray, Quaternion facing, float cone)
    {
        var circle = Rand.InsideUnitCircle * cone;
        var direction = ray.Direction + Vector3.Transform(new Vector3(circle.X, circle.Y, 0f), facing);
        if (Physics.Raycast(ray.Origin, direction, out var hit, TestDistance, _visibilityMask))
            return ComputeHit(null, null, hit.Point, hit.Normal, hit.Collider, direction, false);
        var far = ray.Origin + Vector3.Normalize(direction) * TestDistance;
        return ComputeHit(null, null, far, -direction, null, Vector3.Normalize(ray.Direction), true);
    }

    /// <summary>Damage falls off toward the cone's edge and with the distance from the player.</summary>
    public override void PerformDamages(HitInfo[] hits)
    {
        var level = LevelController.Instance;
        var spread = Data?.UpgradedParams.Spread ?? 0f;
        var from = level?.Player?.Transform.Position ?? Transform.Position;
        foreach (var hit in hits)
        {
            // A cone of no width has no edge to fall off toward: every pellet is on the axis.
            var angleFactor = Evaluate(Data?.DamageFalloffCurve, spread > 0f ? 1f - hit.angle / spread : 1f);
            var distanceFactor = Evaluate(Data?.DamageOverDistanceCurve, Vector3.Distance(hit.point, from));
            if (hit.person is { } person)
            {
                var damage = (DamageOutput + (hit.headshot ? HeadshotBonus : 0f)) * distanceFactor * angleFactor;
                hit.killed = person.TakeDamages(damage, hit.killType);
                if (hit.killed && hit.headshot) level?.ComputeHeadshot();
                RecordAchievementsMsg(hit);
            }
            if (hit.hitable is { } hitable) hitable.Takehit(DamageOutput * angleFactor * distanceFactor, hit.point, hit.normal);
        }
    }

    // A weapon without a curve deals its full damage.
    private static float Evaluate(Curve? curve, float at) => curve is { KeyCount: > 0 } ? curve.Evaluate(at) : 1f;
}
