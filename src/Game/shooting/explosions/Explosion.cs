using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Physics;

/// <summary>
/// An explosive level object's blast. Level data runs <see cref="Explode"/> when the object goes
/// off: everyone close enough is hurt at once, and the persons caught are remembered so their hit
/// reactions and the fireball show together when the object's feedback is due ("DoFeedback").
/// </summary>
public partial class Explosion : Component
{
    [Serialized] private float _radius = 8f;
    [Serialized] private SceneObject? _explosionFeedback;
    [Serialized] private float _overrideDamagePercent;
    [Serialized] public string[] ignoreTagList = [];
    private List<KillInfo>? _killList;

    public float Radius
    {
        get => _radius;
        set => _radius = value;
    }

    public SceneObject? ExplosionFeedback
    {
        get => _explosionFeedback;
        set => _explosionFeedback = value;
    }

    /// <summary>Above 0, the blast deals this share of the level's required damage; otherwise it kills.</summary>
    public float OverrideDamagePercent
    {
        get => _overrideDamagePercent;
        set => _overrideDamagePercent = value;
    }

    /// <summary>The persons the last blast caught; null before the first.</summary>
    public IReadOnlyList<KillInfo>? KillList => _killList;

    [ByName]
    public void Explode()
    {
        _killList = [];
        var centre = Transform.Position;
        var required = LevelController.Instance?.LevelData?.WeaponRequirements.Damage ?? 0f;
        foreach (var person in FindObjectsOfType<Person.Person>())
        {
            if (!person.IsAlive || Ignores(person.SceneObject) || !Inside(person.Transform.Position)) continue;
            _killList.Add(new KillInfo(person, person.Transform.Position - centre));
            // A body hit, so the person's body multiplier decides whether a full-health blast kills.
            person.TakeDamages(_overrideDamagePercent > 0f ? required * _overrideDamagePercent : person.CurrentHealth, KillType.Body);
        }
        foreach (var hitable in FindObjectsOfType<Hitable>())
        {
            // Other explosives are left standing: one blast never sets off the next.
            if (Ignores(hitable.SceneObject) || !Inside(hitable.Transform.Position) || hitable.GetComponent<Explosion>() is not null) continue;
            var at = BoundsCentre(hitable);
            // Normal and direction keep the blast's distance in their length, as the hit effects were tuned with.
            hitable.Takehit(_overrideDamagePercent > 0f ? required * _overrideDamagePercent : hitable.HitPoints, at, centre - at);
        }
    }

    [ByName]
    public void DoFeedback()
    {
        if (_killList is null)
        {
            Log.Info("Kill list null");
            _killList = [];
        }
        foreach (var info in _killList)
        {
            if (!info.Person.IsAlive()) continue;
            var body = info.Person.BodyHitCollider;
            var direction = info.HitDirection.LengthSquared() > 0f ? Vector3.Normalize(info.HitDirection) : Vector3.Zero;
            info.Person.DoFeedBack(body?.Transform.Position ?? info.Person.Transform.Position, direction, body?.Transform, KillType.Body);
        }
        if (_explosionFeedback is null) return;
        var effect = Instantiate(_explosionFeedback, Transform.Position, Transform.Rotation);
        effect.SetActive(true);
        SceneObject.SetActive(false);
    }

    private bool Inside(Vector3 position) => Vector3.Distance(position, Transform.Position) < _radius;

    private bool Ignores(SceneObject obj) => Array.IndexOf(ignoreTagList, obj.Tag) >= 0;

    private static Vector3 BoundsCentre(Hitable hitable) =>
        (hitable.GetComponent<Collider>() ?? hitable.GetComponentInChildren<Collider>())?.Bounds.Center ?? hitable.Transform.Position;
}
