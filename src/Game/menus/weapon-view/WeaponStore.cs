using System.Numerics;
using Engine.Core;
using Engine.UI.Tweening;

/// <summary>
/// A weapon's menu model: it fits the models of the weapon's scope, muzzle, magazines and loose
/// rounds into its slots so the picture shows the current upgrades, and carries the camera
/// framings the viewers use. Clip slot 0 is the magazine lying on the ground beside the weapon.
/// </summary>
public class WeaponStore : Component
{
    [Serialized] internal Transform? _scopeSlot;
    [Serialized] internal Transform? _muzzleSlot;
    [Serialized] internal Transform[] _clipSlots = [];
    [Serialized] internal Transform[] _bulletSlots = [];
    [Serialized] internal Transform? _body;
    [Serialized] internal RifleViewPreset? _viewPreset;
    [Serialized] internal RifleViewPreset? _viewPreset1;

    private SceneObject? _scope;
    private SceneObject? _muzzle;
    private SceneObject?[]? _clips;
    private SceneObject?[]? _bullets;
    private SceneObject? _scopePrefab;
    private SceneObject? _muzzlePrefab;
    private SceneObject? _clipPrefab;
    private SceneObject? _bulletPrefab;
    private WeaponData? _data;
    private bool _showGroundClip = true;

    public WeaponData? Data
    {
        get => _data;
        set
        {
            _data = value;
            ResetParts();
        }
    }

    /// <summary>Whether the ground magazine and the loose rounds show; read at the next fitting.</summary>
    public bool ShowGroundClip
    {
        get => _showGroundClip;
        set => _showGroundClip = value;
    }

    public Transform? Body => _body;

    public RifleViewPreset? ViewPreset =>
        TestController.Instance is { ChangeUIDirection: true } && _viewPreset1 is not null ? _viewPreset1 : _viewPreset;

    /// <summary>The fitted model of the scope, muzzle, each magazine or each round; for the viewers and checks.</summary>
    public SceneObject? FittedScope => _scope;

    public SceneObject? FittedMuzzle => _muzzle;

    public IReadOnlyList<SceneObject?> FittedClips => _clips ?? [];

    public IReadOnlyList<SceneObject?> FittedBullets => _bullets ?? [];

    /// <summary>
    /// Fits the parts of the weapon's current levels. A part with no model at these levels loses
    /// whatever was fitted before, so a previewed part never outlives its preview.
    /// </summary>
    public void ResetParts()
    {
        if (_data is null) return;
        var current = _data.UpgradedParams;
        var scope = current.GetPrefabForPart("Scope");
        var muzzle = current.GetPrefabForPart("Muzzle");
        var clip = current.GetPrefabForPart("Clip");
        var bullet = current.GetPrefabForPart("Ammo");
        if (scope is null) Remove(ref _scope, ref _scopePrefab);
        if (muzzle is null) Remove(ref _muzzle, ref _muzzlePrefab);
        if (clip is null) RemoveAll(_clips, ref _clipPrefab);
        if (bullet is null) RemoveAll(_bullets, ref _bulletPrefab);
        SetParts(scope, muzzle, clip, bullet);
    }

    public void SetParts(SceneObject? scope, SceneObject? muzzle, SceneObject? clip, SceneObject? bullet)
    {
        FitOne(scope, ref _scopePrefab, ref _scope, _scopeSlot);
        FitOne(muzzle, ref _muzzlePrefab, ref _muzzle, _muzzleSlot);
        if (clip is not null && !ReferenceEquals(clip, _clipPrefab))
        {
            _clipPrefab = clip;
            _clips ??= new SceneObject?[_clipSlots.Length];
            FitAll(clip, _clips, _clipSlots);
            if (!_showGroundClip && _clipSlots.Length > 0 && _clips[0].IsAlive()) _clips[0]!.SetActive(false);
        }
        if (bullet is not null && !ReferenceEquals(bullet, _bulletPrefab) && _showGroundClip)
        {
            _bulletPrefab = bullet;
            _bullets ??= new SceneObject?[_bulletSlots.Length];
            FitAll(bullet, _bullets, _bulletSlots);
        }
    }

