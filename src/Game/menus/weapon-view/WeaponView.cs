using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;

/// <summary>
/// A weapon model under a slot of a popup or card, shown once the weapon's content is ready and
/// asked for again every frame until then. The view of the weapon's class (or the default one)
/// frames it: the camera's field of view and offset, and the slot's turn.
/// </summary>
public partial class WeaponView : Component
{
    [Serialized] internal Transform? _weaponSlot;
    [Serialized] internal Camera? _camera;
    [Serialized] internal ViewConfig _defaultView = new();
    [Serialized] internal ViewConfig[] _viewOverrides = [];
    [Serialized] internal WeaponDownloadStatus? _weaponDownloadStatus;
    [Serialized] internal SceneObject? _background;

    private WeaponData? _weapon;
    private WeaponStore? _weaponStoreInstance;
    private SceneObject? _additionalStoreObject;
    private ViewConfig? _viewOverride;
    private WeaponData? _pendingWeapon;
    private Vector3? _cameraHome;

    public WeaponData? Weapon
    {
        get => _weapon;
        set
        {
            _weapon = value;
            ShowWeapon();
        }
    }

    public WeaponStore? StoreWeapon => _weaponStoreInstance;

    /// <summary>The view configuration of the shown weapon's category, or null for the default.</summary>
    public ViewConfig? ViewOverride => _viewOverride;

    public void ShowWeapon()
    {
        EngineObject.Destroy(_weaponStoreInstance?.SceneObject);
        EngineObject.Destroy(_additionalStoreObject);
        (_weaponStoreInstance, _additionalStoreObject) = (null, null);
        if (_weapon is null)
        {
            if (_weaponDownloadStatus is not null) _weaponDownloadStatus.SelectedWeapon = null;
            return;
        }

        var ready = _weapon.IsReady;
        _background?.SetActive(ready);
        if (ready && _weapon.PrefabStore is { } template && _weaponSlot is not null)
        {
            var model = EngineObject.Instantiate(template, _weaponSlot, false);
            _weaponStoreInstance = model.GetComponent<WeaponStore>();
            if (_weaponStoreInstance is not null)
            {
                _weaponStoreInstance.ShowGroundClip = false;
                _weaponStoreInstance.Data = _weapon;
            }
            if (_weapon.AdditionalPrefabStore is { } extra) _additionalStoreObject = EngineObject.Instantiate(extra, model.Transform, false);
            model.Transform.LocalPosition = Vector3.Zero;
            model.Transform.LocalRotation = Quaternion.Identity;
            _viewOverride = _viewOverrides.LastOrDefault(v => v.WeaponCategory == _weapon.WeaponCategory);
            Frame(_viewOverride ?? _defaultView);
        }
        else
        {
            _pendingWeapon = _weapon;
            _weapon.Request();
        }
        if (_weaponDownloadStatus is not null) _weaponDownloadStatus.SelectedWeapon = _weapon;
    }

    // The card's camera and its light draw only while the card is up.
    protected override void OnEnable() => _camera?.SceneObject.SetActive(true);

    protected override void OnDisable()
    {
        if (_camera.IsAlive()) _camera.SceneObject.SetActive(false);
    }

    protected override void Start() => _background?.SetActive(false);

    // Each class sits differently in a card: a long rifle wants a wider view than a pistol.
    private void Frame(ViewConfig view)
    {
        if (_weaponSlot is not null) _weaponSlot.LocalRotation = Rotation.Euler(view.Rotation);
        if (_camera is null) return;
        _camera.FieldOfView = view.CameraFov;
        _cameraHome ??= _camera.Transform.LocalPosition;
        _camera.Transform.LocalPosition = _cameraHome.Value + new Vector3(view.LookOffset.X, view.LookOffset.Y, 0f);
    }

    protected override void Update()
    {
        if (_pendingWeapon is null) return;
        if (!_pendingWeapon.IsReady)
        {
            _pendingWeapon.Request();
            return;
        }
        _pendingWeapon = null;
        ShowWeapon();
    }
}
