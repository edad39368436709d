using System.Collections;
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using Engine.Routines;

namespace Player;

/// <summary>
/// The player's first-person camera in a level: turns the view from finger drags (or device
/// tilt, or the desktop's mouse-look), adds the weapon's sway, keeps the view inside the
/// position's limits, eases the field of view toward the zoom in force and switches between the
/// unzoomed view (weapon model, plain aim mark) and the scope view whenever the zoom crosses 1.
/// </summary>
public partial class CameraMovement : Component
{
    [Serialized] private SceneObject? _crossHair;
    [Serialized] private SceneObject? _crossHairView;
    [Serialized] private WeaponBob? _weaponBob;
    [Serialized] private Camera? _weaponCamera;
    [Serialized] private Framework.AudioClipInfo? _zoomSwitchSound;
    [Serialized] private float _aimDelay = 0.15f;
    [Serialized] private float _lookToSpeed = 2f;

    private Vector2 _angle;
    private Vector2 _startingAngle;
    private Vector3 _initialDeviceAcceleration;
    private float _startingZoom = MathF.Tan(30f * MathF.PI / 180f);
    private float _currentZoom = 1f;
    private float _lastZoom = 1f;
    private float _targetFOV = 60f;
    private bool _zooming;
    private Transform? _lookTo;
    private bool _lookingTo;
    private bool _ignoreTimeScale;

    /// <summary>The zoom level shown, every frame (the whole-number part of the zoom).</summary>
    public event Action<int>? OnZoomToggle;

    public event Action<float>? OnChangeZoomValue;

    /// <summary>A switch in or out of the scope view finished.</summary>
    public event Action? OnSwitchAiming;

    private Camera? Camera => SceneObject.GetComponent<Camera>();

    private static LevelController? Controller => LevelController.Instance;

    private static CharacterShooter? Shooter => Controller?.Player;

    /// <summary>The scope overlay: the scope marks' object when the shooter has a scope holder, else the camera's own.</summary>
    public SceneObject? CrossHair => Shooter is { CrossHair: not null } shooter ? shooter.SightControl?.SceneObject : _crossHair;

    /// <summary>The plain aim mark shown unzoomed: the holder's when the shooter has one, else the camera's own.</summary>
    public SceneObject? CrossHairView => Shooter?.CrossHair is { } holder ? holder.CrossHairView : _crossHairView;

    /// <summary>Integrate the view with real time, so slow motion does not slow the aim.</summary>
    public bool IgnoreTimeScale
    {
        get => _ignoreTimeScale;
        set => _ignoreTimeScale = value;
    }

    /// <summary>A zoom that replaces the player's choice while set.</summary>
    public float? OverrideZoom { get; set; }

    /// <summary>The player looks through the scope (the zoom in force is not 1).</summary>
    public bool IsAiming => _currentZoom != 1f;

    public WeaponBob? WeaponBob
    {
        get => _weaponBob;
        set => _weaponBob = value;
    }

    /// <summary>The view angles in degrees: x sideways (yaw), y up and down (pitch, positive up).</summary>
    public Vector2 Angle => _angle;

    public bool EnableWeaponCamera
    {
        get => _weaponCamera.IsAlive() && _weaponCamera.SceneObject.ActiveSelf;
        set => _weaponCamera?.SceneObject.SetActive(value);
    }

    /// <summary>Wires the rig's pieces when it is built in code rather than loaded.</summary>
    public void Connect(SceneObject? crossHair, SceneObject? crossHairView, WeaponBob? weaponBob, Camera? weaponCamera, Framework.AudioClipInfo? zoomSwitchSound)
    {
        _crossHair = crossHair;
        _crossHairView = crossHairView;
        _weaponBob = weaponBob;
        _weaponCamera = weaponCamera;
        _zoomSwitchSound = zoomSwitchSound;
        if (_weaponCamera is not null) _weaponCamera.Depth = 2f;
    }

    public void ChangeZoomValue(float value) => OnChangeZoomValue?.Invoke(value);

    protected override void Awake()
    {
        if (Camera is { } camera) camera.ClearFlags = CameraClearFlags.Skybox;
        if (_weaponCamera is not null) _weaponCamera.Depth = 2f;
    }

    protected override void OnEnable() => Input.AllowMouseLook = true;

    protected override void OnDisable() => Input.AllowMouseLook = false;

    protected override void Start() => StartRoutine(SetUpView());

    protected override void Update()
    {
        // The mouse holds the view only while sniping: the briefing, the pause and the end screens
        // get the pointer back, so their buttons answer clicks without leaving mouse-look first.
        Input.AllowMouseLook = Controller is not { } level || level.State == LevelController.LevelState.Sniping;
        if (App.CurrentLevel is { LevelType: LevelData.Type.PVP } && PVPLevelController.Instance is { } pvp
            && pvp.State != LevelController.LevelState.Sniping) return;
        DesktopControls();
        UpdateMovement();
        UpdateZoom();
    }

    private IEnumerator SetUpView()
    {
        var euler = Transform.LocalEulerAngles;
        _angle = new Vector2(euler.Y, -euler.X);
        _startingAngle = _angle;
        if (Camera is { } camera)
        {
            _startingZoom = MathF.Tan(camera.FieldOfView * 0.017453292f * 0.5f);
            _targetFOV = camera.FieldOfView;
        }
        CrossHair?.SetActive(false);
        CrossHairView?.SetActive(true);
        _currentZoom = 1f;
        yield return Wait.EndOfFrame;
        CalibrateAccelerometer();
        UpdateZoom();
    }

    private void PlaySwitchSounds()
    {
        AudioManager.Instance?.PlayAudio("狙击镜倍率放大", false, 1f);
        if (SceneObject.GetComponent<AudioSource>() is { } source) Framework.AudioSourceExtensions.PlayOneShot(source, _zoomSwitchSound);
    }
}