    /// <summary>Fits one part's model; "Silencer" goes to the muzzle. The delay flag is kept for callers and means nothing.</summary>
    public void SetPart(string partName, SceneObject? template, bool delayed = false)
    {
        switch (partName)
        {
            case "Scope": SetParts(template, null, null, null); break;
            case "Muzzle" or "Silencer": SetParts(null, template, null, null); break;
            case "Clip": SetParts(null, null, template, null); break;
            case "Ammo": SetParts(null, null, null, template); break;
        }
    }

    public List<Transform> GetSlots(string partName) => partName switch
    {
        "Scope" => _scopeSlot is null ? [] : [_scopeSlot],
        "Muzzle" or "Silencer" => _muzzleSlot is null ? [] : [_muzzleSlot],
        "Clip" => [.. _clipSlots],
        "Ammo" => [.. _bulletSlots],
        "Body" or "Grip" => _body is null ? [] : [_body],
        _ => [],
    };

    public void SetPartShow(string partName, bool show)
    {
        var slot = partName switch
        {
            "Scope" => _scopeSlot,
            "Muzzle" or "Silencer" => _muzzleSlot,
            _ => null,
        };
        slot?.SceneObject.SetActive(show);
    }

    /// <summary>Moves one framing marker of the current preset; a zero position or angle leaves that value alone.</summary>
    public void SetWeaponViewShow(RifleViewPreset.RifleViewEnum view, Vector3 position, Vector3 eulerAngles) =>
        SetWeaponItemShow(ViewPreset?.Get(view), position, eulerAngles);

    public static void SetWeaponItemShow(Transform? item, Vector3 position, Vector3 eulerAngles)
    {
        if (item is null) return;
        if (position != Vector3.Zero) item.LocalPosition = position;
        if (eulerAngles != Vector3.Zero) item.LocalEulerAngles = eulerAngles;
    }

    private static void FitOne(SceneObject? template, ref SceneObject? fittedPrefab, ref SceneObject? fitted, Transform? slot)
    {
        if (template is null || ReferenceEquals(template, fittedPrefab)) return;
        fittedPrefab = template;
        EngineObject.Destroy(fitted);
        fitted = slot is null ? null : Create(template, slot);
    }

    private static void FitAll(SceneObject template, SceneObject?[] fitted, Transform[] slots)
    {
        for (var i = 0; i < slots.Length && i < fitted.Length; i++)
        {
            EngineObject.Destroy(fitted[i]);
            fitted[i] = Create(template, slots[i]);
        }
    }

    // A part is drawn on its slot's layer, and its own tween, if it has one, plays its appear
    // animation from the start.
    private static SceneObject Create(SceneObject template, Transform slot)
    {
        var model = EngineObject.Instantiate(template, slot, false);
        model.SetLayerRecursively(slot.SceneObject.Layer);
        model.Transform.LocalPosition = Vector3.Zero;
        model.Transform.LocalRotation = Quaternion.Identity;
        model.Transform.LocalScale = Vector3.One;
        if (model.GetComponent<Tweener>() is { } appear)
        {
            appear.ResetToBeginning();
            appear.PlayForward();
        }
        return model;
    }

    private static void Remove(ref SceneObject? fitted, ref SceneObject? fittedPrefab)
    {
        EngineObject.Destroy(fitted);
        fitted = null;
        fittedPrefab = null;
    }

    private static void RemoveAll(SceneObject?[]? fitted, ref SceneObject? fittedPrefab)
    {
        fittedPrefab = null;
        if (fitted is null) return;
        for (var i = 0; i < fitted.Length; i++)
        {
            EngineObject.Destroy(fitted[i]);
            fitted[i] = null;
        }
    }
}
