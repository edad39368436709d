/*
 * Assembles five popups under the menus' popup root and stores each in a field of the lobby
 * component. Four have a private builder here, which makes a frame, adds the popup's component to
 * the frame's root and hands it the labels, pictures and grids it works with; the weapon showcase
 * comes from the video popups' layout. Nothing is filled with player data at this point. Rows and
 * pins carry a normal and a current look in the same place, and choosing between them is left to
 * their components. Buttons reach the root by method name, so the component and the click target
 * have to share that object.
 */
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.UI;
using Menu;
using static PopupParts;

/// <summary>
/// The lobby's popups at 1280×720: the grade change and the world-rank reward it tells on arrival,
/// the weapon showcase of a reward weapon, and the grade and level tables.
/// </summary>
internal static class PVPLobbyPopupsLayout
{
    /// <summary>
    /// Distance between row centres in the grade table. The visible face is 6 lower, so 56 gives a
    /// face of 50 and a gap of 6.
    /// </summary>
    public const float GradeRowHeight = 56f;
    /// <summary>
    /// Cell width of the level list. A pin's background is 14 narrower, so 150 gives a face of 136
    /// and a gap of 14.
    /// </summary>
    public const float LevelPinWidth = 150f;

    private static readonly Color _up = new(0.3f, 0.78f, 0.42f);
    private static readonly Color _down = new(0.9f, 0.3f, 0.26f);
    private static readonly Color _row = new(0.17f, 0.2f, 0.28f);
    private static readonly Color _current = new(0.42f, 0.27f, 0.1f);

    /// <summary>
    /// Needs the lobby component to exist already, as it does nothing but link. The popups hang
    /// under the popup root and not under the lobby, so the lobby reaches them through these fields
    /// and not through its own children.
    /// </summary>
    public static void Build(PVPReady lobby, Transform popups)
    {
        lobby._gradeChangePopup = GradeChange(popups);
        lobby._worldRankRewardPopup = WorldRankReward(popups);
        lobby._weaponShowcase = VideoPopupsLayout.WeaponThanks(popups);
        lobby._gradeInfoPopup = GradeTable(popups);
        lobby._levelInfoPopup = LevelTable(popups);
    }

    private static PVPGradeChangePopup GradeChange(Transform popups)
    {
        var (root, frame) = MenusPopups.Frame(nameof(PVPGradeChangePopup), popups, 560f, 380f);
        var popup = root.AddComponent<PVPGradeChangePopup>();
        MenusKit.Text("Title", frame, "PVPGradeChangeTitle", 0f, 150f, 30f, Edge);
        popup._gradeTexture = PVPCardLayout.Picture("Emblem", frame, 0f, 120f, 120f);
        // The picture helper is given an x but no y, so the height is set afterwards.
        popup._gradeTexture.Transform.LocalPosition = new Vector3(0f, 50f, 0f);
        // Both marks stand at the same point and both are left active here, so the popup has to
        // hide one of them or they overlap. They are handed over as objects, not labels, so that
        // they can be switched as a whole.
        popup._gradeUp = MenusKit.Text("Up", frame, "PVPGradeUpMark", 110f, 80f, 40f, _up).SceneObject;
        popup._gradeDown = MenusKit.Text("Down", frame, "PVPGradeDownMark", 110f, 80f, 40f, _down).SceneObject;
        popup._gradeName = MenusKit.Text("Name", frame, "", 0f, -32f, 30f, PVPCardLayout.Gold);
        popup._gradeChangeTipLabel = Caption("Tip", frame, "", 0f, -78f, 20f, width: 500f);
        MenusKit.Button("Ok", frame, 0f, -140f, 220f, 60f, MenusKit.Accent, root, nameof(Window.Dismiss), "PopupOk");
        return popup;
    }

    private static PVPWorldRankRewardPopup WorldRankReward(Transform popups)
    {
        var (root, frame) = MenusPopups.Frame(nameof(PVPWorldRankRewardPopup), popups, 600f, 360f);
        var popup = root.AddComponent<PVPWorldRankRewardPopup>();
        MenusKit.Text("Title", frame, "WorldRankRewardTitle", 0f, 140f, 30f, Edge);
        popup._rewardTip = Caption("Tip", frame, "", 0f, 80f, 22f, width: 540f);
        // The pivot in the middle keeps the currencies centred under the tip. Three cells of 170
        // take 510 of the frame's 600.
        var grid = Child("Rewards", frame, 0f, 0f).AddComponent<Grid>();
        (grid.Arrangement, grid.CellWidth, grid.Pivot) = (GridArrangement.Horizontal, 170f, new Vector2(0.5f, 0.5f));
        popup._rewardUIGrid = grid;
        (popup._rewardHard, popup._rewardHardAmount) = Currency(grid.Transform, "Hard", "diamond");
        (popup._rewardSoft, popup._rewardSoftAmount) = Currency(grid.Transform, "Soft", "coin");
        (popup._rewardKey, popup._rewardKeyAmount) = Currency(grid.Transform, "Key", "key");
        MenusKit.Button("Ok", frame, 0f, -125f, 220f, 60f, MenusKit.Accent, root, nameof(Window.Dismiss), "PopupOk");
        return popup;
    }

