/*
 * Turns the _powerups table into a column of buttons, each with its faces, name, count, plus sign,
 * tutorial tip and feedback banner. BuildControls calls BuildPowerups as its last step. The asset
 * name of a row is looked up in the loaded data, and the PowerupData found is what links the
 * button, its click and its banner to the same powerup.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Maths;
using Engine.UI;
using Engine.UI.CanvasUI;
using static PopupParts;

namespace GameScreen;

// The powerup group down the left edge: one button per powerup, and beside the one just used a
// banner tinted as its activated face (where the tutorial's tip stood before).
internal static partial class HudLayout
{
    private const float PowerupWidth = 150f;
    private const float PowerupHeight = 64f;
    /// <summary>
    /// With buttons 64 high, a step of 80 leaves a gap of 16; the three rows stand at 0, -80 and
    /// -160 in the group.
    /// </summary>
    private const float PowerupStep = 80f;

    /// <summary>
    /// Row order is the order on screen from the top. Key names the button object and is also the
    /// text key of its name and banner; Asset is the name looked up in DataAssets.
    /// </summary>
    private static readonly (string Key, string Asset, Color Tint)[] _powerups =
    [
        ("PowerupPrecision", "Precision", new Color(0.86f, 0.3f, 0.22f, 0.92f)),
        ("PowerupSpotter", "Spotter", new Color(0.92f, 0.5f, 0.16f, 0.92f)),
        ("PowerupSlowMo", "SlowMo", new Color(0.24f, 0.56f, 0.86f, 0.92f)),
    ];

    private static void BuildPowerups(HUD hud, Transform t, bool secondSystem)
    {
        // Hidden until the powerup controller or its tutorial shows it: a level without powerups never does.
        var group = Child("Powerups", t, -540f, -140f, active: false);
        hud._powerupGroup = group;
        var feedback = group.AddComponent<PowerupFeedback>();
        var groups = new List<PowerupFeedback.FeedbackGroup>();
        for (var i = 0; i < _powerups.Length; i++)
        {
            var (key, asset, tint) = _powerups[i];
            // Null while the data assets are not loaded: the button is still drawn, but gets no
            // click handler.
            var data = DataAssets.IsLoaded ? DataAssets.Find<Player.Powerup.PowerupData>(asset) : null;
            var item = Block(key, group.Transform, 0f, -PowerupStep * i, PowerupWidth, PowerupHeight, Control, depth: 2);
            var idle = Block("Idle", item.Transform, 0f, 0f, PowerupWidth - 6f, PowerupHeight - 6f, Control, depth: 3).SceneObject;
            // The same size, place and depth as the idle face, so just one of the two should be on
            // at a time.
            var activated = Block("Activated", item.Transform, 0f, 0f, PowerupWidth - 6f, PowerupHeight - 6f, tint, depth: 3).SceneObject;
            activated.SetActive(false);
            var name = Localized(Text("Name", item.Transform, -20f, 0f, 18f, secondSystem), key);
            var count = Text("Count", item.Transform, 52f, 0f, 24f, secondSystem);
            count.Color = Brass;
            // Shares its spot with the count, which would draw over it at depth 6.
            var plus = Block("Plus", item.Transform, 52f, 0f, 34f, 34f, Brass, depth: 4);
            Caption("Sign", plus.Transform, "+", 0f, 2f, 28f).Depth = 5;

            var button = item.SceneObject.AddComponent<PowerupButton>();
            button.Data = data;
            // The order is name then count, each as a Label and CanvasText pair; the half
            // belonging to the unused UI system is null.
            var labels = secondSystem
                ? ((Label?)null, (CanvasText?)name, (Label?)null, (CanvasText?)count)
                : (name, null, count, null);
            button.Connect(labels, plus.SceneObject, idle, activated, feedback);
            // data is declared inside the loop, so each handler keeps the powerup of its own row.
            if (data is not null) item.SceneObject.AddComponent<Button>().Clicked.Add(() => hud.OnActivatePowerup(data));

            var tip = Block("Tip", item.Transform, PowerupWidth + 10f, 0f, 130f, 40f, Brass, depth: 3);
            Localized(Caption("Caption", tip.Transform, "", 0f, 0f, 18f), "HUDPowerupTip").Depth = 4;
            tip.SceneObject.SetActive(false);
            button.TutorialTip = tip.SceneObject;

            // Under its own button: every child of the group must be a button.
            var banner = Block("Feedback", item.Transform, PowerupWidth + 10f, 0f, 130f, 40f, tint, depth: 3);
            Localized(Caption("Caption", banner.Transform, "", 0f, 0f, 20f), key).Depth = 3;
            banner.SceneObject.SetActive(false);
            groups.Add(new PowerupFeedback.FeedbackGroup { Feedback = banner.SceneObject, PowerupData = data });
        }
        // Assigned once all rows are built, so the list is not filled yet while Connect receives
        // feedback.
        feedback.Feedbacks = [.. groups];
    }
}
