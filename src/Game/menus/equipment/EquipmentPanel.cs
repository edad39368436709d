/*
 * Switches between two views on one field: with no part picked, cells for the wearable parts and
 * the totals; with one picked, the worn item and the bag's items for it. Taps come back through
 * the callbacks handed to the cells, change the picked part or ask the manager to dress the
 * character, and end in UpdateUI, which redraws the current view. Awake subscribes to the
 * manager's ChangeEquipment, so a change made elsewhere redraws an open panel as well, and
 * OnDestroy undoes it.
 */
using Engine.Core;
using Engine.UI;
using Framework;

namespace Menu;

/// <summary>
/// Where the player dresses the character: a parts view with a cell per wearable part and the
/// bonus totals, and for a picked part an items view with what is worn there and the bag's items
/// of that part, to put one on or take the worn one off. The equipment itself is the manager's.
/// </summary>
public class EquipmentPanel : Window
{
    [Serialized] internal PersonEquipView? _personEquipView;
    [Serialized] internal WindowManager? _windowManager;
    [Serialized] internal Window? _equipmentsInPartWindow;
    [Serialized] internal Window? _equipmentItemsWindow;
    [Serialized] internal EquipmentItemUI? _selectEquipmentItem;
    [Serialized] internal EquipmentInfo? _equipmentInfo;
    [Serialized] internal List<EquipmentItemUI> _equipmentItemsInPart = [];
    [Serialized] internal Grid? _equipmentsInPartGrid;
    [Serialized] internal List<EquipmentItemUI> _equipmentItemsUI = [];
    [Serialized] internal Grid? _equipmentItemsGrid;

    /// <summary>
    /// Null means the parts view, a value the items view of that part; UpdateUI chooses by this
    /// alone, so it is set before UpdateUI is called.
    /// </summary>
    private EquipmentPartType? _selectPartType;
    /// <summary>
    /// Kept from Awake so OnDestroy unsubscribes from the same objects, whatever App and the
    /// manager's Instance return by then.
    /// </summary>
    private UserSelf.Inventory? _inventory;
    private EquipmentManager? _equipment;

    public EquipmentPartType? SelectPartType => _selectPartType;

    public EquipmentData? EquipmentInPart =>
        _selectPartType is { } part ? EquipmentManager.Instance?.GetEquipmentByPartOnUser(part) : null;

    public IReadOnlyList<EquipmentItemUI> PartCells => _equipmentItemsInPart;

    public IReadOnlyList<EquipmentItemUI> ItemCells => _equipmentItemsUI;

    public EquipmentItemUI? HeaderCell => _selectEquipmentItem;

    public void OnClickToSelect(EquipmentPartType part)
    {
        _selectPartType = part;
        ShowOnly(_equipmentItemsWindow);
        UpdateUI();
    }

    /// <summary>Wears the item and goes back to the parts view; with none (the back key) it only goes back.</summary>
    public void OnClickToPutOn(EquipmentData? item)
    {
        EquipmentManager.Instance?.PutOnEquipment(item);
        ShowOnly(_equipmentsInPartWindow);
        // Cleared after the manager call: if that call raises ChangeEquipment, the handler still
        // redraws the items view, and the UpdateUI below then moves on to the parts.
        _selectPartType = null;
        UpdateUI();
    }

    [ByName]
    public void OnClickToTakeOff()
    {
        EquipmentManager.Instance?.TakeOffEquipment(EquipmentInPart);
        UpdateUI();
    }

    public void UpdateUI()
    {
        var view = CharacterView;
        if (_selectPartType is not null)
        {
            view?.SetView(2);
            UpdateEquipmentItems();
        }
        else
        {
            view?.SetView(1);
            UpdateEquipmentsInPart();
        }
    }

    public void UpdateEquipmentsInPart()
    {
        _equipmentInfo?.Refresh();
        // Hidden first, so cells left from a longer list do not stay on screen; the loop switches
        // back on those it fills.
        foreach (var cell in _equipmentItemsInPart) cell.SceneObject.SetActive(false);
        var manager = EquipmentManager.Instance;
        if (manager is null) return;
        var parts = manager.EquipmentPartTypeList;
        for (var i = 0; i < parts.Count; i++)
        {
            var cell = CellAt(_equipmentItemsInPart, i);
            if (cell is null) break;
            cell.SceneObject.SetActive(true);
            // Part cells get the part callback and no item callback, item cells the reverse, so a
            // cell's click method must match the callback it is given.
            cell.UpdateUI(manager.GetEquipmentByPartOnUser(parts[i]), parts[i], OnClickToSelect, null);
        }
        _equipmentsInPartGrid?.Reposition();
    }