    /// <summary>
    /// The holder is the grid's child, so icon and number move as one cell. Returning it beside the
    /// label lets the popup hide a currency whole and set its amount separately.
    /// </summary>
    private static (SceneObject Line, Label Amount) Currency(Transform grid, string name, string icon)
    {
        var holder = Child(name, grid);
        MenusKit.Sprite("Icon", holder.Transform, icon, 0f, 22f, 48f, 48f, depth: 6);
        var amount = MenusKit.Text("Amount", holder.Transform, "", 0f, -26f, 26f, PVPCardLayout.Gold);
        return (holder, amount);
    }

    private static PVPGradeInfoPopup GradeTable(Transform popups)
    {
        var (root, frame) = MenusPopups.Frame(nameof(PVPGradeInfoPopup), popups, 720f, 600f);
        var popup = root.AddComponent<PVPGradeInfoPopup>();
        MenusKit.Text("Title", frame, "PVPGradeTableTitle", 0f, 262f, 30f, Edge);
        PVPCardLayout.Header(frame, 222f, ("PVPColumnGrade", -150f), ("PVPColumnReachScore", 200f));
        // One cell per line turns the horizontal arrangement into a column. Nothing here clips or
        // scrolls it, so the frame sets the limit: with rows running down from y 185 in steps of
        // 56, the ninth is centred at -263 and still fits above the frame's foot at -300, while a
        // tenth would not.
        var grid = Child("Grades", frame, 0f, 185f).AddComponent<Grid>();
        (grid.Arrangement, grid.MaxPerLine, grid.CellHeight) = (GridArrangement.Horizontal, 1, GradeRowHeight);
        popup._gradeInfoGrid = grid;
        // A single row is built and entered as the first item of the popup's list.
        popup.pvpGradeInfos.Add(GradeRow(Child("Grade", grid.Transform)));
        MenusKit.Button("Close", frame, 330f, 268f, 52f, 52f, MenusKit.Quiet, root, nameof(Window.Dismiss), "PVPTableClose");
        return popup;
    }

    /// <summary>
    /// The two looks overlap fully and differ in face and ink colour alone. Each tuple holds two
    /// labels, name and then need, so swapping them would compile and show the wrong text in each
    /// column.
    /// </summary>
    private static PVPGradeInfo GradeRow(SceneObject row)
    {
        var info = row.AddComponent<PVPGradeInfo>();
        (info._nomalGrade, info._gradeName1, info._gradeTexture1, info._gradeUpNeedNum) = GradeLook(row.Transform, "Normal", _row, Ink);
        (info._curGrade, info._gradeName2, info._gradeTexture2, info._gradeUpNeedNum1) = GradeLook(row.Transform, "Current", _current, PVPCardLayout.Gold);
        return info;
    }

    /// <summary>
    /// The x places of name (-150) and need (200) repeat those of the table's header and have to be
    /// moved together with it.
    /// </summary>
    private static (SceneObject, Label, TextureWidget, Label) GradeLook(Transform row, string name, Color face, Color ink)
    {
        var look = Child(name, row);
        Block("Face", look.Transform, 0f, 0f, 660f, GradeRowHeight - 6f, face, depth: 3);
        var emblem = PVPCardLayout.Picture("Emblem", look.Transform, -260f, 44f, 44f);
        emblem.Depth = 5;
        var title = MenusKit.Text("Name", look.Transform, "", -150f, 0f, 22f, ink);
        var need = MenusKit.Text("Need", look.Transform, "", 200f, 0f, 22f, ink);
        return (look, title, emblem, need);
    }

