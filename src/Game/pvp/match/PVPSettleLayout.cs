/*
 * Builds the widget tree of the PVP result screen in code and hands the finished pieces to the
 * PVPSettle component, which later fills, hides and reveals them. Build lays out the card from top
 * to bottom and uses LevelCard for the two level cards and Line for the coin rows, each made of
 * two Counter labels. Positions are offsets from the parent's centre with y pointing up, so moving
 * a group moves everything in it.
 */
using Engine.Core;
using Engine.Maths;
using Engine.UI;
using static PopupParts;

/// <summary>
/// The PVP result screen for a 1280×720 view, under the currency bar: the final board on the
/// left of a dark card; on the right the place and grade change, the level cards before and after,
/// the four counted coin lines with their VIP parts, and the VIP and quit buttons along the foot.
/// </summary>
internal static class PVPSettleLayout
{
    /// <summary>
    /// The centre of the right column. The card reaches 620 to each side, and the two 200-wide
    /// buttons at 290 and 510 span 190 to 390 and 410 to 610, leaving 10 at the card's edge.
    /// </summary>
    private const float Right = 400f;

    private static readonly Color _vipColor = new(0.98f, 0.78f, 0.25f);
    private static readonly Color _vipOff = new(0.55f, 0.58f, 0.65f);

    public static GameScreen.PVPSettle Build(Transform screens, GameScreen.ScreenManager manager)
    {
        // The screen is built inactive: PVPSettle's OnEnable reports the result and starts the
        // reveal, which must wait for Show and for the fields wired below.
        var screen = Child("PVPSettle", screens, active: false);
        screen.AddComponent<GameScreen.Screen>();
        var settle = screen.AddComponent<GameScreen.PVPSettle>();
        settle._screenManager = manager;
        var t = screen.Transform;
        // The full-size shade takes the pointer, so clicks beside the card do not reach what lies
        // underneath.
        Block("Shade", t, 0f, 0f, 1280f, 720f, new Color(0.04f, 0.05f, 0.08f, 0.8f), depth: 0).RaycastTarget = true;
        var card = Block("Card", t, 0f, -30f, 1240f, 610f, Card, depth: 1).Transform;
        // The card is 610 high, so its top is at 305; a 4-high strip centred at 303 ends exactly
        // there.
        Block("Edge", card, 0f, 303f, 1240f, 4f, Edge, depth: 2);
        GameScreen.BriefingLayout.Localized(Caption("Title", card, "", -230f, 265f, 28f), "PVPSettleTitle").Color = Edge;
        settle._userInfoContent = PVPBoardLayout.Board(Child("Board", card, -230f, 215f));

        var rank = Child("RankGrade", card, Right, 230f);
        GameScreen.BriefingLayout.Localized(Caption("PlaceTitle", rank.Transform, "", -100f, 30f, 18f), "PVPSettlePlace");
        settle._rankNumLabel = Caption("Place", rank.Transform, "", -100f, -12f, 44f);
        settle._rankNumLabel.Color = Edge;
        GameScreen.BriefingLayout.Localized(Caption("GradeTitle", rank.Transform, "", 100f, 30f, 18f), "PVPSettleGrade");
        settle._rankGradeScore = Caption("Grade", rank.Transform, "", 100f, -12f, 44f);
        settle._rankGradeScore.Color = Ink;
        // The whole group is handed over, so the titles and values of place and grade appear
        // together.
        settle._rankGradeContent = rank;

        var levels = Child("Levels", card, Right, 120f);
        settle._currentPVPLv = LevelCard(Child("Current", levels.Transform, -110f, 0f));
        Caption("Arrow", levels.Transform, "→", 0f, 0f, 30f).Color = Edge;
        settle._nextPVPLv = LevelCard(Child("Next", levels.Transform, 110f, 0f));
        settle._pvpLevelContent = levels;

        settle._missionReward = Line(settle, card, "Mission", "PVPSettleMatchReward", 30f);
        settle._headRewardItem = Line(settle, card, "Head", "PVPSettleHeadReward", -15f);
        settle._heartRewardItem = Line(settle, card, "Heart", "PVPSettleHeartReward", -60f);
        settle._totalRewardItem = Line(settle, card, "Total", "PVPSettleTotalReward", -115f);
        (settle._nomalColor, settle._hasVIPColor) = (_vipOff, _vipColor);

        // The click is bound by method name to the screen object, so the handler must stay on
        // PVPSettle under that name; nameof keeps the two in step when it is renamed.
        var vip = Button("Vip", card, "", Right - 110f, -240f, new Color(0.85f, 0.62f, 0.15f), screen, nameof(GameScreen.PVPSettle.OnClickToVIP), 200f);
        GameScreen.BriefingLayout.Localized(vip, "LostVip");
        // Button returns its caption, so the button object itself is the caption's parent.
        settle._vipButton = vip.Transform.Parent!.SceneObject;
        var quit = Button("Quit", card, "", Right + 110f, -240f, Confirm, screen, nameof(GameScreen.PVPSettle.OnMenu), 200f);
        GameScreen.BriefingLayout.Localized(quit, "LostMenu");
        settle._quitButton = quit.Transform.Parent!.SceneObject.GetComponent<Button>();
        settle._quitButtonLabel = quit.SceneObject;
        // The waiting text is a sibling of the quit caption inside the same button, which lets
        // PVPSettle swap one for the other.
        var wait = GameScreen.BriefingLayout.Localized(Caption("Wait", quit.Transform.Parent, "", 0f, 2f, 20f), "PVPSettleWaiting");
        settle._quitButtonWait = wait.SceneObject;

        settle._topBar = GameScreen.EndScreensLayout.TopBar(t);
        return settle;
    }

