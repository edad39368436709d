/*
 * Holds the shop's state and ties it to the screen's life cycle. Setters, profile events, toggle
 * clicks and the centring list change the selection, category or offer, and then call UpdateUI to
 * redraw. Awake subscribes to the profile and the buy panel, and OnDestroy undoes it; OnEnable
 * redraws and starts CenterToWeapon, which attaches the centring handler that OnDisable removes.
 * An offer also installs a back veto on _control, which ConfirmBack lifts through ClearOffer
 * before leaving.
 */
using System.Collections;
using Engine.Core;
using Engine.UI;

namespace Menu;

/// <summary>
/// The weapon shop and locker: a centring list of one category's weapons (or the special ones, an
/// offer or a promotion's), the selection turning in the viewer with its stats, and the buy, equip,
/// VIP and trial controls its state allows.
/// </summary>
public partial class Arsenal : Window
{
    public WeaponInfo? _weaponInfo;
    public RifleView? _rifleView;
    public SceneObject? _weaponsParent;
    public ArsenalWeaponToggle? _weaponButtonPrefab;
    public BuyPanel? _buyPanel;
    public BuyWeaponLockedTier? _buyWeaponLockedTier;
    public Control? _control;
    public ButtonDialogPopup? _buttonDialogPopup;
    public string _buttonDialogPopupText = "ArsenalLeaveOffer";
    public DialogPopup? _dialogPopup;
    public SceneObject? _buyAreasParent;
    public SceneObject? _equipButton;
    public SceneObject? _equippedPanel;
    public SceneObject? _selectedFrame;
    public SceneObject? _vipButton;
    public SceneObject? _tierLock;
    public SceneObject? _lockTier;
    public SceneObject? freeProbationaryButton;
    public SceneObject? _watchVideoToTryBtn;
    public SceneObject? notTrial;
    public Label? _additionalWeaponInfo;
    public Label? _additionalContent;
    public Label? _extraInfo;
    public Label? _watchVideoToTryLastTime;
    public Label? _remainderFreeTimesLabel;
    public SceneObject? onTrial;
    public Label? _remindeTimeTipLable;
    public Label? diamondsNum;
    public Label? coinsNum;
    public GetRewardPopup? _getRewardPopup;

    private readonly List<ArsenalWeaponToggle> _toggles = [];
    /// <summary>
    /// Null when there is nothing to select; UpdateUI then hides the weapon's controls and lines.
    /// </summary>
    private WeaponData? _selectedWeapon;
    /// <summary>
    /// None asks UpdateWeaponList to work the category out from the selection.
    /// </summary>
    private WeaponData.Category _selectedCategory;
    private WeaponData? _offer;
    /// <summary>
    /// Null means no promotion, while an empty array still replaces the list and shows no entries.
    /// </summary>
    private WeaponData[]? _weaponShowList;
    private bool _beEnterByPVP;
    /// <summary>
    /// This and the next four fields up to _built record what the entries were last built from;
    /// UpdateWeaponList compares them to decide on a rebuild.
    /// </summary>
    private WeaponData.Category _currentCategory;
    private bool _wasSpecial;
    private WeaponData[]? _lastPromotion;
    private WeaponData? _lastOffer;
    private bool _built;
    /// <summary>
    /// The profile subscribed to in Awake, kept so that OnDestroy unsubscribes from that same
    /// object even if App.User has changed since.
    /// </summary>
    private UserSelf.Profile? _user;
    private ScrollView? _scroll;
    private CenterOnChild? _center;

    public WeaponData? SelectedWeapon
    {
        get => _selectedWeapon;
        set
        {
            // Toggles and centring both write here, so an unchanged value must stop early.
            // UpdateUI may still replace the value through FixSelection if it does not fit the
            // list.
            if (ReferenceEquals(value, _selectedWeapon)) return;
            _selectedWeapon = value;
            UpdateUI();
        }
    }

    public WeaponData.Category SelectedCategory
    {
        get => _selectedCategory;
        set
        {
            if (value == _selectedCategory) return;
            _selectedCategory = value;
            UpdateUI();
        }
    }

    /// <summary>
    /// Setting this redraws nothing; it takes effect at the next UpdateUI, for example through
    /// Refresh.
    /// </summary>
    public bool ShowSpecial { get; set; }

