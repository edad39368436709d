/*
 * Builds the engagement windows in code. Each builder creates scene objects under a parent, adds
 * the window's component to the root and fills that component's public fields with the labels and
 * buttons it needs later. Build is the entry point: it runs the builders, stores the results on
 * the director and the registry, and passes the same reward popup to each window. Most buttons
 * find their handler by a target object and a method name, so the component with that method must
 * sit on the target.
 */
using Engine.Core;
using Engine.Maths;
using Engine.UI;
using Menu;

/// <summary>
/// The engagement popups of the menus, built hidden under the menus' popup layer and handed to
/// the director: the daily bonus calendar (also opened from its hub tile), the comeback gift, the
/// video bonus the map may offer and the achievements screen the map opens.
/// </summary>
public static class EngagementLayout
{
    /// <summary>
    /// Width of one day card. Seven cards with gaps of 10 take 7 * 112 + 6 * 10 = 844, which fits
    /// the 900 given to the frame.
    /// </summary>
    private const float CardWidth = 112f;

    public static void Build(Transform screens, Transform popups, TutorialPopups director, Hub hub, GetRewardPopup reward, PanelControl registry, Menu.Screen mapScreen)
    {
        var achievements = Achievements(screens, reward);
        // The screen component shares the scene object with the panel, which is its only window
        // here; the registry receives the screen, not the panel.
        var achievementScreen = achievements.SceneObject.AddComponent<Menu.Screen>();
        achievementScreen.Windows.Add(achievements);
        registry._achievementScreen = achievementScreen;
        director._mapScreen = mapScreen;
        director._dailyBonusPopup = DailyBonus(popups, reward);
        director._comebackGiftPopup = ComebackGift(popups, reward);
        // The director's own: the registry's slot is the in-level one, which the fail screen looks up.
        director._videoBonusPopup = VideoPopupsLayout.VideoBonus(popups, reward);
        // Below the carousel's left arrow, clear of the offer row whose gift tiles come and go.
        MenusKit.Tile("DailyBonus", hub.Transform, -560f, -110f, director.SceneObject, nameof(TutorialPopups.OnClickDailyBonus), "HubDailyBonus", "gift");
    }

    public static DailyBonusPopup DailyBonus(Transform parent, GetRewardPopup reward)
    {
        var (root, frame) = MenusPopups.Frame(nameof(DailyBonusPopup), parent, 900f, 420f);
        var popup = root.AddComponent<DailyBonusPopup>();
        popup._getRewardPopup = reward;
        MenusKit.Text("Title", frame, "DailyBonusTitle", 0f, 165f, 34f, MenusKit.Ink);
        MenusKit.Text("Hint", frame, "DailyBonusHint", 0f, 122f, 20f, MenusKit.Dim);
        // Each pass adds one entry to all three day lists, so one index reaches a day's face,
        // prize and weapon; skipping an entry in one list would shift the days after it.
        for (var day = 0; day < 7; day++)
        {
            // Centres the row on the fourth card: day 0 lies at -3 * 122 = -366, day 3 at 0 and
            // day 6 at 366.
            var x = (day - 3) * (CardWidth + 10f);
            var face = PopupParts.Block("Day" + (day + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), frame, x, 20f, CardWidth, 140f, DailyBonusPopup.Ahead, depth: 3);
            var number = PopupParts.Caption("Number", face.Transform, string.Format(System.Globalization.CultureInfo.CurrentCulture, Localization.Get("DailyBonusDay"), day + 1), 0f, 45f, 18f);
            number.Depth = 5;
            var prize = PopupParts.Caption("Prize", face.Transform, "", 0f, -34f, 18f, width: CardWidth - 8f);
            prize.Depth = 5;
            // Shown only on a weapon's day, between the day's number and the prize line.
            var weapon = WeaponViewRig.Build("Weapon", face.Transform, 0f, 8f, CardWidth - 8f, 48f, new System.Numerics.Vector3(10f * (day + 1), -200f, 0f));
            weapon.SceneObject.SetActive(false);
            popup._dayFaces.Add(face);
            popup._dayPrizes.Add(prize);
            popup._dayWeapons.Add(weapon);
        }
        var collect = PopupParts.Button("Collect", frame, "", 130f, -150f, PopupParts.Confirm, root, nameof(DailyBonusPopup.OnClickCollect), width: 240f);
        popup._collectCaption = collect;
        // The button helper returns the caption label, and the Button component is looked up on
        // the caption's parent.
        popup._collectButton = collect.Transform.Parent!.SceneObject.GetComponent<Button>();
        var close = PopupParts.Button("Close", frame, "", -130f, -150f, PopupParts.Quiet, root, nameof(Window.Dismiss), width: 240f);
        close.SceneObject.AddComponent<Localize>().Key = "TopBarClose";
        return popup;
    }

