/*
 * Builds the right side of the PVP lobby and links it to the lobby component: the tab buttons, and
 * the arena, world ranking and rewards windows they choose between. The windows start inactive and
 * share one frame made of a clipped vertical list, a header above it and the player's own line
 * below. Window makes the list, Stripe the row faces that can be dragged, and OwnLine the foot.
 * Rows and lines are built once as patterns with their alternative looks stacked on top of each
 * other, and the components they are handed to decide what shows. Positions are derived from the
 * list constants, so a change to one of those moves several parts.
 */
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.UI;
using Menu;
using static PopupParts;

/// <summary>
/// The lobby's right side: three tab buttons and, under them, one window per tab. The arena lists
/// the grade band with its promotion slots, separator and two headers; the world ranking its
/// hundred lines and the own-place row; the rewards their lines of both kinds. Each tab keeps the
/// player's own card along its foot.
/// </summary>
internal static class PVPLobbyTabsLayout
{
    /// <summary>
    /// Pitch of the ranking rows. Eight of them fill the list exactly: 8 × 44 = 352, the list
    /// height.
    /// </summary>
    public const float RowHeight = 44f;
    public const float ListWidth = 840f;
    /// <summary>
    /// Upper edge of the list, measured from the centre of the tab area. With a height of 352 the
    /// list ends at 170 - 352 = -182, and the own line has to stay below that.
    /// </summary>
    public const float ListTop = 170f;
    public const float ListHeight = 352f;
    /// <summary>
    /// Reward lines come in two heights, which is why that list is placed by sizes and offsets
    /// instead of by a grid.
    /// </summary>
    public const float WeaponLineHeight = 100f;
    public const float PlainLineHeight = 64f;

    private static readonly Color _stripe = new(0.17f, 0.2f, 0.28f);
    private static readonly Color _self = new(0.42f, 0.27f, 0.1f);
    private static readonly Color _won = new(0.3f, 0.78f, 0.42f);
    private static readonly Color _lost = new(0.9f, 0.3f, 0.26f);
    /// <summary>
    /// The places are rank, flag side, name, score, wins and level, as the headers show. NaN stands
    /// for a column the card is not given: arena rows make their own rank and score labels.
    /// </summary>
    private static readonly PVPCardLayout.Columns _columns = new(float.NaN, -300f, -170f, float.NaN, float.NaN, -30f);
    private static readonly PVPCardLayout.Columns _worldColumns = new(-370f, -300f, -170f, 150f, 260f, -30f);
    /// <summary>
    /// Like the world columns but without a rank, because OwnLine makes that label itself.
    /// </summary>
    private static readonly PVPCardLayout.Columns _ownColumns = new(float.NaN, -300f, -170f, 150f, 260f, -30f);

    /// <summary>
    /// The tab buttons hang under the screen while the windows hang under the tab area, so hiding
    /// or switching windows leaves the buttons alone.
    /// </summary>
    public static void Build(PVPReady lobby, Transform screen)
    {
        var tabs = Child("Tabs", screen, PVPLobbyLayout.TabsX, -75f);
        lobby._contentWindowManager = tabs.AddComponent<WindowManager>();
        Block("Face", tabs.Transform, 0f, 0f, 880f, 520f, PVPLobbyLayout.CardFace, depth: 1);
        (string Key, PVPWindowShowType Type)[] buttons =
            [("PVPTabArena", PVPWindowShowType.Arena), ("PVPTabWorldRank", PVPWindowShowType.GlobalRanking), ("PVPTabRewards", PVPWindowShowType.Rewards)];
        // The offsets come out as -290, 0 and 290, which with the tab area's x of 190 puts the
        // buttons at -100, 190 and 480. Being 280 wide, they leave gaps of 10.
        for (var i = 0; i < buttons.Length; i++) lobby._windowShowBtns.Add(TabButton(screen, buttons[i].Key, buttons[i].Type, -290f + i * 290f));

        (lobby._arneaWindow, lobby._pvpRankGradeArnea) = Arena(tabs.Transform);
        (lobby._rankWindow, lobby._pvpWorldRankShow) = WorldRank(tabs.Transform);
        (lobby._rewardWindow, lobby._pvpRewardContent) = Rewards(tabs.Transform);
    }

