using System.Collections;
using System.Globalization;
using Engine;
using Engine.Core;
using Engine.Routines;
using Engine.UI;
using Framework;
using RARUDodav;

namespace Menu;

/// <summary>
/// The hub's equipment side: the player's character in its worn equipment with the equipped
/// weapon's statistics, the hub's store-order and sale markers, and the ways to the pack store,
/// the treasure box, the PVP lobby and straight into a PVP match.
/// </summary>
public class HubEquipment : Window
{
    // The match panel stays up this long before the opponents are fetched, whatever the game's time scale.
    private const double StartPVPDelay = 0.5;

    [Serialized] internal RifleView? _rifleView;
    [Serialized] internal WeaponInfo? _weaponInfo;
    [Serialized] internal SceneObject? _ordersReady;
    [Serialized] internal SceneObject? _arsenalDiscount;
    [Serialized] internal SceneObject? _arsenalBlowout;
    [Serialized] internal List<Label> _arsenalDiscountLabels = [];
    [Serialized] internal string _discountText = "ArsenalDiscount";
    [Serialized] internal SceneObject? _startPVPPanel;

    private UserSelf.Profile? _user;
    private Store? _store;
    private EquipmentManager? _equipment;

    [ByName]
    public void OnClickToStore()
    {
        if (PanelControl.Instance?._packStore is not { } packs) return;
        packs.SelectCategory(PacksStore.Category.Packages);
        packs.Show();
    }

    [ByName]
    public void OnClickToTreasureBox() => PanelControl.Instance?._treasureBoxPopup?.Show();

    [ByName]
    public void OnClickToPVP()
    {
        if (UCommon.IsHaveInternet())
        {
            PVPReady.ShowLobby();
            return;
        }
        PanelControl.Instance?._networkingTips?.Show(Localization.Get("PVPNetworkingTitle"), null);
        App.beTutorialMapPVP = false;
    }

    [ByName]
    public void OnClickToStartPVP()
    {
        if (PVPStartChecks.Pass()) StartRoutine(StartPVP());
    }

    /// <summary>The markers follow the hub's: a ready upgrade order of the equipped weapon, and the arsenal's sale.</summary>
    public void UpdateUI()
    {
        var equipped = App.User?.SelectedWeapon;
        _ordersReady?.SetActive(equipped is not null && App.Store is { } store && store.PendingOrders.Any(order =>
            order.IsReady && order.Item is WeaponData.UpgradablePart part && ReferenceEquals(part.weaponData, equipped)));
        var sale = App.Offers?.Sales;
        var discount = sale?.GetBestDiscount() ?? 0f;
        var blowout = sale?.IsOnBlowout ?? false;
        _arsenalDiscount?.SetActive(discount > 0f && !blowout);
        _arsenalBlowout?.SetActive(blowout);
        var saleText = string.Format(CultureInfo.CurrentCulture, Localization.Get(_discountText), discount);
        foreach (var label in _arsenalDiscountLabels) label.Text = saleText;
    }

    protected override void Awake()
    {
        base.Awake();
        (_user, _store, _equipment) = (App.User, App.Store, EquipmentManager.Instance);
        if (_user is not null)
        {
            _user.SelectedWeaponChanged += OnSelectedWeaponChanged;
            _user.Inventory.ItemUpgradeChanged += OnItemUpgradeChanged;
        }
        if (_store is not null) _store.OrderUpdated += OnOrderUpdated;
        if (_equipment is not null) _equipment.ChangeEquipment += ChangeEquipment;
        _startPVPPanel?.SetActive(false);
    }

    protected override void OnWillShow()
    {
        var equipped = App.User?.SelectedWeapon;
        if (_rifleView is not null)
        {
            _rifleView.ShowWeapon(equipped);
            _rifleView.ResetView();
            _rifleView.StoreWeapon?.ResetParts();
        }
        var control = Control.Instance;
        control?.RifleViewShow?.SetActive(false);
        if (control?.PersonViewShow is { } person)
        {
            if (!person.ActiveSelf) person.SetActive(true);
            person.GetComponent<PersonEquipView>()?.SetView(0);
        }
        if (_weaponInfo is not null)
        {
            _weaponInfo.SelectedWeapon = equipped;
            _weaponInfo.SelectedUpgradePartName = "";
            _weaponInfo.ShowMissionRecommended = false;
            _weaponInfo.ShowMaxUpgrades = false;
        }
        UpdateUI();
        base.OnWillShow();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused && SceneObject.ActiveInHierarchy) UpdateUI();
    }

    protected override void OnDestroy()
    {
        if (mySingleton<App>.IsValid)
        {
            if (_user is not null)
            {
                _user.SelectedWeaponChanged -= OnSelectedWeaponChanged;
                _user.Inventory.ItemUpgradeChanged -= OnItemUpgradeChanged;
            }
            if (_store is not null) _store.OrderUpdated -= OnOrderUpdated;
        }
        if (_equipment.IsAlive()) _equipment.ChangeEquipment -= ChangeEquipment;
    }

    private IEnumerator StartPVP()
    {
        _startPVPPanel?.SetActive(true);
        yield return Wait.RealSeconds(StartPVPDelay);
        PVPDataManager.Instance?.PlayPVPGame();
    }

    private void ChangeEquipment()
    {
        if (!SceneObject.ActiveInHierarchy) return;
        if (Control.Instance?.PersonViewShow?.GetComponent<PersonEquipView>() is { } view) view.ChangeEquipment();
    }

    private void OnSelectedWeaponChanged(WeaponData? old, WeaponData? now) => ChangeEquipment();

    private void OnItemUpgradeChanged(ItemData item, string part, int old, int now)
    {
        if (ReferenceEquals(item, App.User?.SelectedWeapon)) ChangeEquipment();
    }

    private void OnOrderUpdated(Store.Order order, bool delivered)
    {
        if (delivered) UpdateUI();
    }
}
