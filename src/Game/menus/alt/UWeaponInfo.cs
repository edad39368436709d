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

    private WeaponData? _selectedWeapon;
    private string _selectedUpgradePartName = "";
    private bool _showMissionRecommended;
    private bool _showMaxUpgrades;
    private SelectedWeaponEvents? _events;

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

    public WeaponData? SelectedWeapon
    {
        get => _selectedWeapon;
        set
        {
            if (ReferenceEquals(value, _selectedWeapon)) return;
            _selectedWeapon = value;
            UpdateUI();
        }
    }

    public string SelectedUpgradePartName
    {
        get => _selectedUpgradePartName;
        set
        {
            if (value == _selectedUpgradePartName) return;
            _selectedUpgradePartName = value;
            UpdateUI();
        }
    }

    public bool ShowMissionRecommended
    {
        get => _showMissionRecommended;
        set
        {
            if (value == _showMissionRecommended) return;
            _showMissionRecommended = value;
            UpdateUI();
        }
    }

    public bool ShowMaxUpgrades
    {
        get => _showMaxUpgrades;
        set
        {
            if (value == _showMaxUpgrades) return;
            _showMaxUpgrades = value;
            UpdateUI();
        }
    }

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
        if (!SceneObject.ActiveInHierarchy) return;
        if (_selectedWeapon is null)
        {
            _info?.SetActive(false);
            _recommended?.SceneObject.SetActive(false);
            return;
        }
        if (_recommended is not null)
        {
            _recommended.SceneObject.SetActive(_showMissionRecommended);
            _recommended.SelectedUpgradePartName = _selectedUpgradePartName;
        }
        if (weaponName is not null) weaponName.Text = _selectedWeapon.Title;
        if (weaponCategory is not null) weaponCategory.Text = _selectedWeapon.WeaponCategoryText;

        var current = _selectedWeapon.UpgradedParams;
        var upgraded = _selectedUpgradePartName.Length > 0 ? _selectedWeapon.GetUpgradedParamsForPart(_selectedUpgradePartName, 1) : null;
        var maxed = _showMaxUpgrades ? _selectedWeapon.MaxedParams : null;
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
        _events = new SelectedWeaponEvents(weapon => _selectedWeapon = weapon, () => _selectedWeapon, UpdateUI);
        // The records are shared with the template this panel was copied from; its rows are its own.
        weaponParamList = [.. weaponParamList.Select(r => new WeaponParamShow { paramType = r.paramType, minValue = r.minValue, maxValue = r.maxValue })];
        _instance.Value = this;
    }

    protected override void OnEnable()
    {
        _selectedWeapon ??= App.User?.SelectedWeapon;
        _recommended?.SetInit(weaponParamList);
        UpdateUI();
    }

    protected override void OnDestroy()
    {
        _events?.Unsubscribe();
        if (_instance.Value == this) _instance.Value = null;
    }
}
