/*
 * Builds the equipment panel as a tree of scene objects and fills in the fields of its
 * EquipmentPanel. Build makes the root and the Views node with the window manager, then passes the
 * panel to Parts and Items, which each set their own share of its fields and return a Window. The
 * panel and both windows are made inactive and nothing here shows them. The Totals table is also
 * read by HubEquipmentLayout, so a change to it alters both lists of bonuses.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Menu;

/// <summary>
/// The equipment panel at 1280×720: the character on the left, and on the right either the part
/// cells in two columns over the bonus totals, or a part's worn item with its take-off button over
/// the item cells.
/// </summary>
internal static class EquipmentPanelLayout
{
    /// <summary>
    /// The centre line of the right-hand side: headings and totals sit on it, grids and the worn
    /// item are offset from it.
    /// </summary>
    private const float ColumnX = 250f;
    /// <summary>
    /// Both the cell width and the distance between the two columns, so half of it is what centres
    /// a pair of cells.
    /// </summary>
    private const float CellStep = 262f;

    /// <summary>Each bonus with the key of its name, in the order the totals list them.</summary>
    public static readonly (EquipmentParamType Type, string Key)[] Totals =
    [
        (EquipmentParamType.HealthBonus, "EquipmentParamHP"), (EquipmentParamType.AttackBoost, "EquipmentParamDamage"),
        (EquipmentParamType.Stability, "EquipmentParamStability"), (EquipmentParamType.HeadshotDefence, "EquipmentParamHead"),
        (EquipmentParamType.HeartshotDefence, "EquipmentParamHeart"), (EquipmentParamType.DamageReduction, "EquipmentParamDefense"),
    ];

    public static EquipmentPanel Build(Transform parent, PersonEquipView character)
    {
        var obj = PopupParts.Child("EquipmentPanel", parent, active: false);
        WindowTransitions.SlideIn(obj, new Vector3(0f, -40f, 0f));
        var panel = obj.AddComponent<EquipmentPanel>();
        panel._personEquipView = character;
        MenusKit.Text("Title", obj.Transform, "EquipmentTitle", ColumnX, 262f, 30f, MenusKit.Ink);

        var views = PopupParts.Child("Views", obj.Transform);
        panel._windowManager = views.AddComponent<WindowManager>();
        panel._equipmentsInPartWindow = Parts(views.Transform, panel);
        panel._equipmentItemsWindow = Items(views.Transform, panel);
        return panel;
    }

    private static Window Parts(Transform parent, EquipmentPanel panel)
    {
        var obj = PopupParts.Child("Parts", parent, active: false);
        // Starting half a step to the left, at 250 - 131 = 119, lets a second cell one step on, at
        // 381, balance the first around x 250.
        var grid = PopupParts.Child("Cells", obj.Transform, ColumnX - CellStep / 2f, 190f);
        var layout = grid.AddComponent<Grid>();
        (layout.Arrangement, layout.MaxPerLine, layout.CellWidth, layout.CellHeight) = (GridArrangement.Horizontal, 2, CellStep, 118f);
        panel._equipmentsInPartGrid = layout;
        panel._equipmentItemsInPart.Add(EquipmentCellLayout.Build("Part", grid.Transform, 0f, 0f, nameof(EquipmentItemUI.OnClickToSelectPart)));

        var info = PopupParts.Child("Totals", obj.Transform, ColumnX, -285f).AddComponent<EquipmentInfo>();
        for (var i = 0; i < Totals.Length; i++)
        {
            // The six bonuses run from -255 to 255 in steps of 102, centred on the node; a seventh
            // would land at 357 and upset the balance.
            var x = -255f + i * 102f;
            MenusKit.Text("Name" + i, info.Transform, Totals[i].Key, x, 12f, 14f, MenusKit.Dim);
            var row = PopupParts.Child(Totals[i].Type.ToString(), info.Transform, x, -10f).AddComponent<EquipmentInfoParam>();
            (row._paramType, row._paramValue) = (Totals[i].Type, MenusKit.Text("Value", row.Transform, "", 0f, 0f, 18f, MenusKit.Accent));
            info._equipmentInfoParams.Add(row);
        }
        panel._equipmentInfo = info;
        return obj.AddComponent<Window>();
    }

    private static Window Items(Transform parent, EquipmentPanel panel)
    {
        var obj = PopupParts.Child("Items", parent, active: false);
        var target = panel.SceneObject;
        panel._selectEquipmentItem = EquipmentCellLayout.Build("Worn", obj.Transform, ColumnX - 80f, 180f, nameof(EquipmentItemUI.OnClickToSelect), takeOff: true, panel: target);
        MenusKit.Text("Bag", obj.Transform, "EquipmentBag", ColumnX, 100f, 18f, MenusKit.Dim);
        var grid = PopupParts.Child("Cells", obj.Transform, ColumnX - CellStep / 2f, 30f);
        var layout = grid.AddComponent<Grid>();
        (layout.Arrangement, layout.MaxPerLine, layout.CellWidth, layout.CellHeight) = (GridArrangement.Horizontal, 2, CellStep, 118f);
        panel._equipmentItemsGrid = layout;
        // A single cell is built and listed here, whatever the number of items; it sits at the
        // grid's origin and leaves its place to the grid.
        panel._equipmentItemsUI.Add(EquipmentCellLayout.Build("Item", grid.Transform, 0f, 0f, nameof(EquipmentItemUI.OnClickToSelect)));
        return obj.AddComponent<Window>();
    }
}