    public bool BeEnterByPVP
    {
        set => _beEnterByPVP = value;
    }

    /// <summary>A weapon on offer: the list holds it alone and leaving asks first.</summary>
    public WeaponData? Offer
    {
        get => _offer;
        set
        {
            if (ReferenceEquals(value, _offer)) return;
            _offer = value;
            // A change of category redraws first, and FixSelection may then pick another weapon.
            // The offer is therefore selected after that, and a second redraw follows.
            if (value is not null && value.WeaponCategory != _selectedCategory)
            {
                _selectedCategory = value.WeaponCategory;
                UpdateUI();
            }
            // Setting null also clears the selection, whereas ClearOffer keeps it. The veto
            // installed below then does no harm, since CheckCanGoBack lets the player go when no
            // offer stands.
            _selectedWeapon = value;
            if (_control is not null) _control.CanGoBack = CheckCanGoBack;
            UpdateUI();
        }
    }

    /// <summary>A promotion's weapons replace the list, in the promotion's order.</summary>
    public Offers.WeaponSale.Promotion? Promotion
    {
        set
        {
            // Copied to an array, so the shown list is fixed at this moment. No redraw happens
            // here, and OnDisable drops both the list and the analytics mark.
            _weaponShowList = value?.Weapons.ToArray();
            Analytics.CurrentPromotion = value;
        }
    }

    public WeaponData[]? WeaponShowList
    {
        get => _weaponShowList;
        set => _weaponShowList = value;
    }

    public WeaponInfo? WeaponInfo => _weaponInfo;

    public RifleView? RifleView => _rifleView;

    /// <summary>The list entries in their order, for the screen's own checks.</summary>
    public IReadOnlyList<ArsenalWeaponToggle> Toggles => _toggles;

    /// <summary>
    /// The text stays until OnDisable empties and hides the label.
    /// </summary>
    public void SetAddicionalInfo(string text)
    {
        if (_additionalContent is null) return;
        _additionalContent.SceneObject.SetActive(true);
        _additionalContent.Text = text;
    }

    public void Refresh() => UpdateUI();

    /// <summary>The back veto while an offer stands: asks the player instead of leaving.</summary>
    public bool CheckCanGoBack()
    {
        // Returning false blocks the step back; the dialog's answer arrives later in ConfirmBack,
        // which repeats the step itself if the player leaves.
        if (_offer is null || !SceneObject.ActiveInHierarchy) return true;
        StartRoutine(ConfirmBack());
        return false;
    }

    /// <summary>
    /// Redraws nothing, so the caller must do that or leave the screen. The promotion's list is
    /// dropped even when no offer stands.
    /// </summary>
    public void ClearOffer()
    {
        if (_offer is not null)
        {
            if (_control is not null) _control.CanGoBack = null;
            _offer.Discount = 0f;
            _offer = null;
            // With both set to None, the next redraw takes the category from the selected weapon,
            // finds it different from the built one and rebuilds the full list.
            _selectedCategory = WeaponData.Category.None;
            _currentCategory = WeaponData.Category.None;
        }
        _weaponShowList = null;
    }

    /// <summary>A new language: the video rewards, the entries and the lines of the weapon on show are written again.</summary>
    [ByName]
    public void OnLocalize()
    {
        FillCurrencyVideos();
        UpdateUI();
    }

    protected override void Awake()
    {
        base.Awake();
        _user = App.User;
        if (_user is not null)
        {
            _user.SelectedWeaponChanged += OnWeaponChanged;
            _user.Inventory.ItemAmountChanged += OnItemAmountChanged;
        }
        _buyAreasParent?.SetActive(false);
        _equipButton?.SetActive(false);
        freeProbationaryButton?.SetActive(false);
        _equippedPanel?.SetActive(false);
        if (_buyPanel is not null) _buyPanel.Updated += UpdateUI;
        _scroll = _weaponsParent?.GetComponentInParent<ScrollView>(includeInactive: true);
        _center = _weaponsParent?.GetComponent<CenterOnChild>();
    }

