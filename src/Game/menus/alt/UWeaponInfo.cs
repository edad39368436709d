using Engine;
using Engine.Content;
using Engine.Core;
using Engine.UI.CanvasUI;
using Engine.UI.Tweening;
using Framework;

namespace Menu;

/// <summary>
/// The weapon panel of the alternative interface: title, class and one bar row per listed
/// parameter, made from the list on the first refresh and reused after, with the selected
/// mission's demands beneath. One copy lives under the base panels' layer, made on first use.
/// </summary>
public partial class UWeaponInfo : Component
{
    public const string PrefabPath = "UIPrefabs/WeaponInfo";

    private static readonly RunSlot<UWeaponInfo> _instance = new();

    public List<Tweener> tweenerList = [];
    public CanvasText? weaponName;
    public CanvasText? weaponCategory;
    public SceneObject? _info;
    public UWeaponInfoRecommended? _recommended;
    public UWeaponInfoParam? weaponParamBase;
    public List<WeaponParamShow> weaponParamList = [];

    private readonly WeaponPreview _preview;

    public UWeaponInfo() => _preview = new WeaponPreview(UpdateUI);

#pragma warning disable IDE1006 // the name the panels reach the widget by
    /// <summary>The panel, made from its template under the base panels' layer when none exists yet.</summary>
    public static UWeaponInfo? instance
    {
        get
        {
            if (_instance.Value.IsAlive()) return _instance.Value;
            if (Resources.Load<SceneObject>(PrefabPath) is not { } template) return null;
            var parent = AltPanelManager.Instance?.GetPanelConfig(PanelEnum.Base)?.rootTF;
            // The template is stored inactive; the copy registers itself as it first wakes.
            Instantiate(template, parent, false).SetActive(true);
            return _instance.Value;
        }
    }
#pragma warning restore IDE1006

    public WeaponData? SelectedWeapon { get => _preview.Weapon; set => _preview.Weapon = value; }

    public string SelectedUpgradePartName { get => _preview.UpgradePartName; set => _preview.UpgradePartName = value; }

    public bool ShowMissionRecommended { get => _preview.ShowMissionRecommended; set => _preview.ShowMissionRecommended = value; }

    public bool ShowMaxUpgrades { get => _preview.ShowMaxUpgrades; set => _preview.ShowMaxUpgrades = value; }

    /// <summary>Shows the weapon as it is, without an upgrade preview, full-upgrade bars or mission demands.</summary>
    public void ShowPlain(WeaponData? weapon) => _preview.ShowPlain(weapon);

    /// <summary>Entering shows the panel and replays its entrance from the start; leaving plays it back out.</summary>
    public void SetEnter(bool enter)
    {
        if (enter)
        {
            SceneObject.SetActive(true);
            foreach (var tween in tweenerList)
            {
                tween.PlayForward();
                tween.ResetToBeginning();
                tween.PlayForward();
            }
            return;
        }
        foreach (var tween in tweenerList) tween.PlayReverse();
    }

    public void UpdateUI()
    {
        if (_preview.WeaponToDraw(SceneObject, _info, _recommended?.SceneObject) is not { } weapon) return;
        if (_recommended is not null)
        {
            _recommended.SceneObject.SetActive(_preview.ShowMissionRecommended);
            _recommended.SelectedUpgradePartName = _preview.UpgradePartName;
        }
        if (weaponName is not null) weaponName.Text = weapon.Title;
        if (weaponCategory is not null) weaponCategory.Text = weapon.WeaponCategoryText;

        var (current, upgraded, maxed) = (weapon.UpgradedParams, _preview.Upgraded, _preview.Maxed);
        foreach (var record in weaponParamList)
        {
            if (record.weaponInfoParam is null && weaponParamBase is not null)
                record.weaponInfoParam = Instantiate(weaponParamBase.SceneObject, weaponParamBase.Transform.Parent, false).GetComponent<UWeaponInfoParam>();
            record.weaponInfoParam?.SceneObject.SetActive(true);
            record.weaponInfoParam?.SetParams(record, current, upgraded, maxed);
        }
        weaponParamBase?.SceneObject.SetActive(false);
        _info?.SetActive(true);
    }

    protected override void Awake()
    {
        _preview.Follow();
        // The records are shared with the template this panel was copied from; its rows are its own.
        weaponParamList = [.. weaponParamList.Select(r => new WeaponParamShow { paramType = r.paramType, minValue = r.minValue, maxValue = r.maxValue })];
        _instance.Value = this;
    }

    protected override void OnEnable()
    {
        _preview.TakeSelectedIfNone();
        _recommended?.SetInit(weaponParamList);
        UpdateUI();
    }

    protected override void OnDestroy()
    {
        _preview.Unsubscribe();
        if (_instance.Value == this) _instance.Value = null;
    }
}
