using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;

namespace Player;

public partial class Weapon
{
    /// <summary>
    /// What a shot along the ray hits: every live person it passes through, nearest first, then
    /// the first solid thing; a single miss record when it hits nothing at all. Never empty.
    /// </summary>
    public virtual HitInfo[] ShootTest(Ray ray, int layerMask)
    {
        var direction = Vector3.Normalize(ray.Direction + GetSpreadDirection(ray));
        var turned = new Ray(ray.Origin, direction);
        // The hit zones are triggers, so the walk takes triggers too.
        var found = Physics.RaycastAll(turned, TestDistance, layerMask, hitTriggers: true);
        Array.Sort(found, static (a, b) => a.Distance.CompareTo(b.Distance));
        var hits = new List<HitInfo>();
        foreach (var hit in found)
        {
            var person = hit.Collider.SceneObject.GetComponentInParent<Person.Person>();
            if (person is not null)
            {
                // Dead bodies and the living alike let the bullet through.
                if (!person.IsAlive) continue;
                if (!CheckDuplicatedHit(hits, person, hit.Collider.Transform))
                    hits.Add(ComputeHit(person, null, hit.Point, hit.Normal, hit.Collider, direction, false));
            }
            var hitable = hit.Collider.SceneObject.GetComponentInParent<Hitable>();
            if (hitable is not null)
            {
                if (hitable.Destroyed) continue;
                hits.Add(ComputeHit(null, hitable, hit.Point, hit.Normal, hit.Collider, direction, false));
                break;
            }
            if (person is not null) continue;
            hits.Add(ComputeHit(null, null, hit.Point, hit.Normal, hit.Collider, direction, false));
            break;
        }
        if (hits.Count == 0)
        {
            hits.Add(ComputeHit(null, null, turned.GetPoint(TestDistance), -direction, null, direction, true));
        }
        return [.. hits];
    }

    public HitInfo ComputeHit(Person.Person? person, Hitable? hitable, Vector3 point, Vector3 normal, Collider? collider, Vector3 direction, bool miss)
    {
        var info = new HitInfo { person = person, hitable = hitable, point = point, normal = normal, direction = direction };
        if (collider is not null)
        {
            info.collider = collider;
            info.localPoint = collider.Transform.InverseTransformPoint(point);
        }
        info.HitType = person is not null ? FakeBullet.HitType.Flesh
            : hitable is not null || !miss ? FakeBullet.HitType.Concrete
            : FakeBullet.HitType.None;
        info.killType = KillTypeOf(collider?.SceneObject);
        return info;
    }

    /// <summary>
    /// True when the person is already listed; a ray that went through the body and then reaches
    /// the heart upgrades that record to a heart hit.
    /// </summary>
    public bool CheckDuplicatedHit(List<HitInfo> hits, Person.Person person, Transform colliderTransform)
    {
        foreach (var hit in hits)
        {
            if (hit.person != person) continue;
            // The character's solid body wraps all its zones, so a ray meets it before any: the first
            // zone the ray reaches inside names the shot. Past a zone, only the heart counts more.
            if (hit.collider is { } first && first.SceneObject.Layer == CharacterTemplates.BodyLayer
                && colliderTransform.SceneObject.GetComponent<Collider>() is { } zone && zone.SceneObject.Layer != CharacterTemplates.BodyLayer)
            {
                (hit.collider, hit.killType) = (zone, KillTypeOf(zone.SceneObject));
                hit.localPoint = zone.Transform.InverseTransformPoint(hit.point);
            }
            else if (hit.killType == KillType.Body && colliderTransform.SceneObject.GetComponent<TagHeart>() is not null)
            {
                hit.killType = KillType.Heart;
            }
            return true;
        }
        return false;
    }

    private static KillType KillTypeOf(SceneObject? obj)
    {
        if (obj is null) return KillType.Body;
        if (obj.GetComponent<TagHeart>() is not null) return KillType.Heart;
        return obj.GetComponent<TagHead>() is not null ? KillType.Head : KillType.Body;
    }

    /// <summary>The sideways nudge of the current spread, added to the ray's direction before normalising.</summary>
    public Vector3 GetSpreadDirection(Ray ray)
    {
        if (_data is null) return Vector3.Zero;
        var curve = _data.SpreadCurve;
        var scale = _data.UpgradedParams.Spread * (curve is { KeyCount: > 0 } ? curve.Evaluate(_spreadAmount) : 0f);
        if (scale == 0f) return Vector3.Zero;
        var offset = Rand.InsideUnitSphere * scale;
        return Vector3.Transform(new Vector3(offset.X, offset.Y, 0f), Rotation.LookRotation(ray.Direction));
    }

    public void IncreaseSpread()
    {
        if (_data?.SpreadCurve is not { KeyCount: > 0 } curve)
        {
            _spreadAmount = 0f;
            return;
        }
        _spreadAmount = Math.Clamp(_spreadAmount + _data.SpreadSensivity, 0f, curve.LastKeyTime);
    }

    public void RecoverSpread()
    {
        if (_spreadAmount <= 0f || _data is null) return;
        _spreadAmount = MathF.Max(0f, _spreadAmount - _data.SpreadRecoverSpeed * Engine.Time.DeltaTime);
    }
}