    private static PVPWindowShowButton TabButton(Transform screen, string key, PVPWindowShowType type, float x)
    {
        var holder = Child("Tab" + type, screen, PVPLobbyLayout.TabsX + x, 224f);
        // The click goes to the holder by method name, so the button component has to be on the
        // holder and not on the face. It may be added after the button, since nothing is looked up
        // until a click.
        var (face, _) = MenusKit.Button("Face", holder.Transform, 0f, 0f, 280f, 56f, MenusKit.Quiet, holder, nameof(PVPWindowShowButton.OnClickToSelectShowType), key, fontSize: 22f);
        var button = holder.AddComponent<PVPWindowShowButton>();
        button._showType = type;
        // The thick and the thin line lie in the same place and both start active; the button
        // component has to show one and hide the other.
        button._selectShow = Block("Selected", face.Transform, 0f, -30f, 280f, 5f, Edge, depth: 9).SceneObject;
        button._noSelectShow = Block("Unselected", face.Transform, 0f, -30f, 280f, 2f, MenusKit.Dim, depth: 9).SceneObject;
        return button;
    }

    private static (SceneObject Window, Transform List) Window(Transform tabs, string name)
    {
        var window = Child(name, tabs, active: false);
        window.AddComponent<Window>();
        // The clip region is centred on its panel, so the panel is placed at 170 - 176 = -6 to
        // make the region's upper edge meet ListTop.
        var clip = Child("List", window.Transform, 0f, ListTop - ListHeight / 2f).AddComponent<Panel>();
        (clip.Depth, clip.Clipping, clip.ClipRegion) = (5, PanelClipping.Clip, new Vector4(0f, 0f, ListWidth, ListHeight));
        clip.SceneObject.AddComponent<ScrollView>().Movement = ScrollMovement.Vertical;
        return (window, clip.Transform);
    }

    private static Grid Rows(Transform list)
    {
        // The first row's centre lies half a row below the list's top edge: 176 - 22 = 154.
        // Without the half row its upper part would be clipped.
        var grid = Child("Rows", list, 0f, ListHeight / 2f - RowHeight / 2f).AddComponent<Grid>();
        (grid.Arrangement, grid.MaxPerLine, grid.CellHeight, grid.CellWidth) = (GridArrangement.Horizontal, 1, RowHeight, ListWidth);
        return grid;
    }

    /// <summary>
    /// A row's face is also its drag handle: it catches the pointer and passes the drag to the
    /// scroll view, so the list can be moved from any row. The default height leaves 4 between
    /// rows.
    /// </summary>
    private static TextureWidget Stripe(string name, Transform row, Color color, float height = RowHeight - 4f)
    {
        var stripe = Block(name, row, 0f, 0f, ListWidth - 10f, height, color, depth: 2);
        stripe.RaycastTarget = true;
        stripe.SceneObject.AddComponent<DragScrollView>();
        return stripe;
    }

    /// <summary>
    /// Height of the line above the headers: the grade's name in the arena, the season time in the
    /// other two windows.
    /// </summary>
    private const float TitleY = 228f;

    private static Label SeasonLine(Transform window) => MenusKit.Text("SeasonTime", window, "", 0f, TitleY, 18f, PVPCardLayout.Gold);

