/*
 * Builds the slot machine's object tree in code and wires it to LotteryPanel, which runs the game.
 * Build makes the screen and the panel, then Machine, Rewards and Buttons each fill in the panel
 * fields they own. Screen and panel are both created inactive; Lottery switches the panel on when
 * it wakes, and the panel's Start then reads the references set here. Clicks reach the panel
 * through handler names passed to the buttons.
 */
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.UI;
using Engine.UI.Tweening;
using static PopupParts;

namespace GameScreen;

/// <summary>
/// The slot machine screen for a 1280×720 view, in the end screens' look: the machine with its
/// three reels and lever on the left, the mission's four rewards on the right, the spin button
/// under the machine and the double-reward and close buttons under the rewards.
/// </summary>
internal static class LotteryLayout
{
    /// <summary>
    /// Distance between symbol rows, also given to the reels as their image height; the clip
    /// region's 330 is three of these steps.
    /// </summary>
    private const float SymbolStep = 110f;
    private const float ReelGap = 130f;
    /// <summary>
    /// Three rows fit the window and the fourth symbol waits above it.
    /// </summary>
    private const int ReelImages = 4;
    /// <summary>
    /// Sets how far a reel travels: the panel takes 110 × (20 − 3) = 1870. Speeding up and stopping
    /// use 1500 of that, and the remaining 370 at 1500 a second gives a hold of about 0.25 s. Below
    /// 17 symbols the hold time would turn negative.
    /// </summary>
    private const int ReelSymbols = 20;

    private static readonly Color _machine = new(0.55f, 0.12f, 0.14f);
    private static readonly Color _window = new(0.95f, 0.93f, 0.88f);
    private static readonly Color _reward = new(0.98f, 0.78f, 0.3f);

    public static Lottery Build(Transform screens, Menu.GetRewardPopup rewardPopup)
    {
        var screen = Child("Lottery", screens, active: false);
        screen.AddComponent<Screen>();
        var t = screen.Transform;
        Block("Shade", t, 0f, 0f, 1280f, 720f, new Color(0.04f, 0.05f, 0.08f, 0.78f), depth: 0).RaycastTarget = true;
        var card = Block("Card", t, 0f, -10f, 1120f, 560f, PopupParts.Card, depth: 1).Transform;
        Block("Edge", card, 0f, 278f, 1120f, 4f, Edge, depth: 2);
        BriefingLayout.Localized(Caption("Title", card, "", 0f, 238f, 36f), "LotteryTitle").Color = Edge;

        var panelObject = Child("LotteryPanel", t, active: false);
        var panel = panelObject.AddComponent<LotteryPanel>();
        panel._getRewardPop = rewardPopup;
        var lottery = screen.AddComponent<Lottery>();
        // Must be set before the screen first opens: Lottery skips a missing panel silently, and
        // the machine would stay hidden.
        lottery.lotteryPanel = panel;
        var body = panelObject.Transform;
        Machine(body, panel);
        Rewards(body, panel);
        Buttons(body, panel);
        return lottery;
    }

    private static void Machine(Transform body, LotteryPanel panel)
    {
        var machine = Block("Machine", body, -220f, 10f, 480f, 400f, _machine, depth: 2).Transform;
        Block("Window", machine, 0f, 0f, 410f, 345f, _window, depth: 3);
        var reels = Child("Reels", machine);
        var clip = reels.AddComponent<Panel>();
        (clip.Clipping, clip.ClipRegion, clip.Depth) = (PanelClipping.Clip, new Vector4(0f, 0f, 410f, 330f), 2);
        var atlas = LotteryAtlas.Get();
        // Reels stand at x −130, 0 and 130.
        for (var r = 0; r < 3; r++)
        {
            var reel = Child("Reel" + r, reels.Transform, (r - 1) * ReelGap, 0f).AddComponent<RollController>();
            // About three seconds a spin: a second to speed up, a moment at full speed, a second to stop.
            (reel.imageHeight, reel.imageCount, reel.maxSpeed, reel.speedUpTime) = (SymbolStep, ReelSymbols, 1500f, 1f);
            for (var i = 0; i < ReelImages; i++)
            {
                // Rows lie at 220, 110, 0 and −110. The clip region reaches from −165 to 165, so
                // the first symbol, 96 high around 220, starts out of sight. Each reel begins one
                // symbol further on than the reel to its left, and the names must exist in the
                // atlas.
                var symbol = Child("Symbol" + i, reel.Transform, 0f, (2 - i) * SymbolStep).AddComponent<SpriteWidget>();
                (symbol.Atlas, symbol.SpriteName, symbol.Width, symbol.Height, symbol.Depth) =
                    (atlas, ((r + i) % RollController.SymbolCount).ToString(System.Globalization.CultureInfo.InvariantCulture), 96f, 96f, 1);
            }
            // Left to right order matters: the panel starts the reels in list order, half a second
            // apart, and pays once the last one in the list has stopped.
            panel.rollControllerList.Add(reel);
        }
        // The win line across the middle row.
        Block("Line", machine, 0f, -60f, 410f, 3f, Edge, depth: 6);
        // With the line below it, frames the middle row at y 0, where 96-high symbols reach from
        // −48 to 48.
        Block("LineTop", machine, 0f, 58f, 410f, 3f, Edge, depth: 6);

        Block("LeverSlot", body, 60f, 10f, 18f, 220f, _steel, depth: 2);
        var lever = Button("Lever", body, "", 60f, 120f, Confirm, panel.SceneObject, nameof(LotteryPanel.OnClickRoll), 70f);
        // The Button helper returns the caption; the clickable object is its parent.
        var leverObject = lever.Transform.Parent!.SceneObject;
        panel.drawbarButton = leverObject.GetComponent<Engine.UI.Button>();
        // Has to sit on the same object as drawbarButton, because the panel finds the tween
        // through that button and plays it in reverse on a roll.
        var pulse = leverObject.AddComponent<TweenScale>();
        (pulse.From, pulse.To, pulse.Duration, pulse.Style) = (Vector3.One, new Vector3(1.12f, 1.12f, 1f), 0.6f, TweenStyle.PingPong);

        // Placed above the lever, as the sprite's triangle points down.
        var hint = Child("TouchTip", body, 60f, 200f).AddComponent<SpriteWidget>();
        (hint.Atlas, hint.SpriteName, hint.Width, hint.Height, hint.Depth, hint.Color) = (atlas, LotteryAtlas.PointingHint, 48f, 48f, 6, Edge);
        panel.touchTipObj = hint.SceneObject;
    }

