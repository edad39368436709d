/*
 * Builds the win screen's object tree in code and returns its WinChooser, with the screen still
 * switched off. Build makes the shade, the card and the WinMission panel, then four helpers each
 * add a section under the panel and store the widgets they create in the panel's fields. Rows must
 * run before HeadshotGroup, which hangs the coin flash on the origin that Rows creates. Positions
 * are offsets from the parent's centre with y growing upwards, and a higher depth is drawn in
 * front.
 */
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.UI;
using Engine.UI.Tweening;
using static PopupParts;

namespace GameScreen;

/// <summary>
/// The win screen for a 1280×720 view, in the end screens' look: the win message across the top
/// of the card, the region's picture on the left with the headshot goal under it, the reward rows
/// on the right with the video and VIP buttons under them, the part-upgrade buttons along the
/// card's foot on the left and Next and Retry on the right.
/// </summary>
internal static class WinLayout
{
    private const float RowX = 300f;
    private const float RowTop = 165f;
    /// <summary>
    /// Rows are 42 high, so a step of 50 leaves a gap of 8 between them.
    /// </summary>
    private const float RowStep = 50f;

    private static readonly Color _reward = new(0.98f, 0.78f, 0.3f);
    private static readonly Color _vipColor = new(0.85f, 0.62f, 0.15f);
    private static readonly Color _total = new(0.55f, 0.9f, 0.45f);
    private static readonly Color _slot = new(0.08f, 0.1f, 0.14f);

    public static WinChooser Build(Transform screens, Menu.GetRewardPopup rewardPopup, UpgradeTipPopup upgradeTip)
    {
        var screen = Child("WinChooser", screens, active: false);
        screen.AddComponent<Screen>();
        var t = screen.Transform;
        // Covers the full view and takes the touches, so nothing behind the win screen can be
        // pressed through it.
        Block("Shade", t, 0f, 0f, 1280f, 720f, new Color(0.04f, 0.05f, 0.08f, 0.78f), depth: 0).RaycastTarget = true;
        var card = Block("Card", t, 0f, -10f, 1120f, 560f, PopupParts.Card, depth: 1).Transform;
        // The card is 560 high, so its top lies 280 above its centre; a 4 high line centred at 278
        // covers 276 to 280 and sits flush with that edge.
        Block("Edge", card, 0f, 278f, 1120f, 4f, Edge, depth: 2);

        // Starts switched off; WinChooser turns it on in Awake and again in OnEnable, after the
        // fields below have been filled.
        var panelObject = Child("WinMission", t, active: false);
        var panel = panelObject.AddComponent<WinMission>();
        (panel._getRewardPop, panel.upgradeTipPopup) = (rewardPopup, upgradeTip);
        panel._winSound = new Framework.AudioClipInfo { clipName = GameSounds.MissionWon };
        var body = panelObject.Transform;
        panel._message = Caption("Message", body, "", 0f, 228f, 40f, 1000f);
        panel._message.Color = Edge;

        // 12 wider and higher than the 460 by 250 picture on the same centre, which leaves a
        // border of 6 on each side.
        Block("Frame", body, -300f, 75f, 472f, 262f, Quiet, depth: 2);
        panel._regionPreviewPortrait = Child("RegionPreview", body, -300f, 75f).AddComponent<TextureWidget>();
        (panel._regionPreviewPortrait.Width, panel._regionPreviewPortrait.Height, panel._regionPreviewPortrait.Depth, panel._regionPreviewPortrait.MainTexture) =
            (460f, 250f, 3, Solid(new Color(0.2f, 0.24f, 0.3f)));

        Rows(body, panel);
        HeadshotGroup(body, panel);
        Offers(body, panel);
        PartButtons(body, panel);

        // The button finds its handler by method name on the panel object; nameof keeps that name
        // in step if the method is renamed.
        var next = Button("Next", body, "", 430f, -235f, Confirm, panelObject, nameof(WinMission.OnNext), 200f);
        BriefingLayout.Localized(next, "WinNext");
        BriefingLayout.Localized(Button("Retry", body, "", 210f, -235f, Quiet, panelObject, nameof(WinMission.OnRetry), 200f), "LostRetry");

        var chooser = screen.AddComponent<WinChooser>();
        // WinChooser's Awake hooks this panel's events, so the reference has to be in place before
        // the screen is first switched on.
        chooser.winWithVideo = panel;
        chooser._topBar = EndScreensLayout.TopBar(t);
        chooser._optionBtn = EndScreensLayout.OptionsButton(chooser._topBar);
        return chooser;
    }