    private static (Window, PVPRankGradeArnea) Arena(Transform tabs)
    {
        var (window, list) = Window(tabs, "Arena");
        var t = window.Transform;
        var arena = window.AddComponent<PVPRankGradeArnea>();
        arena._rankGradeTexture = PVPCardLayout.Picture("GradeEmblem", t, -380f, 44f, 44f);
        arena._rankGradeTexture.Transform.LocalPosition = new Vector3(-380f, TitleY, 0f);
        arena._rankGradeArneaName = MenusKit.Text("Title", t, "", 0f, TitleY, 24f, Edge);
        // The two headers occupy the same spot and differ only in the last column, promotion or
        // score. That matches the rows, where the win slots and the score also share x 280, so
        // header and row content must be switched together.
        arena._labelByPlayerType1 = Child("HeaderTop", t, 0f, ListTop + 20f);
        PVPCardLayout.Header(arena._labelByPlayerType1.Transform, 0f, ("PVPColumnRank", -370f), ("PVPColumnPlayer", -170f), ("PVPColumnLevel", -30f), ("PVPColumnPromotion", 280f));
        arena._labelByPlayerType2 = Child("HeaderBand", t, 0f, ListTop + 20f);
        PVPCardLayout.Header(arena._labelByPlayerType2.Transform, 0f, ("PVPColumnRank", -370f), ("PVPColumnPlayer", -170f), ("PVPColumnLevel", -30f), ("PVPColumnScore", 280f));
        // An object with no picture, level with the list's top edge and 20 below the headers; only
        // its transform is handed over.
        arena._labelByPlayerTypeTF = Child("HeaderLine", t, 0f, ListTop).Transform;

        var grid = Rows(list);
        arena._userInfosContentUIGrid = grid;
        // The list's first place is an empty marker, so the separator's place counts the top rows from 1.
        Child("Top", grid.Transform, active: false);
        // Comes second in the grid after the marker, and is the first entry of the arena's row
        // list. The order of these children matters, because the separator is placed by counting
        // them.
        arena.arneaPlayerLabels.Add(ArenaRow(Child("Row", grid.Transform)));
        var separator = Child("Separator", grid.Transform);
        Block("Line", separator.Transform, 0f, 0f, ListWidth - 40f, 3f, Edge, depth: 3);
        var sectionCaption = MenusKit.Text("Caption", separator.Transform, "PVPArenaSeparator", 0f, 0f, 16f, MenusKit.Dim, depth: 4);
        Block("CaptionBack", sectionCaption.Transform, 0f, 0f, 260f, 24f, PVPLobbyLayout.CardFace, depth: 3);
        arena._sectionLabelTF = separator.Transform;
        separator.SetActive(false);

        // Parented to the list and not to the grid, so it stays in the middle of the clip region
        // and takes no row. Its depth of 9 puts it above the rows.
        arena._waitPVPData = MenusKit.Text("Waiting", list, "PVPReadyWaitingBoard", 0f, 0f, 20f, MenusKit.Dim, depth: 9).SceneObject;
        OwnLine(t, out arena._playerRankLable, out arena._playerInfoLabel, _columns);
        // The window component cannot be missing here, as the Window helper added it to this
        // object.
        return (window.GetComponent<Window>()!, arena);
    }

    private static PVPGradeArneaPlayerLabel ArenaRow(SceneObject row)
    {
        var t = row.Transform;
        var label = row.AddComponent<PVPGradeArneaPlayerLabel>();
        // The plain and the own stripe have the same size, place and depth, so just one of them
        // should be active at a time.
        label._bg = Stripe("Stripe", t, _stripe).SceneObject;
        label._selfBG = Stripe("Self", t, _self).SceneObject;
        label._rankLabel = Caption("Rank", t, "", -370f, 0f, 20f);
        label._playerInfoLabel = PVPCardLayout.Build(row, _columns, 20f);
        var series = Child("Series", t, 280f, 0f);
        label._playerWinTapGroup = series;
        for (var n = 0; n < 3; n++)
        {
            // The slots stand at -40, 0 and 40 around x 280. The three lists grow together, so the
            // same index in each means the same slot, its won mark and its lost mark. Both marks
            // fill the same 20 by 20 square, so a slot can show one result or none.
            var slot = Block("Slot" + n, series.Transform, (n - 1) * 40f, 0f, 28f, 28f, new Color(0.08f, 0.1f, 0.15f), depth: 4);
            label._playerWinTaps.Add(slot.SceneObject);
            label._playerWinTaps1.Add(Block("Won", slot.Transform, 0f, 0f, 20f, 20f, _won, depth: 5).SceneObject);
            label._playerWinTaps2.Add(Block("Lost", slot.Transform, 0f, 0f, 20f, 20f, _lost, depth: 5).SceneObject);
        }
        var score = Child("ScoreGroup", t, 280f, 0f);
        label._playerScoreGroup = score;
        label._playerScore = Caption("Score", score.Transform, "", 0f, 0f, 20f);
        (label._nomalColor, label._selfColor) = (Ink, PVPCardLayout.Gold);
        // These labels are the ones to change between the normal and the own colour. The card must
        // be built first, and its name label exists only because the columns give it a place.
        label._colorUIlabel = [label._rankLabel, label._playerScore, label._playerInfoLabel._playerName!];
        return label;
    }