    public void UpdateEquipmentItems()
    {
        var manager = EquipmentManager.Instance;
        if (manager is null || _selectPartType is not { } part) return;
        var bag = manager.GetEquipmentsByPart(part, EquipmentQuality.None);
        foreach (var cell in _equipmentItemsUI) cell.SceneObject.SetActive(false);
        var worn = manager.GetEquipmentByPartOnUser(part);
        // The header stays visible with nothing worn, as UpdateUI then shows the part's empty
        // slot.
        if (_selectEquipmentItem is not null)
        {
            _selectEquipmentItem.SceneObject.SetActive(true);
            _selectEquipmentItem.UpdateUI(worn, part, null, OnClickToPutOn);
        }
        // The worn item takes cell 0 and moves the bag along by one: three bag items fill cells 1
        // to 3 if something is worn, else 0 to 2.
        var first = 0;
        if (worn is not null && CellAt(_equipmentItemsUI, 0) is { } wornCell)
        {
            wornCell.SceneObject.SetActive(true);
            wornCell.UpdateUI(worn, part, null, OnClickToPutOn);
            first = 1;
        }
        for (var i = 0; i < bag.Count; i++)
        {
            var cell = CellAt(_equipmentItemsUI, first + i);
            if (cell is null) break;
            cell.SceneObject.SetActive(true);
            cell.UpdateUI(bag[i], part, null, OnClickToPutOn);
        }
        _equipmentItemsGrid?.Reposition();
    }

    public void ChangeEquipment()
    {
        // A hidden panel skips the redraw, since OnWillShow redraws the cells on the next opening.
        if (!SceneObject.ActiveInHierarchy) return;
        CharacterView?.ChangeEquipment();
        UpdateUI();
    }

    /// <summary>Nothing in the panel depends on item amounts.</summary>
    public void OnItemAmountChanged(ItemData item, int old, int now)
    {
    }

    protected override void Awake()
    {
        base.Awake();
        _inventory = App.User?.Inventory;
        if (_inventory is not null) _inventory.ItemAmountChanged += OnItemAmountChanged;
        _equipment = EquipmentManager.Instance;
        if (_equipment is not null) _equipment.ChangeEquipment += ChangeEquipment;
    }

    protected override void OnWillShow()
    {
        CharacterView?.SetView(1);
        _selectPartType = null;
        ShowOnly(_equipmentsInPartWindow);
        UpdateUI();
        base.OnWillShow();
    }

    protected override void OnDestroy()
    {
        // The app and the manager may be gone before the panel when the game closes, so both are
        // checked before their events are touched.
        if (_inventory is not null && mySingleton<App>.IsValid) _inventory.ItemAmountChanged -= OnItemAmountChanged;
        if (_equipment.IsAlive()) _equipment.ChangeEquipment -= ChangeEquipment;
    }

    // The panel keeps its own reference, but the one character of the menus is the navigator's.
    private static PersonEquipView? CharacterView =>
        PanelControl.Instance?._menuControl?.PersonViewShow is { } view && view.IsAlive() ? view.GetComponent<PersonEquipView>() : null;

    private void ShowOnly(Window? window)
    {
        if (_windowManager is null) return;
        _windowManager.ShowWindows(window is null ? Array.Empty<Window>() : new[] { window });
    }

    // Cells past the editor-made ones are copies of the first, kept for reuse.
    private static EquipmentItemUI? CellAt(List<EquipmentItemUI> cells, int index)
    {
        // Null when there is no first cell to copy; callers stop filling then.
        if (cells.Count == 0) return null;
        // With 3 cells, index 5 adds three copies under the first cell's parent, where the grid
        // lays them out with the rest.
        while (cells.Count <= index)
        {
            var copy = EngineObject.Instantiate(cells[0].SceneObject, cells[0].Transform.Parent, false);
            cells.Add(copy.GetComponent<EquipmentItemUI>()!);
        }
        return cells[index];
    }
}