    private static readonly Color _steel = new(0.25f, 0.27f, 0.32f);

    private static void Rewards(Transform body, LotteryPanel panel)
    {
        // The order is tied to the assignment at the end of this method: moving a key without its
        // number would put an amount beside the wrong caption.
        string[] keys = ["LotteryMissionReward", "LotteryHeadshotReward", "LotteryHeartshotReward", "LotteryVipReward"];
        var numbers = new Label[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            // Rows go down in steps of 62: 150, 88, 26 and −36.
            var y = 150f - i * 62f;
            Block("Row" + i, body, 330f, y, 400f, 52f, Quiet with { A = 0.45f }, depth: 2);
            var caption = BriefingLayout.Localized(Caption("Name" + i, body, "", 250f, y, 24f), keys[i]);
            caption.Alignment = TextAlignment.Left;
            // The zero stands only until the panel's Start writes the mission's amounts.
            numbers[i] = Caption("Amount" + i, body, "0", 470f, y, 28f);
            numbers[i].Color = _reward;
        }
        (panel.missionRewardNum, panel.headshotRewardNum, panel.heartshotsRewardNum, panel.VIPRewardNum) = (numbers[0], numbers[1], numbers[2], numbers[3]);
    }

    private static void Buttons(Transform body, LotteryPanel panel)
    {
        // Calls the same handler as the lever, so either one starts a spin and both are ignored
        // while a reel moves.
        var spin = Button("Spin", body, "", -220f, -235f, Confirm, panel.SceneObject, nameof(LotteryPanel.OnClickRoll), 260f);
        panel.spinLable = BriefingLayout.Localized(spin, "LotterySpin");
        // Shares the button with the plain spin caption. The panel shows one look at a time: the
        // spin caption while a free spin is left, otherwise this caption with the video mark.
        var video = Caption("VideoSpin", spin.Transform.Parent!, "", 20f, 2f, 24f);
        panel.freeLable = BriefingLayout.Localized(video, "LotteryVideoSpin");
        var mark = Child("VideoMark", spin.Transform.Parent!, -95f, 2f).AddComponent<SpriteWidget>();
        (mark.Atlas, mark.SpriteName, mark.Width, mark.Height, mark.Depth) = (LotteryAtlas.Get(), LotteryAtlas.VideoMark, 36f, 36f, 5);
        panel.videoImage = mark.SceneObject;

        var doubled = Button("DoubleReward", body, "", 330f, -150f, Confirm, panel.SceneObject, nameof(LotteryPanel.OnClickGetReward), 400f);
        panel.getButtonLable = BriefingLayout.Localized(doubled, "LotteryDoubleReward");
        // The panel greys and disables this button once the reward has been doubled, and changes
        // the caption's key to the collected text.
        panel.getRewardButton = doubled.Transform.Parent!.SceneObject.GetComponent<Engine.UI.Button>();
        BriefingLayout.Localized(Button("Close", body, "", 330f, -235f, Quiet, panel.SceneObject, nameof(LotteryPanel.OnClickClose), 400f), "TopBarClose");
    }
}