    /// <summary>
    /// Creates the reward rows in the order of the table and hands them to the panel by index. The
    /// table, the slot rule and the assignment after the loop depend on the same order, so a new or
    /// moved row means changing all three.
    /// </summary>
    private static void Rows(Transform body, WinMission panel)
    {
        (string Key, Color Color)[] rows =
        [
            ("LotteryMissionReward", _reward), ("LotteryHeadshotReward", _reward), ("LotteryHeartshotReward", _reward),
            ("LotteryVipReward", _vipColor), ("WinVipInvite", _vipColor), ("WinTotal", _total),
        ];
        var items = new WinMission.RewardItem[rows.Length];
        for (var i = 0; i < rows.Length; i++)
        {
            // The invitation takes the VIP row's place: only one of the two shows.
            var slot = i < 4 ? i : i - 1;
            // Rows 0 to 3 lie at 165, 115, 65 and 15. Row 4 shares slot 3, so it is at 15 too. The
            // total, row 5, takes slot 4 and drops 12 more to stand apart: 165 - 200 - 12 = -47.
            var y = RowTop - slot * RowStep - (i == rows.Length - 1 ? 12f : 0f);
            var group = Child("Row" + i, body, RowX, y, active: false);
            Block("Back", group.Transform, 0f, 0f, 440f, 42f, i == rows.Length - 1 ? Edge with { A = 0.25f } : Quiet with { A = 0.45f }, depth: 2);
            var caption = BriefingLayout.Localized(Caption("Name", group.Transform, "", -90f, 0f, 22f), rows[i].Key);
            caption.Alignment = TextAlignment.Left;
            var amount = Caption("Amount", group.Transform, "0", 140f, 0f, 26f);
            amount.Color = rows[i].Color;
            // The counter sits on the amount's own object and is given that label to write to, so
            // the panel sets a row's value through the counter instead of the label.
            var counter = amount.SceneObject.AddComponent<AnimatedNumericalText>();
            counter._myLabel = amount;
            items[i] = new WinMission.RewardItem { label = counter, group = group };
        }
        (panel._missionReward, panel._headshotReward, panel._heartShotReward, panel._vipReward, panel._noVIPReward, panel._totalReward) =
            (items[0], items[1], items[2], items[3], items[4], items[5]);
        // Hung on the headshot row, index 1, so it moves and hides with that row. The row reaches
        // 220 to the right of its centre, which puts the origin 20 inside its right end.
        panel._coinOrigin = Child("CoinOrigin", items[1].group!.Transform, 200f, 0f).Transform;
    }

