using System.Numerics;
using Engine.Core;

/// <summary>
/// Carries the selected weapon's character model on the menus' character. Its anchors sit on the
/// equipment models, so what the character wears decides where the weapon hangs; a weapon whose
/// anchor went away with its equipment, or whose content arrives late, is placed on the next frame.
/// </summary>
public partial class WeaponPointInEquipmentPart : Component
{
    private const string PersonSuffix = "_Person";

    [Serialized] internal WeaponPointPartContent _defaultWeaponPoint = new();
    [Serialized] internal List<WeaponPointPartContent> _SpecialWeaponPoint = [];

    private WeaponStore? _weaponShow;
    private WeaponData? _weaponData;

    public WeaponStore? WeaponShow => _weaponShow;

    public WeaponData? WeaponShown => _weaponData;

    public void Refresh(WeaponData? weapon)
    {
        if (weapon is null)
        {
            _weaponData = null;
            DestroyModel();
            return;
        }
        if (!ReferenceEquals(weapon, _weaponData)) DestroyModel();
        _weaponData = weapon;
        if (!weapon.IsReady || !SceneObject.ActiveInHierarchy) return;
        Show(weapon, parent => parent.SceneObject.ActiveInHierarchy);
    }

    /// <summary>The special content for the weapon's model name or title; null when it has none.</summary>
    public WeaponPointPartContent? GetWeaponPointInPart(WeaponData weapon)
    {
        var model = weapon.PrefabInPersonName.Replace(PersonSuffix, "", StringComparison.Ordinal);
        return _SpecialWeaponPoint.FirstOrDefault(c => c._weaponName == model || c._weaponName == weapon.Title);
    }

    /// <summary>Hangs the model on every active anchor in turn, so the last active one keeps it.</summary>
    public void Place(WeaponPointPartContent content)
    {
        if (_weaponShow is null) return;
        var model = _weaponShow.Transform;
        foreach (var point in content._weaponPoint)
        {
            if (!point._weaponInstance.IsAlive() || !point._weaponInstance.SceneObject.ActiveInHierarchy) continue;
            model.SetParent(point._weaponInstance, false);
            (model.LocalPosition, model.LocalRotation, model.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
            model.LocalPosition = point.localPoision;
            model.LocalScale = point.localScale;
            model.LocalEulerAngles = point.localAngle;
            _weaponShow.SceneObject.SetActive(true);
        }
    }

    protected override void Update()
    {
        if (_weaponData is null || !_weaponData.IsReady) return;
        Show(_weaponData, parent => parent.SceneObject.ActiveSelf);
    }

    private void Show(WeaponData weapon, Func<Transform, bool> parentHolds)
    {
        if (_weaponShow is null && weapon.PrefabPerson is { } template)
        {
            var model = EngineObject.Instantiate(template);
            // Hidden until an anchor takes it, and drawn only by the viewer's camera.
            model.SetActive(false);
            _weaponShow = model.GetComponent<WeaponStore>();
            if (_weaponShow is null)
            {
                EngineObject.Destroy(model);
                return;
            }
            _weaponShow.Data = weapon;
            _weaponShow.ResetParts();
            model.SetLayerRecursively(SceneObject.Layer);
        }
        if (_weaponShow is null) return;
        var parent = _weaponShow.Transform.Parent;
        if (parent is null || !parentHolds(parent)) Place(GetWeaponPointInPart(weapon) ?? _defaultWeaponPoint);
    }

    private void DestroyModel()
    {
        if (_weaponShow.IsAlive()) EngineObject.Destroy(_weaponShow.SceneObject);
        _weaponShow = null;
    }
}