    /// <summary>
    /// Placed in the window and not in the list, so it stays put while the list scrolls. At y -222
    /// and 52 high it runs from -196 to -248, below the list's end at -182. The rank is returned
    /// separately from the card, so the caller decides who holds it.
    /// </summary>
    private static void OwnLine(Transform window, out Label rank, out PVPPlayerInfoLabel card, PVPCardLayout.Columns columns)
    {
        var own = Child("Own", window, 0f, -222f);
        Block("Face", own.Transform, 0f, 0f, ListWidth, 52f, _self, depth: 3);
        rank = Caption("Rank", own.Transform, "", -370f, 0f, 22f);
        rank.Color = PVPCardLayout.Gold;
        card = PVPCardLayout.Build(own, columns, 22f);
    }

    private static (Window, PVPWorldRankShow) WorldRank(Transform tabs)
    {
        var (window, list) = Window(tabs, "WorldRank");
        var t = window.Transform;
        var show = window.AddComponent<PVPWorldRankShow>();
        show._pvpStartTimeTip = SeasonLine(t);
        PVPCardLayout.Header(Child("Header", t, 0f, ListTop + 20f).Transform, 0f, ("PVPColumnRank", -370f), ("PVPColumnPlayer", -170f),
            ("PVPColumnLevel", -30f), ("PVPColumnScore", 150f), ("PVPColumnWins", 260f));
        var grid = Rows(list);
        show._rankContentParent = grid;
        // The pattern line sits in the grid itself and is switched off below once its parts are
        // linked, so no empty line shows before the ranking is filled.
        var line = Child("Line", grid.Transform);
        var label = line.AddComponent<PVPWorldRankLabel>();
        label._nomalBG = Stripe("Stripe", line.Transform, _stripe).SceneObject;
        label._selfBG = Stripe("Self", line.Transform, _self).SceneObject;
        label._playerInfo = PVPCardLayout.Build(line, _worldColumns, 20f);
        (label._nomalColor, label._selfColor) = (Ink, PVPCardLayout.Gold);
        // The rank and score labels can be taken from the card here because the world columns
        // place them, unlike the arena's.
        label._labelColors = [label._playerInfo._playerRankIndex!, label._playerInfo._playerName!, label._playerInfo._playerScore!];
        show._worldRankLabel = label;
        line.SetActive(false);
        // A row for the player's own place beyond the listed ones. It is a grid child like the
        // lines, so it can take its turn in the column, and stays hidden until needed.
        var beyond = Child("OwnPlace", grid.Transform);
        Stripe("Face", beyond.Transform, _self);
        MenusKit.Text("Caption", beyond.Transform, "PVPWorldRankBeyond", 0f, 0f, 18f, PVPCardLayout.Gold);
        show._worldRankBySelfLabel = beyond;
        beyond.SetActive(false);
        show._waitRankTip = MenusKit.Text("Waiting", list, "PVPReadyWaitingBoard", 0f, 0f, 20f, MenusKit.Dim, depth: 9).SceneObject;
        OwnLine(t, out var rank, out show._selfInfoLabel, _ownColumns);
        // The own card was built without a rank column, so OwnLine's label is put in that field.
        // Code that writes a rank through the card then reaches the larger label at the foot.
        show._selfInfoLabel._playerRankIndex = rank;
        return (window.GetComponent<Window>()!, show);
    }

    private static (Window, PVPRewardContent) Rewards(Transform tabs)
    {
        var (window, list) = Window(tabs, "Rewards");
        var t = window.Transform;
        // Both patterns live under an inactive object outside the list, so they are neither drawn
        // nor scrolled.
        var templates = Child("Templates", t, active: false);
        // A bare parent without a grid, since one fixed cell height could not fit lines of 100 and
        // of 64.
        var content = Child("Lines", list);
        PVPCardLayout.Header(Child("Header", t, 0f, ListTop + 20f).Transform, 0f, ("PVPColumnPlaces", -370f), ("PVPColumnReward", -180f), ("PVPColumnLeader", 300f));
        window.AddComponent<PVPRankRewardShow>();
        var rewards = window.AddComponent<PVPRewardContent>();
        rewards._pvpStartTimeTip = SeasonLine(t);
        rewards._rewardContentParent = content.Transform;
        rewards._rewardInfoLabelByWeapon = RewardLine(templates.Transform, "WeaponLine", WeaponLineHeight, weapon: true);
        rewards._rewardInfoLabelByNomal = RewardLine(templates.Transform, "PlainLine", PlainLineHeight, weapon: false);
        (rewards._rewardInfoLabelByWeaponSize, rewards._rewardInfoLabelByNomalSize) = (new Vector2(ListWidth, WeaponLineHeight), new Vector2(ListWidth, PlainLineHeight));
        // Lines hang from the list's top edge; a plain line's centre sits higher, as it is lower.
        rewards._initRankItemLocalPos = new Vector3(0f, ListHeight / 2f - WeaponLineHeight / 2f, 0f);
        // With the weapon line as the base, its first centre is 176 - 50 = 126. A plain line is
        // raised by (100 - 64) / 2 = 18 to 144, and 144 + 32 = 176 brings its top to the same
        // edge. The sizes given above have to match the heights the patterns were built with.
        rewards._initRankItemNomalOffest = new Vector3(0f, (WeaponLineHeight - PlainLineHeight) / 2f, 0f);
        OwnLine(t, out var rank, out rewards._selfInfoLabel, _ownColumns);
        rewards._selfInfoLabel._playerRankIndex = rank;
        return (window.GetComponent<Window>()!, rewards);
    }