    private static void HeadshotGroup(Transform body, WinMission panel)
    {
        // The atlas is registered under its name on the first call, so PartButtons gets this same
        // one back instead of drawing it again.
        var atlas = UpgradePartsAtlas.Get();
        var group = Child("HeadshotBonus", body, -300f, -100f, active: false);
        panel._headshotBonusGroup = group;
        var g = group.Transform;
        BriefingLayout.Localized(Caption("Title", g, "", 0f, 34f, 20f), "WinHeadshotGoal").Color = _reward;
        panel._headShotCount = Caption("Count", g, "", -200f, 0f, 24f);
        panel._headShotCount.Color = _reward;
        // Centred at 10 and 340 wide, the bar runs from -160 to 180, between the count at -200 and
        // the coin, whose left edge is at 188.
        var back = Block("BarBack", g, 10f, 0f, 340f, 18f, _slot, depth: 2);
        var fill = Block("Fill", back.Transform, 0f, 0f, 340f, 18f, _reward, depth: 3);
        var bar = group.AddComponent<HeadshotBar>();
        bar._bar = back.SceneObject.AddComponent<ProgressBar>();
        // The fill is a child of the back with the same size and one depth higher, so a full bar
        // covers the back exactly.
        bar._bar.Foreground = fill;
        bar._count = Caption("Goal", g, "", 10f, -24f, 16f);
        var coin = Child("BarCoin", g, 210f, 0f).AddComponent<SpriteWidget>();
        (coin.Atlas, coin.SpriteName, coin.Width, coin.Height, coin.Depth) = (atlas, UpgradePartsAtlas.Coin, 44f, 44f, 5);
        // Built disabled so that the coin rests at its normal size; the bar holds the tween, which
        // shrinks the coin from 1.4 back to 1 in 0.3 seconds.
        var pulse = coin.SceneObject.AddComponent<TweenScale>();
        (pulse.From, pulse.To, pulse.Duration, pulse.Enabled) = (new Vector3(1.4f, 1.4f, 1f), Vector3.One, 0.3f, false);
        bar._coinFlash = pulse;
        panel._headshotBar = bar;
        // The coin at the bar's end is where the flight from the headshot row's origin leads.
        panel._coinTarget = coin.Transform;

        // The flying coin: a template kept switched off, copied under the headshot row for each coin.
        var template = Child("CoinTemplate", body, active: false);
        var sprite = template.AddComponent<SpriteWidget>();
        (sprite.Atlas, sprite.SpriteName, sprite.Width, sprite.Height, sprite.Depth) = (atlas, UpgradePartsAtlas.Coin, 40f, 40f, 8);
        template.AddComponent<HeadshotCoin>();
        panel._coinPrefab = template;

        // Needs the origin that Rows made. Depth 7 keeps the flash behind the flying coins at 8
        // and in front of the bar's coin at 5.
        var flash = Child("CoinFlash", panel._coinOrigin!, active: false).AddComponent<SpriteWidget>();
        (flash.Atlas, flash.SpriteName, flash.Width, flash.Height, flash.Depth) = (atlas, UpgradePartsAtlas.Flash, 64f, 64f, 7);
        var fade = flash.SceneObject.AddComponent<TweenAlpha>();
        (fade.From, fade.To, fade.Duration) = (1f, 0f, 0.4f);
        flash.SceneObject.AddComponent<UITweenerControl>();
        panel._flashCoin = flash.SceneObject;
    }

    private static void Offers(Transform body, WinMission panel)
    {
        // Button returns the caption, not the button itself, so the code below goes to the
        // caption's parent for the button's object and component.
        var video = Button("DoubleReward", body, "", RowX, -145f, Confirm, panel.SceneObject, nameof(WinMission.OnClickToWatchVideo), 440f);
        BriefingLayout.Localized(video, "LotteryDoubleReward");
        var mark = Child("VideoMark", video.Transform.Parent!, -185f, 2f).AddComponent<SpriteWidget>();
        (mark.Atlas, mark.SpriteName, mark.Width, mark.Height, mark.Depth) = (LotteryAtlas.Get(), LotteryAtlas.VideoMark, 36f, 36f, 5);
        var videoObject = video.Transform.Parent!.SceneObject;
        panel._watchVideoButton = videoObject.GetComponent<Engine.UI.Button>();
        var pulse = videoObject.AddComponent<TweenScale>();
        (pulse.From, pulse.To, pulse.Duration, pulse.Style) = (Vector3.One, new Vector3(1.05f, 1.05f, 1f), 0.7f, TweenStyle.PingPong);

        // Same place and width as the video button, so the two cover each other when both are
        // switched on.
        var vip = Button("Vip", body, "", RowX, -145f, _vipColor, panel.SceneObject, nameof(WinMission.OnClickToVIP), 440f);
        BriefingLayout.Localized(vip, "LostVip");
        panel._vipBtn = vip.Transform.Parent!.SceneObject.GetComponent<Engine.UI.Button>();
        panel.vipLabel = Caption("VipLine", body, "", RowX, -190f, 18f);
        panel.vipLabel.Color = _vipColor;
    }

