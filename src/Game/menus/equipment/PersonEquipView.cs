using System.Collections;
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;
using Engine.Routines;

/// <summary>
/// The player's figure in the menus: it wears the worn equipment as animated body pieces, carries
/// the selected weapon, idles and now and then strikes a special pose, turns on its stand and is
/// filmed by a camera that glides between three framings.
/// </summary>
public partial class PersonEquipView : Component
{
    // The state names the character's animation controller knows, by role state then weapon variant.
    private static readonly string[] _aniNames =
    [
        "UI行走入场", "UI行走入场（带枪-狙击枪）", "UI行走入场（带枪-手枪）",
        "UI站立待机1", "UI站立待机1（带枪-狙击枪）", "UI站立待机1（带枪-手枪）",
        "UI站立待机2", "UI站立待机2（带枪-狙击枪）", "UI站立待机2（带枪-手枪）",
    ];

    [Serialized] internal Camera? _camera;
    [Serialized] internal TurnTable? _turnTable;
    [Serialized] internal Animator? _mainAnimator;
    [Serialized] internal float _delayChangeSpecialIdle = 5f;
    [Serialized] internal List<BodyEquipmentPart> _bodyEquipmentParts = [];
    [Serialized] internal WeaponPointInEquipmentPart? _weaponPointsInEquipmentPart;
    [Serialized] internal Transform? _baseView;
    [Serialized] internal Transform? _equipmentView;
    [Serialized] internal Transform? _putOnView;
    [Serialized] internal float _lookSpeed = 5f;
    [Serialized] internal float _moveTime = 0.3f;
    [Serialized] internal SceneObject? _otherHuiZhang;
    [Serialized] internal List<Transform> _otherHuiZhangParent = [];

    private Transform? _targetView;
    private Vector3 _velocity;
    private RoleAniState _roleAniState;
    private string _roleStateName = "";
    private bool _created;

    /// <summary>The idle or special routine running now, if any.</summary>
    public Routine? ChangeSpecialIdle { get; private set; }

    public RoleAniState RoleState => _roleAniState;

    public bool HasFocus
    {
        get => _turnTable?.HasFocus ?? false;
        set
        {
            if (_turnTable is not null) _turnTable.HasFocus = value;
        }
    }

    /// <summary>The framing the camera is gliding to.</summary>
    public Transform? TargetView => _targetView;

    public static string GetRoleStateName(RoleAniState state, int variant)
    {
        var row = state switch
        {
            RoleAniState.Enter => 0,
            RoleAniState.Idle => 1,
            RoleAniState.SpecialIdle1 => 2,
            _ => -1,
        };
        if (row < 0 || variant is < 0 or > 2) return _aniNames[3];
        return _aniNames[row * 3 + variant];
    }

    /// <summary>Unarmed (0) without a weapon that can be shown, pistol (2) for pistols, rifle (1) for the rest.</summary>
    public static int WeaponVariant(WeaponData? weapon)
    {
        if (weapon is null || !weapon.IsReady || weapon.PrefabPerson is null) return 0;
        return weapon.WeaponCategory == WeaponData.Category.Pistol ? 2 : 1;
    }

    /// <summary>The first role animation name the controller's current state matches, or the empty string.</summary>
    public static string CheckRoleCurAniNamte(Animator? animator)
    {
        if (animator is null) return "";
        var info = animator.GetCurrentStateInfo(0);
        foreach (var name in _aniNames)
            if (info.IsName(name)) return name;
        return "";
    }

    public void SetRoleState(RoleAniState state)
    {
        _roleAniState = state;
        _roleStateName = GetRoleStateName(state, WeaponVariant(App.User?.SelectedWeapon));
        if (_mainAnimator is not null)
        {
            _mainAnimator.Play(_roleStateName, 0, 0f);
            _mainAnimator.Update(0f);
        }
        Refresh();
        if (ChangeSpecialIdle is not null) StopRoutine(ChangeSpecialIdle);
        ChangeSpecialIdle = null;
        // Routines only run on an active view; an inactive one starts over in Idle when shown again.
        if (!SceneObject.ActiveInHierarchy) return;
        if (state == RoleAniState.SpecialIdle1) ChangeSpecialIdle = StartRoutine(DelayBackChangeIdle());
        else if (state == RoleAniState.Idle) ChangeSpecialIdle = StartRoutine(DelayChangeSpecialIdle());
    }

