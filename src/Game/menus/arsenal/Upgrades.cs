/*
 * Holds the window's selection, its lifetime and the timing of the buy area. Awake subscribes to
 * the user's and the buy panel's events, and OnEnable loads the weapon, works out the recommended
 * part and calls UpdateUI. After that the SelectedPartName setter and the events drive each
 * redraw. An upgrade hides the buy area and sets _currentBuyPanelDelay; the UpdateUI that follows
 * calls ShowBuyPanel, which starts DelayedBuyPanel and then Appear. _revealPending keeps further
 * refreshes from starting a second reveal during the wait.
 */
using System.Collections;
using Engine.Audio;
using Engine.Core;
using Engine.Maths;
using Engine.Routines;
using Engine.UI;
using Engine.UI.Tweening;
using Framework;

namespace Menu;

/// <summary>
/// The weapon upgrades window: a button per part of the selected weapon, the viewer turned to the
/// selected part with its next level fitted as a preview, and a buy area for that next level, with
/// the free "Clip" level the lost-mission tutorial promises and the once-a-day video upgrade.
/// </summary>
public partial class Upgrades : Window
{
    public const string ClipPart = "Clip";
    public const string SilencerPart = "Silencer";
    public static readonly Color VideoUsedColor = new(0x7D / 255f, 0x7D / 255f, 0x7D / 255f);

    /// <summary>The video button's colour while a video upgrade is on offer: white over coloured art, its own colour over a white face.</summary>
    public Color _videoReadyColor = Color.White;

    public WeaponInfo? _weaponInfo;
    public RifleView? _rifleView;
    public string _buyAreaTitleText = "UpgradesBuyTitle";
    public Label? _buyAreaTitleLabel;
    public string _currentLevelText = "UpgradesLevel";
    public Label? _currentLevelLabel;
    public SceneObject? _buyAreasParent;
    public BuyPanel? _buyPanel;
    public float _buyPanelDelay = 0.6f;
    public SceneObject? _maxedOutPanel;
    public List<UpgradePartName> _upgradePartsName = [];
    public SceneObject? _deliveryTimeObject;
    public SceneObject? _orderDeliveredObject;
    public Framework.AudioClipInfo? _upgradeSound;
    public ScrollView? _weaponsScroll;
    public DialogPopup? _dialogPopup;
    public SceneObject? _btnFreeUpdate;
    public SceneObject? _freeUpdateHint;
    public SceneObject? _freeUpdateBtn;
    public GetRewardPopup? _getRewardPopup;

    private string? _selectedPartName;
    private string? _bestPartName;
    private bool _showMissionRecommended;
    /// <summary>
    /// Used once: an upgrade sets it and ShowBuyPanel puts it back to zero, so a mere change of tab
    /// reveals the area without waiting.
    /// </summary>
    private float _currentBuyPanelDelay;
    /// <summary>
    /// True from the start of the delayed routine until the area has appeared.
    /// </summary>
    private bool _revealPending;
    private bool _beEnterByPVP;
    /// <summary>
    /// The profile subscribed to in Awake. It is kept so that OnDestroy unsubscribes from the same
    /// object even if App.User has changed since.
    /// </summary>
    private UserSelf.Profile? _user;
    private Action<bool>? _coinsVideoDone;