    /// <summary>
    /// Draws an empty card and wires its PVPLevelItem; the texts, badge and bar get their values
    /// when SetInfo calls RefreshLevelInfo.
    /// </summary>
    private static PVPLevelItem LevelCard(SceneObject holder)
    {
        var t = holder.Transform;
        Block("Face", t, 0f, 0f, 190f, 90f, new Color(0.17f, 0.2f, 0.28f), depth: 2);
        var item = holder.AddComponent<PVPLevelItem>();
        item._levelTexture = PVPCardLayout.Picture("Badge", t, -62f, 52f, 52f);
        item._level = Caption("Level", t, "", -62f, -36f, 16f);
        item._level.Color = PVPCardLayout.Gold;
        item._levelName = Caption("Name", t, "", 30f, 22f, 18f);
        item._levelExp = Caption("Exp", t, "", 30f, -2f, 16f);
        var back = Block("BarBack", t, 30f, -26f, 110f, 10f, Quiet, depth: 3);
        // The fill takes the size of its background and lies one depth above it, so a full bar
        // covers the back exactly and a partial one leaves the rest visible.
        var fill = Child("Bar", t, 30f, -26f).AddComponent<SpriteWidget>();
        (fill.Atlas, fill.SpriteName, fill.Type, fill.FillDirection) = (GameScreen.HudLayout.BarAtlas(), "Bar", SpriteType.Filled, FillDirection.Horizontal);
        (fill.Width, fill.Height, fill.Depth, fill.Color) = (back.Width, back.Height, 4, Edge);
        item._levelProgress = fill;
        return item;
    }

    /// <summary>
    /// Returns the row's parts as one RewardItem. The group holds the title and both counters, so
    /// hiding it hides the whole row.
    /// </summary>
    private static GameScreen.PVPSettle.RewardItem Line(GameScreen.PVPSettle settle, Transform card, string name, string key, float y)
    {
        var group = Child(name, card, Right, y);
        var title = GameScreen.BriefingLayout.Localized(Caption("Title", group.Transform, "", -130f, 0f, 20f), key);
        title.Alignment = TextAlignment.Center;
        var amount = Counter(group.Transform, "Amount", 40f, "{0}", Ink, 26f);
        // The format text is looked up once, while building. The colour is only a start: the label
        // joins _labelList below, and SetInfo recolours that list by the player's VIP state.
        var vip = Counter(group.Transform, "Vip", 150f, Localization.Get("PVPSettleVipPart"), _vipOff, 18f);
        settle._labelList.Add(vip._myLabel!);
        return new GameScreen.PVPSettle.RewardItem { label = amount, vipLabel = vip, group = group };
    }

    /// <summary>
    /// Puts the counter on the same object as the label it writes to; the format wraps the running
    /// number, and "{0}" shows it bare.
    /// </summary>
    private static AnimatedNumericalText Counter(Transform parent, string name, float x, string format, Color color, float size)
    {
        var label = Caption(name, parent, "0", x, 0f, size);
        label.Color = color;
        var counter = label.SceneObject.AddComponent<AnimatedNumericalText>();
        (counter._myLabel, counter._stringFormat) = (label, format);
        return counter;
    }
}