    protected override void OnEnable()
    {
        FillCurrencyVideos();
        if (_rifleView is not null) _rifleView.SceneObject.SetActive(true);
        // With nothing equipped yet, the rifle the levels lend is the one to look at first.
        _selectedWeapon ??= App.User?.WeaponInHand;
        if (_weaponInfo is not null)
        {
            _weaponInfo.ShowMissionRecommended = false;
            _weaponInfo.ShowMaxUpgrades = true;
        }
        // The entries must exist before CenterToWeapon looks for one. With no selection, UpdateUI
        // starts the centring itself.
        UpdateUI();
        if (_selectedWeapon is not null) StartRoutine(CenterToWeapon(_selectedWeapon));
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _weaponShowList = null;
        Analytics.CurrentPromotion = null;
        // Stops centring from changing the selection of a hidden screen; CenterToWeapon attaches
        // the handler again after the next OnEnable.
        if (_center is not null) _center.OnCenter -= OnWeaponCenter;
        if (_additionalContent is not null)
        {
            _additionalContent.Text = "";
            _additionalContent.SceneObject.SetActive(false);
        }
    }

    protected override void OnDestroy()
    {
        if (_user is not null)
        {
            _user.SelectedWeaponChanged -= OnWeaponChanged;
            _user.Inventory.ItemAmountChanged -= OnItemAmountChanged;
        }
        if (_buyPanel is not null) _buyPanel.Updated -= UpdateUI;
    }

    /// <summary>
    /// The selection follows whatever the profile equips, even while the screen is hidden, and the
    /// shown person's gear is changed to match.
    /// </summary>
    private void OnWeaponChanged(WeaponData? from, WeaponData? to)
    {
        _selectedWeapon = to;
        UpdateUI();
        Control.Instance?.PersonViewShow?.GetComponent<PersonEquipView>()?.ChangeEquipment();
    }

    private void OnItemAmountChanged(ItemData item, int from, int to)
    {
        if (item is WeaponData) UpdateUI();
    }

    private void OnWeaponToggleChanged(ArsenalWeaponToggle entry)
    {
        if (ReferenceEquals(entry.Data, _selectedWeapon))
        {
            // One entry always stays on.
            if (!entry.Value) entry.Value = true;
        }
        else if (entry.Value)
        {
            SelectedWeapon = entry.Data;
        }
    }

    private void OnWeaponCenter(SceneObject centred)
    {
        if (centred.GetComponent<ArsenalWeaponToggle>() is { Data: { } weapon }) SelectedWeapon = weapon;
    }

    private IEnumerator CenterToWeapon(WeaponData? weapon)
    {
        // The search waits a frame, so it runs on the entries as they stand after the current
        // redraw.
        yield return null;
        var entry = _toggles.Find(toggle => weapon is not null && ReferenceEquals(toggle.Data, weapon));
        if (entry is not null && _center is not null)
        {
            // A stiff spring snaps straight onto the entry, then the normal feel comes back.
            var strength = _center.SpringStrength;
            _center.SpringStrength = 999f;
            _center.CenterOn(entry.Transform);
            // The stiff spring needs a frame to act before its strength is put back.
            yield return null;
            _center.SpringStrength = strength;
        }
        else if (_scroll is not null)
        {
            _scroll.ResetPosition();
            _scroll.RestrictWithinBounds(false);
        }
        // Attached after the jump, so on first showing the jump does not pass for the player's
        // choice. Removing before adding keeps one subscription however often this routine runs.
        if (_center is not null)
        {
            _center.OnCenter -= OnWeaponCenter;
            _center.OnCenter += OnWeaponCenter;
        }
    }

    private IEnumerator ConfirmBack()
    {
        // Without a dialog there is nobody to ask, so the veto stands and the player stays.
        if (_buttonDialogPopup is null) yield break;
        _buttonDialogPopup.SetInfo(_buttonDialogPopupText, true);
        _buttonDialogPopup.Show();
        while (_buttonDialogPopup.SceneObject.ActiveSelf) yield return null;
        // Cancel is the result that gives up the offer and leaves; any other one keeps the offer
        // and the screen.
        if (_buttonDialogPopup.Result != ButtonDialogPopup.ResultType.Cancel) yield break;
        // The offer goes first, because GoBack would otherwise meet the veto and ask again.
        ClearOffer();
        _control?.GoBack();
    }
}