    /// <summary>An equipment change shows off the new outfit with the special pose.</summary>
    public void ChangeEquipment()
    {
        if (SceneObject.ActiveInHierarchy) SetRoleState(RoleAniState.SpecialIdle1);
    }

    /// <summary>0 base, 1 equipment, 2 put-on; any other value leaves the framing as it is.</summary>
    public void SetView(int view)
    {
        switch (view)
        {
            case 0:
                _targetView = _baseView;
                break;
            case 1:
                _targetView = _equipmentView;
                break;
            case 2:
                _targetView = _putOnView;
                break;
        }
    }

    /// <summary>Dresses every piece in the worn equipment, in step with the body, then the weapon and the badge.</summary>
    public void Refresh()
    {
        var name = CheckRoleCurAniNamte(_mainAnimator);
        var time = _mainAnimator?.GetCurrentStateInfo(0).NormalizedTime ?? 0f;
        var equipment = EquipmentManager.Instance;
        foreach (var part in _bodyEquipmentParts)
            if (part.IsAlive()) part.Refresh(name, time, equipment?.GetEquipmentByPartOnUser(part.PartType));
        if (_weaponPointsInEquipmentPart.IsAlive()) _weaponPointsInEquipmentPart.Refresh(App.User?.SelectedWeapon);
        RefreshHuiZhang();
    }

    /// <summary>A badge worn on the last slot sits on the first holder that shows; anything else there hides it.</summary>
    public void RefreshHuiZhang()
    {
        if (!_otherHuiZhang.IsAlive()) return;
        var item = EquipmentManager.Instance?.GetEquipmentByPartOnUser(EquipmentPartType.Other);
        if (item is null || item.PartEnum != EquipmentPartEnum.Badge)
        {
            _otherHuiZhang.SetActive(false);
            return;
        }
        _otherHuiZhang.SetActive(true);
        var holder = _otherHuiZhangParent.FirstOrDefault(h => h.IsAlive() && h.SceneObject.ActiveInHierarchy);
        if (holder is null) return;
        var badge = _otherHuiZhang.Transform;
        badge.SetParent(holder, false);
        (badge.LocalPosition, badge.LocalRotation, badge.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
    }

    protected override void Awake()
    {
        _turnTable?.SceneObject.SetActive(true);
        SetRoleState(RoleAniState.Idle);
        _created = true;
    }

    protected override void OnEnable()
    {
        // The first enable follows the creation, which already chose Idle.
        if (_created && _roleAniState != RoleAniState.Enter) SetRoleState(RoleAniState.Idle);
    }

    protected override void Update()
    {
        if (_roleAniState == RoleAniState.Enter && _mainAnimator is not null)
        {
            var info = _mainAnimator.GetCurrentStateInfo(0);
            if ((info.IsName(_aniNames[0]) || info.IsName(_aniNames[1]) || info.IsName(_aniNames[2])) && info.NormalizedTime > 1f)
                SetRoleState(RoleAniState.Idle);
        }
        if (!_targetView.IsAlive()) _targetView = _baseView;
        if (_camera is null || _targetView is null) return;
        var dt = Time.DeltaTime;
        var eye = _camera.Transform;
        eye.Rotation = QuaternionUtil.Slerp(eye.Rotation, _targetView.Rotation, _lookSpeed * dt);
        eye.Position = VectorUtil.SmoothDamp(eye.Position, _targetView.Position, ref _velocity, _moveTime, dt);
    }

    private bool StillPlaying(RoleAniState state, float until)
    {
        if (_roleAniState != state || _mainAnimator is null) return false;
        return CheckRoleCurAniNamte(_mainAnimator) == _roleStateName && _mainAnimator.GetCurrentStateInfo(0).NormalizedTime < until;
    }

    // Idles for a number of loops, then strikes the special pose.
    private IEnumerator DelayChangeSpecialIdle()
    {
        // One frame first: a view without a playing body would otherwise flip states inside this call.
        yield return null;
        while (StillPlaying(RoleAniState.Idle, _delayChangeSpecialIdle)) yield return null;
        ChangeSpecialIdle = null;
        if (_roleAniState == RoleAniState.Idle) SetRoleState(RoleAniState.SpecialIdle1);
    }

    // The special pose plays once, then the idle loop resumes.
    private IEnumerator DelayBackChangeIdle()
    {
        yield return null;
        while (StillPlaying(RoleAniState.SpecialIdle1, 1f)) yield return null;
        ChangeSpecialIdle = null;
        SetRoleState(RoleAniState.Idle);
    }
}
