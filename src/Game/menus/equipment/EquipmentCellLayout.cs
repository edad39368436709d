/*
 * Builds the object tree of one equipment cell in code and wires the parts into the fields of its
 * EquipmentItemUI. The card carries the button, the click message and that component; under it the
 * Empty and Details branches lie side by side, and EquipmentItemUI.UpdateUI later shows one of
 * them and fills in the item's texts and pictures. Icon and Left are small helpers for picture
 * widgets and left-aligned labels.
 */
using Engine.Core;
using Engine.Maths;
using Engine.UI;

/// <summary>
/// One equipment cell as the panel shows it: a dark card that is its button, the quality frame
/// with the icon, the name and quality, three bonus rows with their arrows, the worn mark, the
/// better-item tip, and the empty slot's picture when it holds nothing.
/// </summary>
internal static class EquipmentCellLayout
{
    public const float Width = 250f;
    public const float Height = 116f;

    private static readonly Color _up = new(0.38f, 0.9f, 0.5f);
    private static readonly Color _down = new(1f, 0.4f, 0.35f);

    /// <summary>A cell under <paramref name="parent"/>; its tap sends <paramref name="click"/> to the cell.</summary>
    public static EquipmentItemUI Build(string name, Transform parent, float x, float y, string click, bool takeOff = false, SceneObject? panel = null)
    {
        var face = MenusKit.Sprite(name, parent, "button", x, y, Width, Height, depth: 6);
        (face.Type, face.Color) = (SpriteType.Sliced, MenusKit.Dark);
        var button = face.SceneObject.AddComponent<Button>();
        (button.HoverColor, button.PressedColor) = (new Color(0.2f, 0.25f, 0.34f, 0.95f), new Color(0.06f, 0.08f, 0.12f, 0.95f));
        // The message goes to the card itself, where EquipmentItemUI is added just below, so click
        // must name one of that class's methods, such as OnClickToSelect.
        var message = face.SceneObject.AddComponent<ClickMessage>();
        (message.target, message.methodName) = (face.SceneObject, click);
        var cell = face.SceneObject.AddComponent<EquipmentItemUI>();
        var t = face.Transform;

        var empty = PopupParts.Child("Empty", t);
        cell._emptyObj = empty;
        cell._qualityEmptyTexture = Icon("Slot", empty.Transform, -Width / 2f + 50f, 0f, 80f);
        MenusKit.Text("Caption", empty.Transform, "EquipmentEmpty", 40f, 0f, 18f, MenusKit.Dim);

        var details = PopupParts.Child("Details", t);
        cell._detailsObj = details;
        cell._qualityTexture = Icon("Frame", details.Transform, -Width / 2f + 50f, 0f, 84f);
        cell._equipment = Icon("Icon", details.Transform, -Width / 2f + 50f, 0f, 64f, depth: 8);
        cell._name = Left(MenusKit.Text("Name", details.Transform, "", -25f, 38f, 17f, MenusKit.Ink));
        cell._qualityLabel = Left(MenusKit.Text("Quality", details.Transform, "", -25f, 17f, 14f, MenusKit.Dim));
        var rows = PopupParts.Child("Bonuses", details.Transform, -25f, -4f);
        var grid = rows.AddComponent<Grid>();
        (grid.Arrangement, grid.CellWidth, grid.CellHeight, grid.HideInactive) = (GridArrangement.Vertical, 150f, 19f, true);
        cell._paramGrid = grid;
        for (var r = 0; r < 3; r++)
        {
            // The three lists grow in step, so index r finds a row's label and both its arrows;
            // the arrows hang under the label and vanish with it.
            var label = Left(MenusKit.Text("Bonus" + r, rows.Transform, "", 0f, 0f, 14f, MenusKit.Ink));
            cell._paramLabels.Add(label);
            cell._paramUPFlags.Add(MenusKit.Text("Up", label.Transform, "", 140f, 0f, 14f, _up).SceneObject);
            cell._paramDownFlags.Add(MenusKit.Text("Down", label.Transform, "", 140f, 0f, 14f, _down).SceneObject);
            cell._paramUPFlags[r]!.GetComponent<Label>()!.Text = "▲";
            cell._paramDownFlags[r]!.GetComponent<Label>()!.Text = "▼";
        }
        var worn = MenusKit.Sprite("Worn", details.Transform, "check", -Width / 2f + 84f, -34f, 26f, 26f, depth: 9);
        (worn.Atlas, worn.Color) = (WeaponInfoAtlas.Get(), MenusKit.Go);
        cell._select = worn.SceneObject;
        // Hangs on the card and not in Details, because an empty slot shows the tip too when the
        // bag has something for it.
        cell._tipObj = MenusKit.Text("Tip", t, "", -Width / 2f + 14f, Height / 2f - 14f, 20f, MenusKit.Accent, depth: 10).SceneObject;
        cell._tipObj.GetComponent<Label>()!.Text = "!";
        // The tap goes to the panel instead of the cell. Centred at 125 + 90 = 215 and 150 wide,
        // the button starts at 140, 15 past the card's edge.
        if (takeOff && panel is not null)
            cell._takeOffBtn = MenusKit.Button("TakeOff", t, Width / 2f + 90f, 0f, 150f, 52f, MenusKit.Quiet, panel, nameof(Menu.EquipmentPanel.OnClickToTakeOff), "EquipmentTakeOff").Button;
        return cell;
    }

    private static SpriteWidget Icon(string name, Transform parent, float x, float y, float size, int depth = 7)
    {
        var widget = PopupParts.Child(name, parent, x, y).AddComponent<SpriteWidget>();
        (widget.Width, widget.Height, widget.Depth) = (size, size, depth);
        return widget;
    }

    /// <summary>
    /// With the pivot at the left middle, x is where the text starts: -25 for the name, just right
    /// of the frame, which ends at -75 + 42 = -33.
    /// </summary>
    private static Label Left(Label label)
    {
        (label.Alignment, label.Pivot) = (TextAlignment.Left, new System.Numerics.Vector2(0f, 0.5f));
        return label;
    }
}
