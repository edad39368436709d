using System.Collections;
using Engine;
using Engine.Core;
using Engine.Routines;
using Engine.UI;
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

    private HubEvents? _events;
    private EquipmentManager? _equipment;

    [ByName]
    public void OnClickToStore() => PackStoreEntry.OpenPackages();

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
    public void UpdateUI() => HubMarkers.Show(_ordersReady, _arsenalDiscount, _arsenalBlowout, _arsenalDiscountLabels, _discountText);

    protected override void Awake()
    {
        base.Awake();
        _events = new HubEvents(ChangeEquipment, null, UpdateUI);
        _equipment = EquipmentManager.Instance;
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
        _weaponInfo?.ShowPlain(equipped);
        UpdateUI();
        base.OnWillShow();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused && SceneObject.ActiveInHierarchy) UpdateUI();
    }

    protected override void OnDestroy()
    {
        _events?.Unsubscribe();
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
}
