/*
 * Builds the mission panel's scene objects in code and ties them to one Missions component, which
 * Build adds to the map before anything else because the later steps store widgets in its fields
 * or bind buttons to its methods. Header hangs its widgets on the map itself, while Mission and
 * Notes receive the card's transform, so their coordinates are relative to PanelX and PanelY.
 * Build then adds the buttons and the banner, passes the component to MapPopups and returns it. No
 * state is kept here. Labels that depend on the selection start empty and get their text through
 * those fields.
 */
using Engine.Core;
using Engine.UI;
using Menu;

/// <summary>
/// The mission panel on the map's right: the mission's number line with its stepping arrows, its
/// title, briefing, rewards and energy cost, the empty, locked and daily-locked notes, Start and the
/// diamond video; above the carousel the region's name between its arrows.
/// </summary>
internal static class MissionsLayout
{
    public const float PanelX = 430f;
    public const float PanelY = -45f;
    /// <summary>
    /// Measured on the map: -45 - 185 = -230. Build subtracts PanelY again because the button hangs
    /// under the card, which puts it at -185 there, so moving PanelY carries the button along.
    /// </summary>
    public const float StartY = PanelY - 185f;

    public static Missions Build(SceneObject map, Transform popups)
    {
        var missions = map.AddComponent<Missions>();
        Header(missions, map);
        var card = PopupParts.Child("Panel", map.Transform, PanelX, PanelY);
        PopupParts.Block("Card", card.Transform, 0f, 0f, 380f, 550f, PopupParts.Card, depth: 1);
        Mission(missions, card.Transform);
        Notes(missions, card.Transform);

        var start = MenusKit.Button("Start", card.Transform, 0f, StartY - PanelY, 260f, 70f, MenusKit.Go, null, "", "MapStart", fontSize: 30f);
        missions._missionStartButton = start.Button.GetComponent<Button>();
        // Bound to TryStartMission, not StartMission, which would skip the energy check and the
        // upgrade popups.
        missions._missionStartButton!.Clicked.Add(missions.TryStartMission);
        var video = MenusKit.Button("WatchVideo", card.Transform, 0f, -252f, 230f, 48f, MenusKit.Quiet, null, "", "", "play", 18f);
        video.Button.GetComponent<Button>()!.Clicked.Add(missions.OnClickToWatchVideo);
        missions._watchVideoButton = video.Button;
        // The button's own caption doubles as the diamond count; Missions.OnEnable writes the
        // localized name, an "x" and the number into it.
        missions.diamondsNum = video.Caption;
        var unlock = MenusKit.Button("ChapterDone", map.Transform, -190f, -305f, 220f, 40f, MenusKit.Quiet, null, "", "MapChapterDone", fontSize: 16f);
        unlock.Button.GetComponent<Button>()!.Clicked.Add(missions.OnClickToRegionUnlock);
        // ShowRegionButtons shows this button only while a TestController exists with
        // beQuickPassLevel set; the achievements button below depends on beAchievement in the same
        // way.
        missions._regionUnlockButton = unlock.Button;
        var achievements = MenusKit.Button("Achievements", map.Transform, 40f, -305f, 200f, 40f, MenusKit.Quiet, null, "", "MapAchievements", fontSize: 16f);
        achievements.Button.GetComponent<Button>()!.Clicked.Add(missions.OnClickToAchievement);
        missions.btnAchievement = achievements.Button;

        var top = PopupParts.Child("BoostBanner", map.Transform, MapLayout.CarouselX, 200f, active: false);
        PopupParts.Block("Back", top.Transform, 0f, 0f, 600f, 34f, new Engine.Maths.Color(0.5f, 0.32f, 0.08f, 0.92f), depth: 8);
        missions._labelTopText = MenusKit.Text("Label", top.Transform, "", 0f, 0f, 18f, MenusKit.Ink, depth: 9);
        missions._topText = top;

        MapPopups.Build(missions, popups);
        return missions;
    }

    /// <summary>
    /// The arrows sit 240 to either side of the name. They need no end checks here, since
    /// StepRegion ignores a step past the first or last region.
    /// </summary>
    private static void Header(Missions missions, SceneObject map)
    {
        var x = MapLayout.CarouselX;
        missions._regionNameLabel = MenusKit.Text("RegionName", map.Transform, "", x, 232f, 34f, MenusKit.Ink);
        missions._regionNameLabel.Effect = TextEffect.Shadow;
        missions._regionPreviousButton = Arrow("PreviousRegion", map.Transform, x - 240f, 232f, "arrow_left", missions.PreviousRegion);
        missions._regionNextButton = Arrow("NextRegion", map.Transform, x + 240f, 232f, "arrow_right", missions.NextRegion);
    }

