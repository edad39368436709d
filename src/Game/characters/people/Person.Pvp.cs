using Engine.Animation;
using Engine.Core;

namespace Person;

public partial class Person
{
    // By weapon category from 1: sniper rifle, assault rifle, shotgun, anything else a pistol.
    private static readonly string[] _pvpControllers = ["狙击枪", "冲锋枪", "霰弹枪"];
    private const string PistolController = "手枪";

    // The base garment each slot falls back to when the opponent's outfit leaves it bare.
    private static readonly (EquipmentPartType Slot, string Part)[] _baseParts =
    [
        (EquipmentPartType.UpperBody, "基础身体"),
        (EquipmentPartType.LowerBody, "基础腿"),
        (EquipmentPartType.Hands, "基础手"),
        (EquipmentPartType.Feet, "基础鞋"),
    ];

    /// <summary>Weapon models by category from 1, for PVP opponents.</summary>
    public SceneObject?[] weaponPrefabList = new SceneObject?[4];

    /// <summary>The model's equipment pieces; those the opponent wears are shown.</summary>
    public SceneObject[] partObjs = [];

    /// <summary>Dresses a PVP opponent for its equipment level, armed by its weapon category.</summary>
    public void CreatModel(int level, int type)
    {
        if (TestController.Instance is not { BeUnlockEquipment: true }) return;
        if (type >= 1 && type <= weaponPrefabList.Length && weaponPrefabList[type - 1] is { } weapon)
        {
            AttachToRightHand(weapon);
            if (GetComponent<PVPKiller>() is { } bot) bot.weapon = _rightHandAttachment?.GetComponentInChildren<Weapon>(true);
        }
        var parts = EquipmentManager.Instance?.GetEquipmentPartsForEnemy(level) ?? [];
        var names = parts.Values.ToList();
        foreach (var (slot, part) in _baseParts)
            if (!parts.ContainsKey(slot)) names.Add(part);
        foreach (var obj in partObjs)
            if (names.Contains(obj.Name)) obj.SetActive(true);

        _animator ??= GetComponentInChildren<Animator>(true);
        if (_animator is null) return;
        _animator.Controller = AnimatorController.Load(type >= 1 && type <= _pvpControllers.Length ? _pvpControllers[type - 1] : PistolController);
        _animator.LogWarnings = false;
        _animator.SetBool("IdleLoop", _idleLoop);
        _animator.Play("Normal");
    }
}
