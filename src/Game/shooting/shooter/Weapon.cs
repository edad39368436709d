using System.Collections;
using System.Numerics;
using Engine;
using Engine.Content;
using Engine.Core;
using Engine.Routines;
using Engine.UI.Tweening;
using Framework;

namespace Player;

/// <summary>
/// The first-person weapon in play: a component on the weapon model the shooter builds from the
/// weapon's template. It decides what a shot hits, deals the damage, counts the kills, shows the
/// muzzle flash and carries the attached scope and muzzle. Variants override its virtual steps.
/// </summary>
public partial class Weapon : Component
{
    /// <summary>Length of every shot ray, in world units.</summary>
    public const float TestDistance = 6000f;

    private const float KillCamFlashGrowth = 0.6f;
    private const float MaxRealStep = 0.02f;

    [Serialized] private Transform? _muzzleTarget;
    [Serialized] private Transform? _muzzleSlot;
    [Serialized] private Transform? _scopeSlot;
    [Serialized] private string _muzzleFireFxName = ShotEffectTemplates.MuzzleFlashName;
    [Serialized] private float _fireDuration = 0.1f;
    [Serialized] private SceneObject? _killCamBullet;
    [Serialized] private float _barrelOffset = 0.4f;
    [Serialized] private AudioClipInfo? _shootSound;
    [Serialized] private AudioClipInfo? _silencedShootSound;
    [Serialized] private AudioClipInfo? _reloadSound;
    [Serialized] private AudioClipInfo? _reloadSound2;
    [Serialized] private Vector3 _reloadingPosition = new(0.0091f, -0.035f, -0.13f);
    [Serialized] private Vector3 _reloadingRotation = new(10f, -34f, 35f);

    private SceneObject? _scope;
    private SceneObject? _muzzle;
    private Transform? _scopeTarget;
    private WeaponData? _data;
    private SceneObject? _muzzleFire;
    private float _spreadAmount;

    public Vector3 muzzlePos = new(0f, -0.5f, 0f);
    public Vector3 scopePos = new(0f, -0.84f, 0f);

    /// <summary>The weapon data; setting it attaches the scope and muzzle its upgrades name.</summary>
    public WeaponData? Data
    {
        get => _data;
        set
        {
            _data = value;
            if (value is null || LevelController.Instance is { HideWeaponAttachments: true }) return;
            var parameters = value.UpgradedParams;
            SetParts(parameters.GetPrefabForPart("Scope"), parameters.GetPrefabForPart("Muzzle"), parameters.GetPrefabForPart("Clip"));
        }
    }

    public Transform? Muzzle => _muzzleTarget;

    public Transform? Scope => _scopeTarget;

    public SceneObject? MuzzleFire => _muzzleFire;

    public AudioClipInfo? ShootSound { get => _shootSound; set => _shootSound = value; }

    public AudioClipInfo? SilencedShootSound { get => _silencedShootSound; set => _silencedShootSound = value; }

    /// <summary>The first reload sound; its name plays through the audio manager.</summary>
    public AudioClipInfo? ReloadSound { get => _reloadSound; set => _reloadSound = value; }

    /// <summary>The second reload sound, likewise.</summary>
    public AudioClipInfo? ReloadSound2 { get => _reloadSound2; set => _reloadSound2 = value; }

    public SceneObject? KillCamBullet => _killCamBullet;

    public float BarrelOffset => _barrelOffset;

    public Vector3 ReloadingPos => _reloadingPosition;

    public Vector3 ReloadingRot => _reloadingRotation;

    public float SpreadAmount => _spreadAmount;

    /// <summary>True when the weapon shows its own shot instead of the tracer.</summary>
    public virtual bool CustomShootFeedback => false;

    /// <summary>How much longer than the base the bullet's flight should seem.</summary>
    public virtual float KillDelayMultiplier => 1f;

    public virtual void CustomShoot(Engine.Maths.Ray ray)
    {
    }

    /// <summary>Called half-way through a reload.</summary>
    public virtual void ReloadFinished()
    {
    }

    /// <summary>Wires the model's points, as its template does.</summary>
    public void Connect(Transform? muzzleTarget, Transform? muzzleSlot, Transform? scopeSlot, SceneObject? killCamBullet)
    {
        _muzzleTarget = muzzleTarget;
        _muzzleSlot = muzzleSlot;
        _scopeSlot = scopeSlot;
        _killCamBullet = killCamBullet;
    }

    public void SetParts(SceneObject? scopeTemplate, SceneObject? muzzleTemplate, SceneObject? clipTemplate)
    {
        // The weapon model carries its own clip; the clip part only matters to the store model.
        _ = clipTemplate;
        if (_scopeSlot is not null && scopeTemplate is not null)
        {
            if (_scope is not null) Destroy(_scope);
            _scope = Attach(scopeTemplate, _scopeSlot, scopePos);
            if (_scope.GetComponent<TweenPosition>() is { } tween) tween.Enabled = false;
            _scopeTarget = _scope.GetComponentInChildren<global::Player.Scope>(true)?.ScopeTarget;
        }
        if (_muzzleSlot is not null && muzzleTemplate is not null)
        {
            if (_muzzle is not null) Destroy(_muzzle);
            _muzzle = Attach(muzzleTemplate, _muzzleSlot, muzzlePos);
        }
    }

    private static SceneObject Attach(SceneObject template, Transform slot, Vector3 localPosition)
    {
        var part = Instantiate(template);
        // Parts are modelled lying along another axis: turned under the slot's parent, then moved under the slot.
        part.Transform.SetParent(slot.Parent, false);
        part.Transform.LocalRotation = Engine.Maths.Rotation.Euler(0f, 0f, 270f);
        part.Transform.SetParent(slot, true);
        part.Transform.LocalScale = new Vector3(50f);
        part.Transform.LocalPosition = localPosition;
        return part;
    }

    protected override void Start()
    {
        if (Resources.Load<SceneObject>("Effect/" + _muzzleFireFxName) is { } flash)
        {
            _muzzleFire = Instantiate(flash, _muzzleTarget ?? Transform, false);
            _muzzleFire.Transform.LocalPosition = Vector3.Zero;
            _muzzleFire.Transform.LocalRotation = Quaternion.Identity;
            _muzzleFire.SetActive(false);
        }
        SceneObject.SetActive(false);
    }

    /// <summary>The muzzle flash of a shot, when the weapon is shown.</summary>
    public void FireFeedback()
    {
        if (SceneObject.ActiveInHierarchy) StartRoutine(FireInternal());
    }

    protected virtual IEnumerator FireInternal()
    {
        RestartFlash();
        yield return Wait.Seconds(_fireDuration);
    }

    /// <summary>The flash of the kill cam's shot, swelling slowly while the slowed replay runs.</summary>
    public IEnumerator FireKillCam()
    {
        RestartFlash();
        var last = Time.RealtimeSinceStartup;
        while (LevelController.Instance is { State: LevelController.LevelState.KillCam })
        {
            yield return Wait.EndOfFrame;
            var now = Time.RealtimeSinceStartup;
            var step = Math.Clamp(now - last, 0f, MaxRealStep);
            last = now;
            if (_muzzleFire.IsAlive()) _muzzleFire.Transform.LocalScale += new Vector3(KillCamFlashGrowth * step);
        }
    }

    private void RestartFlash()
    {
        if (!_muzzleFire.IsAlive()) return;
        _muzzleFire.SetActive(false);
        _muzzleFire.SetActive(true);
    }
}