    /// <summary>The achievements screen, opened from the map: a page of rows and the paging buttons.</summary>
    public static AchievementsPanel Achievements(Transform parent, GetRewardPopup reward)
    {
        // Created inactive, so the panel's OnEnable, which refreshes the rows, waits until the
        // lists below are filled.
        var obj = PopupParts.Child("Achievements", parent, active: false);
        obj.AddComponent<Panel>();
        WindowTransitions.SlideIn(obj, new System.Numerics.Vector3(0f, -40f, 0f));
        var panel = obj.AddComponent<AchievementsPanel>();
        panel._getRewardPopup = reward;
        MenusKit.Text("Title", obj.Transform, "AchievementsTitle", 0f, 232f, 34f, MenusKit.Ink);
        for (var row = 0; row < AchievementsPanel.RowsPerPage; row++)
        {
            // Rows step down by 52, leaving 6 between faces 46 high. The eighth row lies at 170 -
            // 7 * 52 = -194 and ends at -217, above the paging buttons' top edge at -240; a ninth
            // would run into them.
            var y = 170f - row * 52f;
            var face = PopupParts.Block("Row" + row.ToString(System.Globalization.CultureInfo.InvariantCulture), obj.Transform, 0f, y, 900f, 46f, MenusKit.Dark, depth: 3);
            var title = PopupParts.Caption("Title", face.Transform, "", -180f, 0f, 20f);
            title.Depth = 5;
            var progress = PopupParts.Caption("Progress", face.Transform, "", 210f, 0f, 20f);
            (progress.Depth, progress.Color) = (5, MenusKit.Accent);
            // No target or handler name is given, because the handler needs the row number; the
            // click is attached below.
            var (claim, caption) = MenusKit.Button("Claim", face.Transform, 370f, 0f, 140f, 38f, MenusKit.Go, null, "", "", fontSize: 18f);
            // A for loop has one variable for all its passes, so a lambda capturing row itself
            // would see its final value, 8, on every button. The copy keeps each button's own row.
            var index = row;
            var button = claim.GetComponent<Button>()!;
            button.Clicked.Add(() => panel.OnClickClaim(index));
            // Refresh reads the four lists with one index and hides a row through its title's
            // parent, so the title must stay a direct child of the face.
            panel._titles.Add(title);
            panel._progress.Add(progress);
            panel._claimCaptions.Add(caption);
            panel._claimButtons.Add(button);
        }
        MenusKit.Button("Previous", obj.Transform, -120f, -265f, 200f, 50f, MenusKit.Quiet, obj, nameof(AchievementsPanel.OnClickPrevious), "AchievementPrevious");
        MenusKit.Button("Next", obj.Transform, 120f, -265f, 200f, 50f, MenusKit.Quiet, obj, nameof(AchievementsPanel.OnClickNext), "AchievementNext");
        return panel;
    }

    public static ComebackGiftPopup ComebackGift(Transform parent, GetRewardPopup reward)
    {
        var (root, frame) = MenusPopups.Frame(nameof(ComebackGiftPopup), parent, 600f, 340f);
        var popup = root.AddComponent<ComebackGiftPopup>();
        popup._getRewardPopup = reward;
        MenusKit.Text("Title", frame, "ComebackGiftTitle", 0f, 120f, 32f, MenusKit.Ink);
        MenusKit.Text("Body", frame, "ComebackGiftBody", 0f, 60f, 22f, MenusKit.Dim);
        MenusKit.Sprite("Coin", frame, "coin", -50f, 0f, 48f, 48f, depth: 6);
        // Starts empty; the popup keeps the label in _coins because the amount is not known at
        // build time.
        popup._coins = MenusKit.Text("Coins", frame, "", 30f, 0f, 32f, new Color(0.98f, 0.82f, 0.3f));
        var collect = PopupParts.Button("Collect", frame, "", 0f, -110f, PopupParts.Confirm, root, nameof(ComebackGiftPopup.OnClickCollect));
        collect.SceneObject.AddComponent<Localize>().Key = "DailyBonusCollect";
        return popup;
    }
}