    public string? SelectedPartName
    {
        get => _selectedPartName;
        set
        {
            // Choosing the same part again does nothing, so the slide does not replay.
            if (string.Equals(value, _selectedPartName, StringComparison.Ordinal)) return;
            _selectedPartName = value;
            // With no weapon the name is still stored, but there is nothing to preview or redraw.
            if (App.User?.SelectedWeapon is null) return;
            _rifleView?.SetPartPreview(value ?? "");
            // ShowBuyPanel ignores an area that is already active, so it is hidden first to make
            // the slide play for the new part.
            _buyAreasParent?.SetActive(false);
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

    public bool BeEnterByPVP
    {
        set => _beEnterByPVP = value;
    }

    /// <summary>The part the screen recommends now, or none.</summary>
    public string? BestPartName => _bestPartName;

    /// <summary>A reveal of the buy area is waiting for its delay.</summary>
    public bool RevealPending => _revealPending;

    public void MarkShowMissionRecommended()
    {
        if (_showMissionRecommended) return;
        _showMissionRecommended = true;
        UpdateUI();
    }

    public void InitBuyPanel()
    {
        if (_buyAreasParent is not null) _buyAreasParent.Transform.LocalPosition = System.Numerics.Vector3.Zero;
    }

    public override void Dismiss()
    {
        base.Dismiss();
        if (_beEnterByPVP) PanelControl.Instance?._pvpReady?.Show();
    }

    protected override void OnWillDismiss()
    {
        // Clearing the selection first sends UpdateUI into its no-part branch, which resets the
        // view and hides the buy area. It also lets the next OnEnable pick the recommended part,
        // which it does only when none is selected.
        _selectedPartName = null;
        UpdateUI();
        base.OnWillDismiss();
    }

    protected override void Awake()
    {
        base.Awake();
        _user = App.User;
        if (_user is not null)
        {
            _user.Inventory.ItemUpgradeChanged += OnInventoryUpgradeChanged;
            _user.SelectedWeaponChanged += OnSelectedWeaponChanged;
        }
        if (_buyPanel is not null) _buyPanel.Updated += UpdateUI;
    }

    protected override void OnEnable()
    {
        var weapon = App.User?.SelectedWeapon;
        // A viewer that was switched off is turned on and given the weapon before its view is
        // reset.
        if (_rifleView is not null && !_rifleView.SceneObject.ActiveSelf)
        {
            _rifleView.SceneObject.SetActive(true);
            _rifleView.ShowWeapon(weapon, false);
            _rifleView.ResetView();
        }
        // This may stop a delayed reveal halfway, so _revealPending must be cleared along with it.
        // If it stayed true, ShowBuyPanel would return early on each call.
        StopAllRoutines();
        // The area is made active before UpdateUI, so ShowBuyPanel leaves it as it is and the
        // window opens without the slide.
        _buyAreasParent?.SetActive(true);
        _revealPending = false;
        // Must come before the next line, which selects the part found here.
        UpdateBestPart();
        if (_showMissionRecommended && _selectedPartName is null && _bestPartName is not null) _selectedPartName = _bestPartName;
        _rifleView?.ShowWeapon(weapon, false);
        if (_weaponInfo is not null) _weaponInfo.SelectedWeapon = weapon;
        UpdateUI();
        if (weapon is not null)
        {
            // Tabs for parts this weapon lacks are hidden, and the grid is laid out afterwards to
            // close the gaps.
            foreach (var button in _upgradePartsName)
                button.SceneObject.SetActive(weapon.PartsUpgrades.Exists(part => string.Equals(part.PartName, button.PartName, StringComparison.Ordinal)));
            _weaponsScroll?.GetComponentInChildren<Grid>()?.Reposition();
        }
        StartRoutine(ScrollSettling.Run(_weaponsScroll, false));
    }

    protected override void OnDisable()
    {
        if (_rifleView?.StoreWeapon is { } model) model.ResetParts();
        base.OnDisable();
        if (_weaponInfo is not null) _weaponInfo.ShowMissionRecommended = false;
        // The free Clip offer and the PvP return last for one opening of the window.
        App.BeTutorialUpdateByFail = false;
        _beEnterByPVP = false;
    }

    protected override void OnDestroy()
    {
        if (_buyPanel is not null) _buyPanel.Updated -= UpdateUI;
        if (_user is null) return;
        _user.Inventory.ItemUpgradeChanged -= OnInventoryUpgradeChanged;
        _user.SelectedWeaponChanged -= OnSelectedWeaponChanged;
    }

    private void OnSelectedWeaponChanged(WeaponData? from, WeaponData? to) => UpdateUI();

    /// <summary>
    /// Asks the weapon for its best part against the selected mission's requirements and drops a
    /// part that is already full: with 5 upgrades, level 4 is still recommended and level 5 is not.
    /// A find is also previewed in the viewer, so a caller that wants the selected part shown must
    /// set the preview again afterwards.
    /// </summary>
    private void UpdateBestPart()
    {
        if (App.User?.SelectedWeapon is not { } weapon)
        {
            _bestPartName = null;
            return;
        }
        var target = App.User.Regions.SelectedLevel?.WeaponRequirements;
        var best = weapon.GetBestPartUpgrade(target);
        if (best is not null && best.GetUpgradeLevel() < best.Upgrades.Count)
        {
            _bestPartName = best.PartName;
            _rifleView?.SetPartPreview(best.PartName);
        }
        else
        {
            _bestPartName = null;
        }
    }

    private void OnInventoryUpgradeChanged(ItemData item, string partName, int oldLevel, int newLevel)
    {
        // The event covers the whole inventory, so upgrades of items other than the selected
        // weapon are ignored.
        if (App.User?.SelectedWeapon is not { } weapon || !ReferenceEquals(item, weapon)) return;
        UpdateBestPart();
        // The delay is set and the area hidden before UpdateUI, because the ShowBuyPanel call
        // inside it reads both.
        _currentBuyPanelDelay = _buyPanelDelay;
        _buyAreasParent?.SetActive(false);
        UpdateUI();
        if (_rifleView is not null)
        {
            // The viewer takes in the new level first, then returns to the selected part, since
            // UpdateBestPart may have previewed another.
            _rifleView.UpdateData();
            _rifleView.SetPartPreview(_selectedPartName ?? "");
            _rifleView.ShowUpgradeFeedback(partName);
        }
        if (App.AudioEnabled && GetComponent<AudioSource>() is { } source) source.PlayOneShot(_upgradeSound);
        // Once the weapon meets the mission's recommendation, the selection moves to the next
        // recommended part. With none left this is null and clears the selection.
        if (_showMissionRecommended && App.User.Regions.SelectedLevel is { } level && level.HasRecommendedWeaponParams(weapon.UpgradedParams))
            SelectedPartName = _bestPartName;
    }

    private void ShowBuyPanel()
    {
        // Nothing to do when a reveal is already waiting, there is no area, or it is already
        // showing.
        if (_revealPending || _buyAreasParent is null || _buyAreasParent.ActiveSelf) return;
        if (_currentBuyPanelDelay > 0f)
        {
            _buyAreasParent.SetActive(false);
            _revealPending = true;
            StartRoutine(DelayedBuyPanel(_currentBuyPanelDelay));
            _currentBuyPanelDelay = 0f;
            return;
        }
        Appear();
    }

    private IEnumerator DelayedBuyPanel(float delay)
    {
        yield return Wait.Seconds(delay);
        Appear();
        _revealPending = false;
    }

    private void Appear()
    {
        if (_buyAreasParent is null) return;
        _buyAreasParent.SetActive(true);
        if (_buyAreasParent.GetComponent<Tweener>() is not { } tween) return;
        // Rewound first so the slide plays from its start each time. An area without a tween
        // simply appears.
        tween.ResetToBeginning();
        tween.PlayForward();
    }

    /// <summary>
    /// The seen flag is set after the wait, so a wait cut short by StopAllRoutines leaves the
    /// tutorial to be shown another time.
    /// </summary>
    private IEnumerator ShowSilencerTutorial()
    {
        yield return Wait.Seconds(2f);
        if (_dialogPopup is not null)
        {
            _dialogPopup.SetInfo("DialogSilencerTutorial", true);
            _dialogPopup.Show();
        }
        if (App.User is { } user) user.HasSeenSilencerTutorial = true;
    }
}