    private static void PartButtons(Transform body, WinMission panel)
    {
        var atlas = UpgradePartsAtlas.Get();
        panel.uiAtlas = atlas;
        // The first upgrade's guide dims everything but the first part button, which sits above it.
        var guide = Child("Guide", body, active: false);
        // The guide is a panel of its own at depth 10, which lifts its dimming over the rest of
        // the win panel.
        guide.AddComponent<Panel>().Depth = 10;
        // Takes the touches as well as dimming, so while the guide is on the buttons beneath it
        // cannot be pressed.
        Block("Dim", guide.Transform, 0f, 0f, 1280f, 720f, new Color(0f, 0f, 0f, 0.6f), depth: 0).RaycastTarget = true;
        panel.guideFade = guide;

        var buttons = new Engine.UI.Button[3];
        var icons = new SpriteWidget[3];
        var captions = new Label[3];
        for (var i = 0; i < 3; i++)
        {
            // The centres are -455, -275 and -95; at a width of 170 that leaves 10 between
            // buttons. The last ends at -10, well clear of Retry, which begins at 110. All three
            // call the same handler.
            var caption = Button("Part" + i, body, "", -455f + i * 180f, -235f, Quiet, panel.SceneObject, nameof(WinMission.OnClickUpgradeBtn), 170f);
            var button = caption.Transform.Parent!.SceneObject;
            // A panel at depth 11, one above the guide's 10, keeps the first button bright and
            // open to touch while the guide is on.
            if (i == 0) button.AddComponent<Panel>().Depth = 11;
            (caption.Transform.LocalPosition, caption.FontSize, caption.Alignment) = (new Vector3(25f, 2f, 0f), 18f, TextAlignment.Center);
            // Fills the button's left end, from -82 to -28 of its half width of 85, which is why
            // the caption is shifted 25 to the right. No sprite is named here; the panel has the
            // atlas in uiAtlas to choose from.
            var icon = Child("SpriteIcon", button.Transform, -55f, 0f).AddComponent<SpriteWidget>();
            (icon.Atlas, icon.Width, icon.Height, icon.Depth) = (atlas, 54f, 54f, 5);
            (buttons[i], icons[i], captions[i]) = (button.GetComponent<Engine.UI.Button>()!, icon, caption);
            // Each part button stays off until it is switched on, so a win with no part to offer
            // shows an empty foot on the left.
            button.SetActive(false);
        }
        (panel.upgradeButton, panel.upgradeButton1, panel.upgradeButton2) = (buttons[0], buttons[1], buttons[2]);
        (panel.spriteIcon, panel.spriteIcon1, panel.spriteIcon2) = (icons[0], icons[1], icons[2]);
        (panel.partNameLable, panel.partNameLable1, panel.partNameLable2) = (captions[0], captions[1], captions[2]);

        // A child of the guide, so it shows and hides with it. It shares the first button's x and
        // sits 70 above its centre, with the guide's text another 45 higher.
        var hint = Child("TouchTip", guide.Transform, -455f, -165f).AddComponent<SpriteWidget>();
        (hint.Atlas, hint.SpriteName, hint.Width, hint.Height, hint.Depth, hint.Color) = (LotteryAtlas.Get(), LotteryAtlas.PointingHint, 48f, 48f, 6, Edge);
        var bob = hint.SceneObject.AddComponent<TweenScale>();
        (bob.From, bob.To, bob.Duration, bob.Style) = (Vector3.One, new Vector3(1.25f, 1.25f, 1f), 0.5f, TweenStyle.PingPong);
        BriefingLayout.Localized(Caption("GuideText", guide.Transform, "", -455f, -120f, 20f), "WinUpgradeGuide");
        panel.touchTip = hint.SceneObject;

        // Shares the middle button's x, 50 above the row of part buttons, and starts switched off
        // with its mark and text inside it.
        var video = Child("UpgradeVideo", body, -275f, -185f, active: false);
        var mark = Child("Mark", video.Transform, -120f, 0f).AddComponent<SpriteWidget>();
        (mark.Atlas, mark.SpriteName, mark.Width, mark.Height, mark.Depth) = (LotteryAtlas.Get(), LotteryAtlas.VideoMark, 28f, 28f, 5);
        BriefingLayout.Localized(Caption("Text", video.Transform, "", 20f, 0f, 18f), "WinUpgradeVideo");
        panel.ADSVideo = video;
    }
}
