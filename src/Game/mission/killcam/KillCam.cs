using System.Collections;
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;

/// <summary>
/// The replay of a winning shot: a rig of cameras follows a bullet model from the muzzle to the
/// hit point in slow motion, then pulls back and watches the victim fall while time returns to
/// normal. One instance per level, made from a template when the level starts; it plays once.
/// </summary>
public partial class KillCam : Component
{
    public Vector3 _startOffset;
    public float _timeScaleRecoverSpeed = 1f;
    public Curve _timeScaleCurve = Curve.Linear(0f, 1f, 1f, 1f);
    public Curve _followDistance = Curve.Linear(0f, 1f, 1f, 1f);
    public float _bulletSpeed = 1f;
    public float _bulletAcceleration = 1f;
    public float _bulletStartOffset;
    public float _camSideFriction;
    public float _camLookSpeed = 5f;
    public float _camLookForward;
    public Vector2 _camSideAmplitude;
    public float _camSideSpeed;
    public float _camRoll;
    public float _camEndFOV = 30f;
    public float _camEndBrightness = 1f;
    public float _camEndBrightnessTime;
    public float _deathFOVSpeed = 1f;
    public float _hitViewPullback;
    public float _childCamRotProcess = 1f;
    public float _hitableExtraPullback = 150f;
    public Curve _deathFOVCurve = Curve.Linear(0f, 1f, 1f, 1f);
    public float _deathCamLookSpeed = 2f;
    public float _hitableEndTimeScale = 0.9f;
    public float _deathFOVIntensity = 60f;
    public float _dissolveDistance;
    public float _stopCamDistance;
    public float _deathCamFriction = 1f;
    public float _deathCamEvade;
    public float _deathCamRotate;
    public float _deathCamMaxDistance = 1f;
    public float _deathCamShakeIntensity;
    public float _deathCamShakeDuration;
    public float _deathCamLookDuration;
    public Curve _motionBlurCurve = Curve.Linear(0f, 0f, 1f, 0f);
    public Curve _blurCurve = Curve.Linear(0f, 0f, 1f, 0f);
    public Transform? _baseCamera;
    public Curve _deathTimeScaleCurve = Curve.Linear(0f, 1f, 1f, 1f);
    public float _deathTimeScaleDuration = 1f;
    public ColorAdjustEffect? colorCamera;

    private Camera[] _cameras = [];
    private Transform? _bullet;
    private Transform? _target;
    private Vector3 _hitPoint;
    private float _lastTime;
    private bool _running;
    private Vector3 _velocity;
    private Vector3 _camPosition;
    private Vector3 _startPosition;
    private Vector3 _camOffset;
    private Vector3 _camOffsetVelocity;
    private float _distance;
    private float _process;
    private float _deathTime;
    private float _camStartFOV;
    private float _deathLookTime;
    private float _bulletCurrentSpeed;
    private Quaternion _deathLookTarget = Quaternion.Identity;
    private float _deathCurrentTime;
    private RadialBlur[]? _radialBlur;
    private BlurEffect[]? _blur;
    private bool _isHitable;
    private Vector3 _bulletVelocity;
    private bool _isDissolve;
    private Quaternion _originRot = Quaternion.Identity;

    /// <summary>The death phase: on from the bullet's arrival on.</summary>
    public bool _death;

    /// <summary>Raised once, when the bullet arrives.</summary>
    public event Action? Finished;

    /// <summary>The bullet's progress along the shot, 0 to 1.</summary>
    public float NormalPosition
    {
        get => _process;
        // The victims' dissolve is checked against a progress set by hand.
        internal set => _process = value;
    }

    /// <summary>The object the rig's cameras hang under; the mission reads it as the camera in use.</summary>
    public SceneObject? MainCamera => _baseCamera?.SceneObject;

    /// <summary>The bullet is in flight.</summary>
    public bool Running => _running;

    /// <summary>A prop takes the hit from farther back than a person.</summary>
    public float HitableExtraPullBack => _isHitable ? _hitableExtraPullback : 1f;

    /// <summary>A prop's hit slows time a little more than a person's.</summary>
    public float HitableEndTimeScale => _isHitable ? _hitableEndTimeScale : 1f;

    /// <summary>The bullet model the rig follows, once it is made.</summary>
    public Transform? Bullet => _bullet;

    public IReadOnlyList<Camera> Cameras => _cameras;

    // The player may turn the effects off, and weak devices drop them: then not even their objects stay.
    private static bool EffectsOn => !(App.Quality?.DisableKillCamEffects ?? false) && App.KillEffectEnabled;

    protected override void Awake()
    {
        _cameras = GetComponentsInChildren<Camera>(true);
        if (_cameras.Length > 0) _camStartFOV = _cameras[0].FieldOfView;
        _baseCamera?.SceneObject.SetActive(false);
        _blur = _baseCamera?.GetComponentsInChildren<BlurEffect>(true) ?? [];
        _radialBlur = _baseCamera?.GetComponentsInChildren<RadialBlur>(true) ?? [];
        if (!EffectsOn)
        {
            foreach (var blur in _blur) DestroyImmediate(blur);
            foreach (var radial in _radialBlur) DestroyImmediate(radial);
            _blur = null;
            _radialBlur = null;
        }
        if (_bullet is null) StartRoutine(CreateBullet());
        _isDissolve = false;
    }

    private IEnumerator CreateBullet()
    {
        var controller = LevelController.Instance;
        var weapon = controller?.PlayerWeapon;
        if (weapon is null)
        {
            Log.Warning("No Weapon");
            yield break;
        }
        while (!weapon.IsReady) yield return null;
        var model = weapon.Prefab?.GetComponent<Player.Weapon>();
        if (model?.KillCamBullet is not { } template) yield break;
        _bullet = Instantiate(template).Transform;
        _bulletStartOffset = -model.BarrelOffset;
        _bullet.SetParent(Transform, false);
        _bullet.LocalPosition = Vector3.Zero;
        _bullet.LocalRotation = Quaternion.Identity;
        _bullet.LocalScale = Vector3.One;
        yield return null;
        // Show may already have run in between; a bullet in flight stays on.
        if (!_running && !_death) _bullet.SceneObject.SetActive(false);
    }

    /// <summary>Puts the kill cam away and lets time run at its normal pace again.</summary>
    public void Reset()
    {
        SceneObject.SetActive(false);
        GameTime.TimeScale = 1f;
    }

    /// <summary>The scene camera draws everything again and the overlay camera goes.</summary>
    public void ResetCameraCullMask()
    {
        if (_cameras.Length < 2) return;
        _cameras[0].CullingMask = -1;
        _cameras[0].ClearFlags = CameraClearFlags.Skybox;
        _cameras[1].SceneObject.SetActive(false);
    }

    // Time away from the game is no frame time: springs and turns pick up from the return.
    protected override void OnApplicationPause(bool paused) => _lastTime = Time.RealtimeSinceStartup;
}
