using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Maths;

/// <summary>
/// An object of the level that takes shots and breaks: a window, a crate, a gas bottle. It is as
/// tough as the level's weapon is meant to hit hard, stands in the level's list of them, runs its
/// damage or break action with a matching effect where the shot landed, and once broken sends
/// "DoFeedback" to its own object when the shot's feedback plays.
/// </summary>
public class Hitable : Component
{
    [Serialized] private float _hitPointMultiplier = 1f;
    [Serialized] private float _ownHitPoints;
    [Serialized] private bool _indestructable;
    [Serialized] private Mission.Action _onDamage = new();
    [Serialized] private Mission.Action _onDestroyed = new();
    [Serialized] private SceneObject? _hitFeedback;
    [Serialized] private SceneObject? _destroyFeedback;
    private float _currentHitpoints;

    /// <summary>The hit points left; a check level may set them outright.</summary>
    public float HitPoints
    {
        get => _currentHitpoints;
        set => _currentHitpoints = value;
    }

    /// <summary>Broken: shots pass it by.</summary>
    public bool Destroyed => _currentHitpoints <= 0f;

    /// <summary>
    /// The hit points a designer gives this object outright, in place of the level's toughness;
    /// 0 or less leaves the toughness to the level's weapon.
    /// </summary>
    public float OwnHitPoints
    {
        get => _ownHitPoints;
        set => _ownHitPoints = value;
    }

    public float HitPointMultiplier
    {
        get => _hitPointMultiplier;
        set => _hitPointMultiplier = value;
    }

    /// <summary>Takes hits without wearing down: it runs its damage action on every one.</summary>
    public bool Indestructable
    {
        get => _indestructable;
        set => _indestructable = value;
    }

    /// <summary>What the level does on a hit that leaves it standing.</summary>
    public Mission.Action OnDamage => _onDamage;

    /// <summary>What the level does when the object breaks (an explosive prop goes off, say).</summary>
    public Mission.Action OnDestroyed => _onDestroyed;

    /// <summary>The effect copied where a hit lands that leaves the object standing.</summary>
    public SceneObject? HitFeedback
    {
        get => _hitFeedback;
        set => _hitFeedback = value;
    }

    /// <summary>The effect copied where the breaking hit lands.</summary>
    public SceneObject? DestroyFeedback
    {
        get => _destroyFeedback;
        set => _destroyFeedback = value;
    }

    public void Takehit(float damage, Vector3 hitPoint, Vector3 hitNormal)
    {
        if (_currentHitpoints <= 0f) return;
        if (!_indestructable) _currentHitpoints -= damage;
        if (_currentHitpoints <= 0f)
        {
            _onDestroyed.PerformAction(SceneObject);
            Feedback(_destroyFeedback, hitPoint, hitNormal);
        }
        else
        {
            _onDamage.PerformAction(SceneObject);
            Feedback(_hitFeedback, hitPoint, hitNormal);
        }
    }

    public void DoFeedBack()
    {
        if (!Destroyed) return;
        SceneObject.SendMessage("DoFeedback", null, SendMessageOptions.DontRequireReceiver);
        Log.Info("BoomTime:" + Time.TimeSinceStartup.ToString(CultureInfo.InvariantCulture));
    }

    // The level's weapon sets the toughness, so a prop asks as many shots on every weapon tier,
    // unless the designer gave the object hit points of its own.
    protected override void Awake()
    {
        if (_ownHitPoints > 0f)
        {
            _currentHitpoints = _ownHitPoints;
            return;
        }
        var required = LevelController.Instance?.LevelData?.WeaponRequirements.Damage ?? 0f;
        _currentHitpoints = MathF.Floor(MathF.Max(1f, required) * _hitPointMultiplier);
    }

    protected override void Start() => LevelController.Instance?.RegisterHitable(this);

    protected override void OnDestroy() => LevelController.Instance?.RemoveHitable(this);

    private static void Feedback(SceneObject? template, Vector3 point, Vector3 normal)
    {
        if (template is null) return;
        var facing = normal.LengthSquared() > 0f ? Rotation.LookRotation(Vector3.Normalize(normal)) : Quaternion.Identity;
        Instantiate(template, point, facing).SetActive(true);
    }
}