    /// <summary>
    /// Both kinds of line share this builder. Only a weapon line gets the weapon button, picture
    /// and name; for a plain line those fields are not assigned here, so code using them must know
    /// the kind of line.
    /// </summary>
    private static PVPRewardInfoLabel RewardLine(Transform parent, string name, float height, bool weapon)
    {
        var line = Child(name, parent);
        var t = line.Transform;
        var label = line.AddComponent<PVPRewardInfoLabel>();
        Stripe("Stripe", t, _stripe, height - 6f);
        label._rankNum = Caption("Places", t, "", -370f, 0f, weapon ? 30f : 22f);
        label._rankNum.Color = weapon ? PVPCardLayout.Gold : Ink;
        var grid = Child("Amounts", t, -290f, 0f).AddComponent<Grid>();
        (grid.Arrangement, grid.CellWidth, grid.Pivot) = (GridArrangement.Horizontal, 112f, new Vector2(0f, 0.5f));
        label._rewardContentGrid = grid;
        (label._rewardDiamonds, label._rewardDiamondsNum) = Amount(grid.Transform, "Diamonds", "diamond");
        (label._rewardCoins, label._rewardCoinsNum) = Amount(grid.Transform, "Coins", "coin");
        (label._rewardGoldKey, label._rewardKeysNum) = Amount(grid.Transform, "Keys", "key");
        if (weapon)
        {
            // The click is sent to the line, which holds the label component with the named
            // method, and not to the button's own object.
            var (view, _) = MenusKit.Button("Weapon", t, 62f, 0f, 150f, height - 14f, MenusKit.Dark, line, nameof(PVPRewardInfoLabel.OnClickToWeapon), "");
            label._weaponPicture = PVPCardLayout.Picture("Picture", view.Transform, 0f, 136f, 46f);
            label._weaponPicture.Transform.LocalPosition = new Vector3(0f, 8f, 0f);
            label._weaponPicture.Depth = 8;
            var show = view.AddComponent<WeaponShowContent>();
            show._weaponName = MenusKit.Text("Name", view.Transform, "", 0f, -30f, 15f, PVPCardLayout.Gold, depth: 9);
            label._weaponShowContent = show;
        }
        var leader = Child("Leader", t, 285f, 0f);
        label._playerInfoShow = leader;
        // The columns count from the leader group at x 285, so the flag side, name and level land
        // at 180, 285 and 360 in the line. The group can be hidden whole when a line has no leader
        // to show.
        label._playerInfo = PVPCardLayout.Build(leader, new PVPCardLayout.Columns(float.NaN, -105f, 0f, float.NaN, float.NaN, 75f), 18f);
        return label;
    }

    private static (SceneObject Line, Label Amount) Amount(Transform grid, string name, string icon)
    {
        var holder = Child(name, grid);
        MenusKit.Sprite("Icon", holder.Transform, icon, -40f, 0f, 26f, 26f, depth: 6);
        // The icon ends at -40 + 13 = -27 and the number starts at -22. The left pivot and
        // alignment set below make longer numbers grow to the right, away from the icon.
        var amount = Caption("Amount", holder.Transform, "", -22f, 0f, 18f);
        (amount.Depth, amount.Alignment, amount.Pivot) = (6, TextAlignment.Left, new Vector2(0f, 0.5f));
        return (holder, amount);
    }
}