    private static PVPLevelInfoPopup LevelTable(Transform popups)
    {
        var (root, frame) = MenusPopups.Frame(nameof(PVPLevelInfoPopup), popups, 1000f, 420f);
        var popup = root.AddComponent<PVPLevelInfoPopup>();
        MenusKit.Text("Title", frame, "PVPLevelTableTitle", 0f, 172f, 30f, Edge);
        MenusKit.Button("Close", frame, 470f, 178f, 52f, 52f, MenusKit.Quiet, root, nameof(Window.Dismiss), "PVPTableClose");
        // The region is 960 by 320 around the panel's own centre, which shows six pins of 150 and
        // part of a seventh. More are reached by scrolling sideways.
        var clip = Child("List", frame, 0f, -20f).AddComponent<Panel>();
        (clip.Depth, clip.Clipping, clip.ClipRegion) = (5, PanelClipping.Clip, new Vector4(0f, 0f, 960f, 320f));
        clip.SceneObject.AddComponent<ScrollView>().Movement = ScrollMovement.Horizontal;
        // The list's own panel stays just above the popup's, whatever depth the popups give it.
        clip.SceneObject.AddComponent<SetPanelDepth>().intervalOrderNum = 1;
        var grid = Child("Levels", clip.Transform).AddComponent<Grid>();
        (grid.Arrangement, grid.CellWidth) = (GridArrangement.Horizontal, LevelPinWidth);
        popup._levelInfoPinParent = grid;
        var centre = grid.SceneObject.AddComponent<CenterOnChild>();
        // Enabling the list must not centre it by itself; the popup is handed the component to do
        // so when it chooses.
        centre.CenterOnEnable = false;
        popup._contentUICenter = centre;
        // The pin is kept outside the grid under an inactive parent, so it neither shows nor takes
        // up a cell.
        var templates = Child("Templates", frame, active: false);
        popup._levelInfoPin = LevelPin(Child("Level", templates.Transform));
        return popup;
    }

    private static PVPLevelInfoPin LevelPin(SceneObject holder)
    {
        var pin = holder.AddComponent<PVPLevelInfoPin>();
        var t = holder.Transform;
        var bg = Block("Background", t, 0f, 0f, LevelPinWidth - 14f, 220f, _row, depth: 2);
        // The background must catch the pointer for the drag component beside it to pass the
        // movement to the scroll view; otherwise a drag begun on a pin would not move the list.
        bg.RaycastTarget = true;
        bg.SceneObject.AddComponent<DragScrollView>();
        pin.bg = bg.Transform;
        (pin._levelInfo1, pin._level, pin._levelName, pin._levelTexture) = LevelLook(bg.Transform, "Normal", Ink);
        (pin._levelInfo2, pin._level1, pin._levelName1, pin._levelTexture1) = LevelLook(bg.Transform, "Current", PVPCardLayout.Gold);
        // Hung under the current look, so it appears and vanishes with it. At y 108 and 4 high it
        // ends at 110, flush with the top of the 220 high background.
        Block("CurrentEdge", pin._levelInfo2.Transform, 0f, 108f, LevelPinWidth - 14f, 4f, Edge, depth: 3);
        // Count, bar and bar back share this holder, so the pin can hide its whole progress
        // display with one switch.
        var exp = Child("Exp", bg.Transform, 0f, -86f);
        pin._levelExpShow = exp;
        pin._levelExp = MenusKit.Text("Count", exp.Transform, "", 0f, 14f, 14f, Ink);
        Block("BarBack", exp.Transform, 0f, -6f, 110f, 10f, Quiet, depth: 4);
        // Same place and size as the bar back but one depth above it. The filled sprite type lets
        // progress be shown by the fill amount, with the width staying at 110.
        var fill = Child("Bar", exp.Transform, 0f, -6f).AddComponent<SpriteWidget>();
        (fill.Atlas, fill.SpriteName, fill.Type, fill.FillDirection) = (GameScreen.HudLayout.BarAtlas(), "Bar", SpriteType.Filled, FillDirection.Horizontal);
        (fill.Width, fill.Height, fill.Depth, fill.Color) = (110f, 10f, 5, Edge);
        pin._levelProgress = fill;
        return pin;
    }

    private static (SceneObject, Label, Label, TextureWidget) LevelLook(Transform bg, string name, Color ink)
    {
        var look = Child(name, bg);
        var badge = PVPCardLayout.Picture("Badge", look.Transform, 0f, 72f, 72f);
        (badge.Transform.LocalPosition, badge.Depth) = (new Vector3(0f, 46f, 0f), 4);
        var level = MenusKit.Text("Level", look.Transform, "", 0f, -14f, 26f, ink);
        var title = MenusKit.Text("Name", look.Transform, "", 0f, -48f, 15f, ink);
        return (look, level, title, badge);
    }
}