    /// <summary>
    /// Everything here hangs under one object that starts inactive, so switching _missionTypeInfo
    /// shows or hides the whole mission view at once.
    /// </summary>
    private static void Mission(Missions missions, Transform card)
    {
        var info = PopupParts.Child("Mission", card, active: false);
        var t = info.Transform;
        missions._missionTypeInfo = info;
        // The region's picture as a dimmed band behind the number line keeps the city in view.
        missions._regionPreviewPortrait = Portrait("RegionPreview", t, 235f, 360f, 64f, new Engine.Maths.Color(0.55f, 0.55f, 0.55f));
        // This label and the next share one spot, so text showing in both would overlap.
        missions._missionTypeLabelNumbers = MenusKit.Text("Number", t, "", 0f, 235f, 22f, MenusKit.Dim);
        missions._missionRepetitionLabelNumbers = MenusKit.Text("MapTitle", t, "", 0f, 235f, 22f, MenusKit.Dim);
        missions._missionPreviousButton = Arrow("PreviousMission", t, -150f, 235f, "arrow_left", missions.PreviousMission, 44f);
        missions._missionNextButton = Arrow("NextMission", t, 150f, 235f, "arrow_right", missions.NextMission, 44f);
        missions._missionTitleLabel = MenusKit.Text("Title", t, "", 0f, 190f, 28f, MenusKit.Accent);
        missions._missionDescriptionLabel = PopupParts.Caption("Brief", t, "", 0f, 110f, 19f, width: 330f);
        // Depth 8 keeps the briefing in front of the card at depth 1 and the region picture at
        // depth 2.
        missions._missionDescriptionLabel.Depth = 8;
        var completed = MenusKit.Sprite("Completed", t, "check", -70f, 30f, 30f, 30f, depth: 8);
        (completed.Atlas, completed.Color) = (WeaponInfoAtlas.Get(), MenusKit.Go);
        // The caption is a child of the check mark, so hiding _missionCompletedWidget hides both.
        // Its offset of 70 from the mark's -70 puts it at the card's middle, x = 0.
        MenusKit.Text("Caption", completed.Transform, "MapCompleted", 70f, 0f, 20f, MenusKit.Go);
        missions._missionCompletedWidget = completed.SceneObject;

        MenusKit.Text("RewardCaption", t, "MapReward", -100f, -25f, 18f, MenusKit.Dim);
        MenusKit.Sprite("Coin", t, "coin", 10f, -25f, 26f, 26f, depth: 8);
        missions._softCurrencyRewardLabel = MenusKit.Text("Coins", t, "", 80f, -25f, 22f, MenusKit.Ink);
        // No caption or icon stands beside this label, unlike the coin and energy rows, so its
        // text must say on its own that it is XP.
        missions._xpRewardLabel = MenusKit.Text("XP", t, "", 80f, -60f, 20f, MenusKit.Ink);
        MenusKit.Text("EnergyCaption", t, "EnergyName", -100f, -100f, 18f, MenusKit.Dim);
        missions._missionEnergyCostLabel = MenusKit.Text("Energy", t, "", 80f, -100f, 22f, MenusKit.Accent);
    }

    private static void Notes(Missions missions, Transform card)
    {
        missions._missionEmptyInfo = MenusKit.Text("Empty", card, "MapNoMission", 0f, 120f, 22f, MenusKit.Dim).SceneObject;
        // Children are placed relative to this group at 110: the lock lands at 160 on the card,
        // the text at 80 and the picture at -50.
        var locked = PopupParts.Child("RegionLocked", card, 0f, 110f);
        MenusKit.Sprite("Lock", locked.Transform, "lock", 0f, 50f, 64f, 64f, depth: 8);
        PopupParts.Caption("Text", locked.Transform, "", 0f, -30f, 20f, width: 320f).SceneObject.AddComponent<Localize>().Key = "MapRegionLockedInfo";
        missions._regionLockedInfo = locked;
        // A locked chapter still shows where it goes, under the lock.
        missions._regionUnlockPortrait = Portrait("RegionUnlock", locked.Transform, -160f, 320f, 160f, new Engine.Maths.Color(0.7f, 0.7f, 0.7f));
        var daily = PopupParts.Child("DailyLocked", card, 0f, 110f);
        missions._dailyLockedLabelNumbers = MenusKit.Text("Title", daily.Transform, "", 0f, 40f, 24f, MenusKit.Accent);
        missions._dailyLockedTimer = MenusKit.Text("Timer", daily.Transform, "", 0f, 0f, 20f, MenusKit.Ink);
        missions._dailyLockedInfo = daily;
        // The notes are built active and switched off together once complete, so none shows until
        // a refresh picks it.
        foreach (var note in new[] { missions._missionEmptyInfo, locked, daily }) note.SetActive(false);
    }

    /// <summary>
    /// The texture stays unset here; Missions.ShowRegionPicture later gives both portraits the same
    /// image, so they differ only in size, place and tint.
    /// </summary>
    private static TextureWidget Portrait(string name, Transform parent, float y, float width, float height, Engine.Maths.Color tint)
    {
        var portrait = PopupParts.Child(name, parent, 0f, y).AddComponent<TextureWidget>();
        (portrait.Width, portrait.Height, portrait.Depth, portrait.Color) = (width, height, 2, tint);
        return portrait;
    }

    /// <summary>
    /// The button goes on the sprite's own object, and returning it lets the caller keep it in a
    /// Missions field. The mission arrows pass 44 to stay smaller than the region arrows' default
    /// of 60.
    /// </summary>
    private static Button Arrow(string name, Transform parent, float x, float y, string sprite, Action clicked, float size = 60f)
    {
        var arrow = MenusKit.Sprite(name, parent, sprite, x, y, size, size, depth: 8);
        var button = arrow.SceneObject.AddComponent<Button>();
        button.Clicked.Add(clicked);
        return button;
    }
}
