/*
 * Shows one weapon at a time by combining requests from screens with a per-frame Update.
 * ShowWeapon either places a ready model at once or leaves the weapon pending, and Update asks
 * again until it can be shown. The view methods only choose _targetView; Update does the actual
 * camera movement towards it. Place fills the model, its preset and the additional object, and
 * ClearModel drops them together before another weapon comes in. A camera switch requested while
 * no weapon is shown is stored and replayed by Update, while part previews and upgrade flashes run
 * as routines beside it.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;
using Engine.Routines;
using Framework;

/// <summary>
/// The menus' one 3D weapon viewer: the selected weapon's model on a turntable, with a camera
/// that glides between the whole weapon and each upgradable part. It previews the next level's
/// part, flashes a part that was just upgraded, can hand the picture to another camera at a
/// fixed angle, and keeps a weapon whose content is missing pending until it arrives.
/// </summary>
public partial class RifleView : Component
{
    private const string AddColor = "_AddColor";
    private const string ReflectColor = "_ReflectColor";

    private static readonly RunSlot<RifleView> _instance = new();

    [Serialized] internal Camera? _camera;
    [Serialized] internal Camera? _popupCamera;
    [Serialized] internal Camera[] _cameras = [];
    [Serialized] internal float _lookSpeed = 6f;
    [Serialized] internal float _moveTime = 0.25f;
    [Serialized] internal TurnTable? _turnTable;
    [Serialized] internal float _partDelayTime = 0.6f;
    [Serialized] internal Transform? _baseView;
    [Serialized] internal Vector3 _lookAtOffset;
    /// <summary>
    /// Flash samples this from 0 until the first time at or past 1, so the value at its end is the
    /// tint the materials are left with.
    /// </summary>
    [Serialized] internal Curve _upgradeFeedbackCurve = Curve.Linear(0f, 0f, 1f, 0f);
    [Serialized] internal float _upgradeFeedbackSpeed = 1f;
    [Serialized] internal Color _upgradeFeedbackColor = Color.White;
    [Serialized] internal WeaponDownloadStatus? _weaponDownloadStatus;
    [Serialized] internal Vector3 _baseOffestPos;
    [Serialized] internal Vector3 _scopeOffestPos;
    [Serialized] internal Vector3 _muzzleOffestPos;
    [Serialized] internal Vector3 _gripOffestPos;
    [Serialized] internal Vector3 _ammoOffestPos;
    [Serialized] internal Vector3 _bodyOffestPos;
    [Serialized] internal Vector3 _clipOffestPos;

    private Transform? _targetView;
    /// <summary>
    /// While set, this framing outlasts weapon changes: Place and Wait leave the camera target
    /// alone. SetCustomView(null, ...) ends that.
    /// </summary>
    private Transform? _customView;
    private Vector3 _velocity;
    private WeaponData? _weapon;
    private WeaponStore? _weaponStoreInstance;
    private SceneObject? _storeAdditionalObject;
    private WeaponData? _pendingWeapon;
    private RifleViewPreset? _currentViewPreset;
    private Camera? _scheduledCameraToSwitch;
    private float _scheduledAngle;
    private float? _scheduledfromAngle;
    /// <summary>
    /// A flag of its own is needed because a null camera and a null start angle are both valid in a
    /// stored request.
    /// </summary>
    private bool _switchScheduled;
    private string _previewPart = "";
    private SceneObject? _previewPartPrefab;
    private Routine? _partRoutine;

    public static RifleView? Instance => _instance.Value;

    public bool HasFocus
    {
        get => _turnTable?.HasFocus ?? false;
        set
        {
            if (_turnTable is not null) _turnTable.HasFocus = value;
        }
    }

    public float PartDelayTime => _partDelayTime;

    public WeaponStore? StoreWeapon => _weaponStoreInstance;

    public WeaponData? Weapon => _weapon;

    /// <summary>The weapon waiting for its content, or null.</summary>
    public WeaponData? PendingWeapon => _pendingWeapon;

    /// <summary>The framing the camera is heading for.</summary>
    public Transform? TargetView => _targetView;

    public TurnTable? Turntable => _turnTable;

    public void ShowWeapon(WeaponData? weapon, bool animParts = false)
    {
        if (!ReferenceEquals(weapon, _weapon)) _pendingWeapon = null;
        if (weapon is null) ClearModel();
        else
        {
            // A repeat request keeps the model, its angle and the current framing instead of
            // rebuilding them.
            if (ReferenceEquals(weapon, _weapon)) return;
            ClearModel();
            if (weapon.IsReady && weapon.PrefabStore is { } template) Place(weapon, template);
            else Wait(weapon);
        }
        // Set last because Wait compares the previous selection with the new weapon. A ready
        // weapon without a model raises no error on its first request; it is selected here, and
        // when Update shows it again the selection matches and the error goes up.
        if (_weaponDownloadStatus is not null) _weaponDownloadStatus.SelectedWeapon = weapon;
    }

    /// <summary>Refits the shown model to the weapon's current part levels.</summary>
    public void UpdateData()
    {
        if (_weaponStoreInstance is not null && _weapon is not null) _weaponStoreInstance.Data = _weapon;
    }

    public void ResetView() => SetView("");

    public void ViewScope() => SetView("Scope");

    public void ViewMuzzle() => SetView("Muzzle");

    public void ViewGrip() => SetView("Grip");

    public void ViewAmmo() => SetView("Ammo");

    public void ViewBody() => SetView("Body");

    public void ViewClip() => SetView("Clip");

    /// <summary>Frames a part, which holds the turntable still; any other name frames the whole weapon and frees it.</summary>
    public void SetView(string partName)
    {
        // Without a preset there are no part framings, so the target and the turntable lock stay
        // as they were.
        if (_currentViewPreset is null) return;
        var view = ViewFor(partName);
        if (view != RifleViewPreset.RifleViewEnum.Base)
        {
            // A marker the preset lacks gives null here: ShowOnly then hides the markers it has,
            // and Update falls back to _baseView while the table stays locked.
            _targetView = _currentViewPreset.Get(view);
            if (_turnTable is not null) _turnTable.Lock = true;
            _currentViewPreset.ShowOnly(_targetView);
        }
        else
        {
            _targetView = _currentViewPreset.BaseView;
            _currentViewPreset.ShowOnly(_targetView);
            if (_turnTable is not null) _turnTable.Lock = false;
        }
    }

    public void SetCustomView(Transform? view, bool lockRotation)
    {
        // A null view returns the camera to _baseView. The turntable is only ever locked here;
        // false leaves an existing lock in place.
        _targetView = view ?? _baseView;
        _customView = view;
        if (lockRotation && _turnTable is not null) _turnTable.Lock = true;
    }

    /// <summary>Frames a part and, after the part delay, fits the model of its next level.</summary>
    public void SetPartPreview(string partName)
    {
        if (_weapon is null || _weaponStoreInstance is null) return;
        _previewPart = partName;
        SetView(partName);
        _previewPartPrefab = _weapon.GetUpgradedParamsForPart(partName, 1).GetPrefabForPart(partName);
        _weaponStoreInstance.ResetParts();
        // The routine reads the shared preview fields when its wait ends, so an older one would
        // fit the new part too early. With a delay of 0.6 s and previews at 0 s and 0.3 s,
        // stopping the first means one fit at 0.9 s, not another at 0.6 s.
        StopRoutine(_partRoutine);
        _partRoutine = StartRoutine(FitPreviewLater());
    }

    public void ShowUpgradeFeedback(string partName)
    {
        if (_weaponStoreInstance is null) return;
        var materials = new List<Material>();
        foreach (var slot in _weaponStoreInstance.GetSlots(partName))
            foreach (var renderer in slot.SceneObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
                if (renderer.Material is { } material) materials.Add(material);
        if (materials.Count > 0) StartRoutine(Flash(materials));
    }

    public void SwitchToCamera(Camera? camera, float angle, float? fromAngle)
    {
        // The framing and the aim below come from the placed model, so the request waits for one;
        // a later request overwrites the stored one.
        if (_weapon is null)
        {
            (_scheduledCameraToSwitch, _scheduledAngle, _scheduledfromAngle, _switchScheduled) = (camera, angle, fromAngle, true);
            return;
        }
        // Null picks the popup camera. The chosen camera is switched on again after the loop, so
        // it need not be listed in _cameras.
        var chosen = camera ?? _popupCamera;
        foreach (var each in _cameras)
            if (each.IsAlive()) each.SceneObject.SetActive(ReferenceEquals(each, chosen));
        if (chosen.IsAlive())
        {
            chosen.SceneObject.SetActive(true);
            // Takes height and distance from the weapon's own whole-weapon framing but sets X to
            // zero, then aims at the model plus _lookAtOffset. This camera is placed once and does
            // not glide.
            var from = _currentViewPreset?.BaseView?.Position ?? Vector3.Zero;
            chosen.Transform.Position = new Vector3(0f, from.Y, from.Z);
            if (_weaponStoreInstance is not null) chosen.Transform.LookAt(_weaponStoreInstance.Transform.Position + _lookAtOffset);
        }
        if (_turnTable is null) return;
        // The start angle must come before the fixed one: the table jumps to it, then its own
        // Update eases to the held yaw. Angle -90 with fromAngle 0 starts at 0 and turns to -90;
        // without fromAngle the turn starts from the present yaw.
        if (fromAngle is { } start) _turnTable.CurrentAngle = start;
        _turnTable.FixedAngle = angle;
    }

    public void SwitchToMainCamera()
    {
        foreach (var each in _cameras)
            if (each.IsAlive()) each.SceneObject.SetActive(ReferenceEquals(each, _camera));
        // Clearing the fixed angle also releases the table's lock, so the idle spin and drags
        // resume.
        if (_turnTable is not null) _turnTable.FixedAngle = null;
    }

    /// <summary>Kept for callers; the framings already suit every screen shape.</summary>
    public void SetFovForAspect()
    {
    }

    protected override void Awake()
    {
        _instance.Value = this;
        _targetView = _baseView;
        _velocity = Vector3.Zero;
        _turnTable?.SceneObject.SetActive(false);
        foreach (var each in _cameras)
            if (each.IsAlive()) each.SceneObject.SetActive(ReferenceEquals(each, _camera));
        if (Glow is { } glow) glow.Enabled = false;
    }

    protected override void OnDestroy()
    {
        // A viewer that has since registered itself must stay registered when this one goes.
        if (ReferenceEquals(_instance.Value, this)) _instance.Value = null;
    }

    protected override void Update()
    {
        // A waiting weapon is asked for every frame; once ready it is shown, or, ready without a
        // model, it goes back to waiting with the status's error raised.
        if (_pendingWeapon is { } pending)
        {
            if (pending.IsReady)
            {
                _pendingWeapon = null;
                ShowWeapon(pending);
            }
            else
            {
                pending.Request();
            }
        }
        // Runs after the pending step, so a weapon placed this frame gets its switch in the same
        // frame. It must follow Place, whose ResetView can unlock the table that the switch locks.
        if (_switchScheduled && _weapon is not null)
        {
            _switchScheduled = false;
            Log.Info("Apply schedule");
            SwitchToCamera(_scheduledCameraToSwitch, _scheduledAngle, _scheduledfromAngle);
        }
        // The target may be a marker destroyed along with its preset in ClearModel; the viewer's
        // own base view takes over.
        if (!_targetView.IsAlive()) _targetView = _baseView;
        if (_camera is null || _targetView is null) return;
        var dt = Time.DeltaTime;
        var eye = _camera.Transform;
        // Covers a share of the remaining turn each frame: at speed 5 and a 0.02 s frame, a tenth
        // of it. The position is damped separately and needs _velocity carried from frame to
        // frame.
        eye.Rotation = QuaternionUtil.Slerp(eye.Rotation, _targetView.Rotation, _lookSpeed * dt);
        eye.Position = VectorUtil.SmoothDamp(eye.Position, _targetView.Position + TargetOffset(), ref _velocity, _moveTime, dt);
    }

    private GlowEffect? Glow => _camera.IsAlive() ? _camera.SceneObject.GetComponent<GlowEffect>() : null;

    /// <summary>
    /// Matching is exact and case-sensitive. The silencer shares the muzzle's framing, and the
    /// empty name used by ResetView falls through to Base.
    /// </summary>
    private static RifleViewPreset.RifleViewEnum ViewFor(string partName) => partName switch
    {
        "Body" => RifleViewPreset.RifleViewEnum.Body,
        "Grip" => RifleViewPreset.RifleViewEnum.Grip,
        "Scope" => RifleViewPreset.RifleViewEnum.Scope,
        "Muzzle" or "Silencer" => RifleViewPreset.RifleViewEnum.Muzzle,
        "Clip" => RifleViewPreset.RifleViewEnum.Clip,
        "Ammo" => RifleViewPreset.RifleViewEnum.Ammo,
        _ => RifleViewPreset.RifleViewEnum.Base,
    };

    private void Place(WeaponData weapon, SceneObject template)
    {
        _weapon = weapon;
        var model = EngineObject.Instantiate(template, _turnTable?.Transform, false);
        // Models come in on the turntable's layer, the only one the viewer's cameras draw.
        if (_turnTable is not null) model.SetLayerRecursively(_turnTable.SceneObject.Layer);
        _weaponStoreInstance = model.GetComponent<WeaponStore>();
        if (_weaponStoreInstance is not null) _weaponStoreInstance.Data = weapon;
        if (weapon.AdditionalPrefabStore is { } extra) _storeAdditionalObject = EngineObject.Instantiate(extra, model.Transform, false);
        model.Transform.LocalPosition = Vector3.Zero;
        model.Transform.LocalRotation = Quaternion.Identity;

        _currentViewPreset = _weaponStoreInstance?.ViewPreset;
        if (_currentViewPreset is not null)
        {
            // Moved from the model to the viewer, so the framings do not spin with the turntable.
            // ClearModel must therefore destroy the preset separately from the model.
            _currentViewPreset.Transform.SetParent(Transform, false);
            _currentViewPreset.Transform.LocalPosition = Vector3.Zero;
            _currentViewPreset.Transform.LocalRotation = Quaternion.Identity;
        }
        if (_turnTable is not null)
        {
            _turnTable.SceneObject.SetActive(true);
            _turnTable.ResetRotation();
        }
        if (_customView is null) ResetView();
        if (_weaponDownloadStatus is not null) _weaponDownloadStatus.beShowError = false;
    }

    private void Wait(WeaponData weapon)
    {
        _pendingWeapon = weapon;
        if (weapon.IsReady && weapon.PrefabStore is null && _weaponDownloadStatus is not null
            && ReferenceEquals(_weaponDownloadStatus.SelectedWeapon, weapon)) _weaponDownloadStatus.beShowError = true;
        weapon.Request();
        // ClearModel has already dropped the old preset, so only the viewer's own base view is
        // left to frame.
        if (_customView is null) _targetView = _baseView;
    }

    // The shown weapon goes with its model: a weapon left waiting must not make a later
    // request for the old weapon look like a repeat that changes nothing.
    private void ClearModel()
    {
        _weapon = null;
        EngineObject.Destroy(_weaponStoreInstance?.SceneObject);
        EngineObject.Destroy(_currentViewPreset?.SceneObject);
        EngineObject.Destroy(_storeAdditionalObject);
        (_weaponStoreInstance, _currentViewPreset, _storeAdditionalObject) = (null, null, null);
        _turnTable?.SceneObject.SetActive(false);
    }

    private IEnumerator FitPreviewLater()
    {
        yield return Engine.Routines.Wait.Seconds(_partDelayTime);
        // If no model is on the turntable when the wait ends, nothing is fitted.
        _weaponStoreInstance?.SetPart(_previewPart, _previewPartPrefab);
    }

    // Flashes run to the end even when another starts; the last one to finish turns the glow off.
    private IEnumerator Flash(List<Material> materials)
    {
        var glow = Glow;
        // A missing quality setting counts as effects allowed. When effects are disabled the glow
        // stays off, but the material tint still plays.
        if (glow is not null && !(App.Quality?.DisableRenderEffects ?? false)) glow.Enabled = true;
        var t = 0f;
        while (true)
        {
            // The colour is written before the end test, so the last sample is at 1 or just
            // beyond. A speed of 2 makes the flash last about half a second.
            var k = _upgradeFeedbackCurve.Evaluate(t);
            foreach (var material in materials)
            {
                // The added colour fades in from transparent black as a whole. A material with
                // only a reflection colour keeps its hue and has just its alpha driven; one with
                // neither is left untouched.
                if (material.HasProperty(AddColor))
                    material.SetColor(AddColor, Color.Lerp(new Color(0f, 0f, 0f, 0f), _upgradeFeedbackColor, k));
                else if (material.HasProperty(ReflectColor))
                    material.SetColor(ReflectColor, material.GetColor(ReflectColor).WithAlpha(MathUtil.Lerp(0f, _upgradeFeedbackColor.A, k)));
            }
            if (t >= 1f) break;
            t += Time.DeltaTime * _upgradeFeedbackSpeed;
            yield return null;
        }
        if (glow is not null) glow.Enabled = false;
    }

    /// <summary>
    /// Shifts only the camera's position, never its rotation, and only while the test controller's
    /// ChangeUIDirection is on. Base and custom views share one offset; a target matching no marker
    /// gets none.
    /// </summary>
    private Vector3 TargetOffset()
    {
        if (TestController.Instance is not { ChangeUIDirection: true }) return Vector3.Zero;
        if (_targetView is null || ReferenceEquals(_targetView, _baseView) || ReferenceEquals(_targetView, _customView)) return _baseOffestPos;
        var preset = _currentViewPreset;
        if (preset is null) return Vector3.Zero;
        if (ReferenceEquals(_targetView, preset.BaseView)) return _baseOffestPos;
        if (ReferenceEquals(_targetView, preset.ScopeView)) return _scopeOffestPos;
        if (ReferenceEquals(_targetView, preset.MuzzleView)) return _muzzleOffestPos;
        if (ReferenceEquals(_targetView, preset.ClipView)) return _clipOffestPos;
        if (ReferenceEquals(_targetView, preset.AmmoView)) return _ammoOffestPos;
        if (ReferenceEquals(_targetView, preset.GripView)) return _gripOffestPos;
        if (ReferenceEquals(_targetView, preset.BodyView)) return _bodyOffestPos;
        return Vector3.Zero;
    }
}
