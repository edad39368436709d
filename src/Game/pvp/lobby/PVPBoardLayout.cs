/*
 * Builds the PVP score board and its popup out of scene objects and hands each part to the
 * component that will drive it. Popup makes the window and calls Board for the list; Board sets
 * the column header, a grid and a single row, which Row builds. Texts that change are created
 * empty, and buttons are tied to popup methods by name. Positions are offsets from the parent's
 * origin, with y growing upwards, and header titles and row cells must be given matching x values
 * by hand.
 */
using Engine.Core;
using Engine.Maths;
using Engine.UI;
using static PopupParts;

/// <summary>
/// The PVP score board as the popup and the result screen show it: a column header over eight
/// rows of 760 units, the player's row in the accent colour with a mark at its edge. The popup
/// holds the board with its two titles, a close button in its corner and, for a death, the
/// relive band with the countdown and the paid relive.
/// </summary>
internal static class PVPBoardLayout
{
    public const float RowHeight = 40f;
    public const int ReliveDiamonds = 50;

    /// <summary>
    /// Rank, score and wins are left out of the card because Row places its own captions for place
    /// and score. The level badge at -90 and its number 36 further right centre on -72, where the
    /// header puts the level title.
    /// </summary>
    private static readonly PVPCardLayout.Columns _columns = new(float.NaN, -295f, -195f, float.NaN, float.NaN, -90f);
    private static readonly Color _rowColor = new(0.17f, 0.2f, 0.28f);
    private static readonly Color _reliveColor = new(0.55f, 0.12f, 0.1f, 0.9f);

    /// <summary>The board's header at the top of its object and the row template under it.</summary>
    public static PVPPlayUserInfoContent Board(SceneObject holder)
    {
        var content = holder.AddComponent<PVPPlayUserInfoContent>();
        var t = holder.Transform;
        PVPCardLayout.Header(t, 0f, ("PVPColumnRank", -345f), ("PVPColumnPlayer", -195f), ("PVPColumnLevel", -72f),
            ("PVPColumnHealth", 25f), ("PVPColumnKills", 110f), ("PVPColumnScore", 195f), ("PVPColumnWeapon", 295f));
        // One cell per line makes the horizontal arrangement stack the rows downwards, RowHeight
        // apart.
        var grid = Child("Rows", t, 0f, -36f).AddComponent<Grid>();
        (grid.Arrangement, grid.MaxPerLine, grid.CellHeight) = (GridArrangement.Horizontal, 1, RowHeight);
        content._userInfoGrid = grid;
        content._userInfoLabels.Add(Row(Child("Row", grid.Transform)));
        return content;
    }

    public static Menu.PVPPlayUserInfoPopup Popup(Transform popups)
    {
        var (root, frame) = MenusPopups.Frame("PVPPlayUserInfoPopup", popups, 860f, 560f);
        var popup = root.AddComponent<Menu.PVPPlayUserInfoPopup>();
        // Both titles stand on the same spot, so they are readable only one at a time; the popup
        // gets the object of each.
        var score = GameScreen.BriefingLayout.Localized(Caption("TitleScore", frame, "", 0f, 240f, 30f), "PVPBoardTitle");
        score.Color = Edge;
        popup._titleByScore = score.SceneObject;
        var relive = GameScreen.BriefingLayout.Localized(Caption("TitleRelive", frame, "", 0f, 240f, 30f), "PVPBoardKilled");
        relive.Color = new Color(0.95f, 0.35f, 0.3f);
        popup._titleByRelive = relive.SceneObject;
        var close = Button("Close", frame, "×", 395f, 245f, Quiet, root, nameof(Menu.PVPPlayUserInfoPopup.Dismiss), 56f);
        // Button returns the caption inside the button, so the button itself is the caption's
        // parent. The relive button below is reached the same way.
        popup._dismissBtn = close.Transform.Parent!.SceneObject.GetComponent<Button>();
        popup._userInfoContent = Board(Child("Board", frame, 0f, 195f));

        var band = Block("ReliveBG", frame, 0f, -222f, 860f, 96f, _reliveColor, depth: 3);
        popup._reliveBG = band.SceneObject;
        GameScreen.BriefingLayout.Localized(Caption("ReliveIn", band.Transform, "", -260f, 18f, 20f), "PVPReliveIn");
        popup._reliveDownTimeLabel = Caption("Count", band.Transform, "", -260f, -18f, 44f);
        popup._reliveDownTimeLabel.Color = PVPCardLayout.Gold;
        // This button hangs from the frame and not from the band behind it. Switching the band off
        // does not hide it, so the popup needs both references.
        var buy = Button("Relive", frame, "", 200f, -222f, Confirm, root, nameof(Menu.PVPPlayUserInfoPopup.OnClickToRelive), 300f);
        GameScreen.BriefingLayout.Localized(buy, "PVPReliveNow");
        // Moves the caption left of centre to make room for the price, whose group sits 95 to the
        // right.
        buy.Transform.LocalPosition = new System.Numerics.Vector3(-40f, 2f, 0f);
        var button = buy.Transform.Parent!.SceneObject;
        popup._btnRelive = button;
        var panel = popup._buyPanel = button.AddComponent<Menu.BuyPanel>();
        panel._hardButton = Child("Price", button.Transform, 95f, 0f);
        // A square of 18 units turned by 45 degrees serves as the diamond icon.
        Block("Diamond", panel._hardButton.Transform, -22f, 0f, 18f, 18f, new Color(0.45f, 0.8f, 1f), depth: 5).Transform.LocalRotation =
            System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitZ, MathF.PI / 4f);
        panel._hardPrice = Caption("Amount", panel._hardButton.Transform, "", 14f, 2f, 24f);
        // The price is set here through ReliveDiamonds, while the amount caption above starts out
        // empty.
        panel.Item = new StoreItemPackData("PVPRelive", [], hardCurrencyCost: ReliveDiamonds);
        return popup;
    }

    private static PVPPlayUserInfoLabel Row(SceneObject row)
    {
        var t = row.Transform;
        Block("Stripe", t, 0f, 0f, 760f, RowHeight - 4f, _rowColor, depth: 3);
        var label = row.AddComponent<PVPPlayUserInfoLabel>();
        // The mark is 8 wide and centred at -376, so it lies flush with the stripe's left edge at
        // -380, one depth above it.
        label._selfShow = Block("Self", t, -376f, 0f, 8f, RowHeight - 4f, Edge, depth: 4).SceneObject;
        label._rankIndex = Caption("Place", t, "", -345f, 0f, 20f);
        label._playerInfoLabel = PVPCardLayout.Build(row, _columns, 20f);
        label._playerHP = Caption("Health", t, "", 25f, 0f, 20f);
        label._killCountTip = Caption("Kills", t, "", 110f, 0f, 20f);
        label._playScore = Caption("Score", t, "", 195f, 0f, 20f);
        label._weaponTexture = PVPCardLayout.Picture("Weapon", t, 295f, 96f, 30f);
        (label._nomalColor, label._selfColor) = (Ink, Confirm);
        var card = label._playerInfoLabel;
        // Groups the row's texts next to its normal and own-row colours. The level number is not
        // among them and keeps the gold the card gave it. The name exists only because _columns
        // gives it a position; NaN there would put a null in this list.
        label._labelList = [label._rankIndex, label._playerHP, label._killCountTip, label._playScore, card._playerName!];
        return label;
    }
}
