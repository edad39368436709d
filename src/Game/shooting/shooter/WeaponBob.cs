using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Assets;
using Engine.Core;
using Engine.Maths;

namespace Player;

/// <summary>
/// The holder between the aiming camera and the first-person weapon: the weapon lags and sways
/// when the view turns, lines its scope up with the view while aiming, moves into a reload pose
/// and back while it reloads, and carries the fire-recoil clips the aiming camera plays.
/// </summary>
public partial class WeaponBob : Component
{
    private static readonly string[] _fireClips = ["FireShou", "FireXian", "FireChongfeng"];

    // The turn rate is the change of the view's forward direction per sixtieth of a second, so a
    // brisk turn is a few hundredths; the signs make the weapon trail behind the turn.
    [Serialized] private Vector2 _bobSensivity = new(-90f, 70f);
    [Serialized] private float _bobSmoothness = 6f;
    [Serialized] private Vector2 _positionBobSensivity = new(-0.5f, -0.4f);
    [Serialized] private float _positionBobSmoothness = 5f;
    [Serialized] private float _aimSpeed = 8f;
    [Serialized] private Curve _reloadCurve = new(new CurveKey(0f, 0f, 0f, 0f), new CurveKey(1f, 1f, 0f, 0f));
    [Serialized] private float _reloadMovingTime = 0.45f;
    [Serialized] private Transform? _reloadObject;
    [Serialized] private float _reloadBobMultiplier = 0.35f;

    private bool _aiming;
    private Vector3 _lastForward;
    private Vector3 _startPosition;
    private Vector3 _aimVelocity;
    private Transform? _followTarget;
    private Weapon? _weapon;
    private ClipPlayer? _fireAnimation;

    /// <summary>The weapon carried; it goes under the reload object, in the holder's layer so the weapon camera draws it.</summary>
    public Weapon? Weapon
    {
        get => _weapon.IsAlive() ? _weapon : null;
        set
        {
            _weapon = value;
            if (value is null) return;
            value.Transform.SetParent(ReloadObject, false);
            Utils.ResetLocal(value.Transform);
            value.SceneObject.SetLayerRecursively(SceneObject.Layer);
        }
    }

    public bool Aiming { get => _aiming; set => _aiming = value; }

    public bool IsReloading => _reloading;

    /// <summary>The upgraded reload time of the weapon carried.</summary>
    public float ReloadTime => _weapon?.Data?.UpgradedParams.ReloadTime ?? 0f;

    /// <summary>The child moved into the reload pose; the holder makes one when the scene gave none.</summary>
    public Transform ReloadObject => _reloadObject ??= MakeReloadObject();

    /// <summary>Holds the fire-recoil clips the aiming camera plays on every shot.</summary>
    public ClipPlayer? FireAnimation { get => _fireAnimation; set => _fireAnimation = value; }

    /// <summary>The longest move into or out of the reload pose, in seconds.</summary>
    public float ReloadMovingTime { get => _reloadMovingTime; set => _reloadMovingTime = value; }

    /// <summary>Easing of the moves into and out of the reload pose, over [0, 1].</summary>
    public Curve ReloadCurve { get => _reloadCurve; set => _reloadCurve = value; }

    private Transform MakeReloadObject()
    {
        var carrier = new SceneObject("ReloadObject") { Layer = SceneObject.Layer };
        carrier.Transform.SetParent(Transform, false);
        return carrier.Transform;
    }

    protected override void Start()
    {
        _startPosition = Transform.LocalPosition;
        _followTarget = Transform.Parent;
        _lastForward = _followTarget?.Forward ?? Vector3.UnitZ;
        _fireAnimation ??= SceneObject.AddComponent<ClipPlayer>();
        foreach (var name in _fireClips)
            if (_fireAnimation[name] is null && DataAssets.Find<AnimationClip>(name) is { } clip) _fireAnimation.AddClip(clip);
    }

    protected override void Update()
    {
        if (Weapon is null || GameTime.Paused) return;
        UpdateBob();
        if (!_reloading) return;
        if (LevelController.Instance?.PlayerWeapon is { WeaponCategory: WeaponData.Category.Pistol }) UpdateReloadPistol();
        else UpdateReload();
    }

    private void UpdateBob()
    {
        var deltaTime = Time.DeltaTime;
        if (_aiming || deltaTime == 0f)
        {
            // The holder moves by whatever keeps the scope's eye point on the view's axis.
            var offset = _weapon!.Scope is { } scope && _followTarget is not null ? _followTarget.InverseTransformPoint(scope.Position) : Vector3.Zero;
            var target = Transform.LocalPosition - offset;
            Transform.LocalPosition = VectorUtil.SmoothDamp(Transform.LocalPosition, target, ref _aimVelocity, 1f / _aimSpeed, deltaTime);
            Transform.LocalRotation = QuaternionUtil.Slerp(Transform.LocalRotation, Quaternion.Identity, Fraction(_bobSmoothness * deltaTime));
            return;
        }
        var forward = _followTarget?.Forward ?? _lastForward;
        // The turn per sixtieth of a second, so the sway feels the same at any frame rate.
        var turn = Transform.InverseTransformDirection((forward - _lastForward) / (deltaTime * 60f));
        _lastForward = forward;
        var positionSmoothness = _positionBobSmoothness * (_reloading ? _reloadBobMultiplier : 1f);
        var swayed = _startPosition + new Vector3(turn.X * _positionBobSensivity.X, turn.Y * _positionBobSensivity.Y, 0f);
        Transform.LocalPosition = Vector3.Lerp(Transform.LocalPosition, swayed, Fraction(positionSmoothness * deltaTime));
        var tilted = Rotation.Euler(turn.Y * _bobSensivity.Y, turn.X * _bobSensivity.X, 0f);
        Transform.LocalRotation = QuaternionUtil.Slerp(Transform.LocalRotation, tilted, Fraction(_bobSmoothness * deltaTime));
    }

    private static float Fraction(float value) => Math.Clamp(value, 0f, 1f);
}
