using System.Collections;
using Engine;
using Engine.Audio;
using Engine.Content;
using Engine.Core;
using Engine.Rendering;
using Engine.Routines;

namespace Player;

/// <summary>
/// The player in a level: owns the weapon in play, turns the fire control into shots, keeps the
/// magazine and the reload cycle, shows each shot's tracer and hit feedback after a delay that
/// stands for the bullet's flight, and hands the killing shot to the kill cam.
/// </summary>
public partial class CharacterShooter : Component
{
    private const string NoWeaponWarning = "You have no weapon ! Go Buy one now!";

    [Serialized] private CameraMovement? _cameraMovement;
    [Serialized] private WeaponBob? _hand;
    private WeaponData? _weaponData;
    [Serialized] private int _distanceMask = Engine.Physics.Physics.DefaultRaycastLayers;
    [Serialized] private int _shootMask = Engine.Physics.Physics.DefaultRaycastLayers;
    [Serialized] private float _shootDuration = 0.7f;
    [Serialized] private FakeBullet? _bulletTrail;
    [Serialized] private float _killDelay = 0.002f;
    [Serialized] private CrossHair? _crossHair;
    [Serialized] private Camera? _scopeCam = null;
    [Serialized] private SightControl? _sightControl;
    private Engine.Animation.Animator? _weaponAnimation;
    private float _coolDownTime;
    private Weapon? _weapon;
    private int _currentAmmo;
    private KillCam? _killCam;
    private bool _autoFiring;
    private bool _normalizeHitPoints;
    private bool _prioritizeTargets;
    private bool _reloading;
    private Weapon.HitInfo? _checkHitOutput;
    private bool _checkedThisFrame;
    private Weapon.HitInfo[] _hits = [];
    private Engine.Maths.Ray _offsetRay;
    private bool _waitWarned;

    /// <summary>The rounds left in the magazine changed.</summary>
    public event Action<int>? CurrentAmmoChanged;

    /// <summary>A missed shot ended at this point; characters nearby may hear it land.</summary>
    public event Action<System.Numerics.Vector3>? ShotMiss;

    public event Action? StartReloading;

    /// <summary>The fire button was let go with the scope down and a weapon that only fires through it: nothing fired.</summary>
    public event Action? FireNeedsScope;

    public event Action? EndReloading;

    public Weapon? Weapon => _weapon;

    public CameraMovement? CameraMovement
    {
        get => _cameraMovement;
        set => _cameraMovement = value;
    }

    public WeaponBob? Hand
    {
        get => _hand;
        set => _hand = value;
    }

    public FakeBullet? BulletTrail
    {
        get => _bulletTrail;
        set => _bulletTrail = value;
    }

    public Engine.Animation.Animator? WeaponAnimation => _weaponAnimation;

    /// <summary>The holder of the scope's pieces, when the level has one.</summary>
    public CrossHair? CrossHair
    {
        get => _crossHair;
        set => _crossHair = value;
    }

    public Camera? ScopeCam => _crossHair.IsAlive() ? _crossHair.ScopeCam : _scopeCam;

    /// <summary>The scope marks: the holder's when there is a holder, else the shooter's own.</summary>
    public SightControl? SightControl
    {
        get => _crossHair.IsAlive() ? _crossHair.SightControl : _sightControl;
        set => _sightControl = value;
    }

    /// <summary>A reload runs: the view drops out of the scope until it ends.</summary>
    public bool IsReloading => _reloading;

    public int CurrentAmmo => _currentAmmo;

    public Weapon.HitInfo[] LastHits => _hits;

    public Engine.Maths.Ray OffsetRay => _offsetRay;

    public bool NormalizeHitPoints
    {
        get => _normalizeHitPoints;
        set => _normalizeHitPoints = value;
    }

    public bool PrioritizeTargets
    {
        get => _prioritizeTargets;
        set => _prioritizeTargets = value;
    }

    public bool ShowWeapon
    {
        get => _weapon.IsAlive() && _weapon.SceneObject.ActiveSelf;
        set => _weapon?.SceneObject.SetActive(value);
    }

    /// <summary>Seconds the bullet seems to fly to the first thing the last shot hit.</summary>
    public float KillDelay => _hits.Length == 0 || _weapon is null ? 0f
        : _killDelay * _weapon.KillDelayMultiplier * System.Numerics.Vector3.Distance(Transform.Position, _hits[0].point);

    /// <summary>Lets a check scene drive the HUD's magazine display without firing.</summary>
    public void NotifyAmmo(int rounds) => CurrentAmmoChanged?.Invoke(rounds);

    /// <summary>Lets a check scene put the view in and out of a reload without firing.</summary>
    public void NotifyReloading(bool started)
    {
        _reloading = started;
        if (started) StartReloading?.Invoke();
        else EndReloading?.Invoke();
    }

    /// <summary>Wires the scene's parts, as the level's player object does.</summary>
    public void Connect(WeaponBob? hand, FakeBullet? bulletTrail, int shootMask, int distanceMask, float killDelay)
    {
        _hand = hand;
        _bulletTrail = bulletTrail;
        _shootMask = shootMask;
        _distanceMask = distanceMask;
        _killDelay = killDelay;
    }

    protected override void Awake()
    {
        if (Camera.Main is { } main && main.SceneObject.GetComponent<AudioListener>() is { } listener) listener.Enabled = false;
        if (_crossHair is null && Transform.Find("Crosshair") is { } placeholder
            && Resources.Load<SceneObject>(CrosshairTemplate.Path) is { } template)
        {
            var made = Instantiate(template, placeholder.Parent, false);
            made.Transform.LocalPosition = placeholder.LocalPosition;
            made.Transform.LocalScale = placeholder.LocalScale;
            made.Transform.LocalRotation = placeholder.LocalRotation;
            placeholder.SceneObject.SetActive(false);
            _crossHair = made.GetComponent<CrossHair>();
        }
        if (Resources.Load<SceneObject>(MarkPanel.TemplatePath) is { } marks) Instantiate(marks);
    }

    protected override void Start() => StartRoutine(FirstFrame());

    private IEnumerator FirstFrame()
    {
        var level = LevelController.Instance;
        _killCam = level?.KillCam;
        _powerupControl = GetComponent<Powerup.PowerupControl>();
        if (App.User is { } user) user.SelectedWeaponChanged += OnWeaponChanged;
        _weaponData = level?.PlayerWeapon;
        if (_weaponData is null)
        {
            Log.Warning(NoWeaponWarning);
            yield return null;
            yield break;
        }
        yield return StartRoutine(SetPlayerWeapon(_weaponData));
        if (EventManager.Instance is { } bus) bus.NotifEvent += HandleEvent;
        yield return Wait.EndOfFrame;
        _weapon?.SceneObject.SetActive(false);
    }

    protected override void Update()
    {
        if (LevelController.Instance is not { State: LevelController.LevelState.Sniping } level
            || _weaponData is null || !_weapon.IsAlive()) return;
        if (_currentAmmo >= 1 && _autoFiring) Shoot();
        if (!_autoFiring) _weapon.RecoverSpread();
        if (level.UseBallistics) ComputeDistance();
        _coolDownTime -= Time.DeltaTime;
    }

    protected override void LateUpdate()
    {
        _checkHitOutput = null;
        _checkedThisFrame = false;
    }

    protected override void OnDestroy()
    {
        if (LevelController.Instance?.HUD is { } hud) hud.ReloadPressed -= ReloadFromButton;
        if (App.User is { } user) user.SelectedWeaponChanged -= OnWeaponChanged;
        if (EventManager.Instance is { } bus) bus.NotifEvent -= HandleEvent;
    }
}
