/*
 * Builds the event screen's object tree in code and stores the parts in the fields that
 * TimeLimitedEventScreen and its cells later read. Build is the entry point: it creates the hidden
 * root and the screen component, then the mission column, the prize column and the card row,
 * calling Cell for each card and Thanks for the popup; Cell in turn calls Download. Labels that
 * Build creates with an empty text are filled by the screen's update methods. Buttons reach their
 * handlers by method name on a given object, so handler and object must match.
 */
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.UI;
using Menu;
using static PopupParts;

/// <summary>
/// The time-limited event screen for a 1280×720 view: the event's title across the top, its
/// mission picture and brief on the left with the counter, requirement, countdown and start
/// button, the prize weapon in the viewer on the right, and one card per sub-event along the
/// bottom. Built hidden under the navigator's screens, with the prize popup on the popup layer.
/// </summary>
internal static class TimeLimitedEventLayout
{
    public const string ScreenName = "TimeLimitedEvent";
    /// <summary>
    /// The screen walks its cells, not the sub-events, so a fourth sub-event would get no card. The
    /// x offsets in Build centre the row only for three.
    /// </summary>
    public const int Cells = 3;

    private static readonly Color _gold = new(1f, 0.8f, 0.3f);
    private static readonly Color _won = new(0.36f, 0.84f, 0.46f);
    private static readonly Color _missed = new(0.86f, 0.3f, 0.26f);

    /// <summary>
    /// The interactor is not passed in; the screen looks it up on first use. Every other reference
    /// the caller gives is stored before any child is built.
    /// </summary>
    public static TimeLimitedEventScreen Build(Transform screens, Transform popups, RifleView view, Control control, Missions missions, Arsenal arsenal, Menu.Screen arsenalScreen)
    {
        var obj = Child(ScreenName, screens, active: false);
        WindowTransitions.SlideIn(obj, new Vector3(0f, -40f, 0f));
        var screen = obj.AddComponent<TimeLimitedEventScreen>();
        var t = obj.Transform;
        (screen.rifleView, screen._mission, screen._control, screen._arsenal, screen._screenArsenal) = (view, missions, control, arsenal, arsenalScreen);

        screen._eventTitle = MenusKit.Text("Title", t, "", 0f, 240f, 36f, _gold);
        var left = Child("Mission", t, -400f, 0f).Transform;
        // The 380×220 frame at depth 4 shows as a 6-unit border around the 368×208 picture at
        // depth 5, whose size matches the painted level pictures.
        Block("Frame", left, 0f, 100f, 380f, 220f, MenusKit.Dark, depth: 4);
        var picture = Child("Picture", left, 0f, 100f).AddComponent<TextureWidget>();
        (picture.Width, picture.Height, picture.Depth) = (368f, 208f, 5);
        screen._missionTexture = picture;
        screen._missionBrief = Caption("Brief", left, "", 0f, -40f, 18f, width: 380f);
        // Both fields hold the same label; UpdateUI writes the brief through _missionBrief.
        screen.missionDescription = screen._missionBrief;
        screen.currentMissionLabel = MenusKit.Text("Counter", left, "", 0f, -100f, 30f, MenusKit.Ink);
        MenusKit.Text("CounterCaption", left, "TimeLimitedEventWins", 0f, -126f, 16f, MenusKit.Dim);

        var requirement = Child("Requirement", left, 0f, -156f);
        screen._groupRequirement = requirement;
        // The two icons share one position, and UpdateRequirement switches on exactly one of them.
        screen.requirementMetIcon = Block("Met", requirement.Transform, -110f, 0f, 20f, 20f, _won, depth: 6).SceneObject;
        screen.requirementNotMetIcon = Block("NotMet", requirement.Transform, -110f, 0f, 20f, 20f, _missed, depth: 6).SceneObject;
        screen._labelRequirement = MenusKit.Text("Label", requirement.Transform, "", 10f, 0f, 18f, MenusKit.Ink);

        screen.timeLeftLabel = MenusKit.Text("TimeLeft", left, "", 0f, -190f, 22f, MenusKit.Accent);
        // The press is sent by name to obj, which carries the screen component; nameof keeps the
        // name in step if the method is renamed.
        var (start, _) = MenusKit.Button("Start", left, 0f, -250f, 240f, 60f, MenusKit.Go, obj, nameof(TimeLimitedEventScreen.OnStartMissionPressed), "MapStart", fontSize: 26f);
        screen.startMissionButton = start.GetComponent<Button>();

        var prize = Child("Prize", t, 320f, 0f).Transform;
        MenusKit.Text("PrizeCaption", prize, "TimeLimitedEventPrize", 0f, 200f, 18f, MenusKit.Dim);
        screen._labelWeaponName = MenusKit.Text("WeaponName", prize, "", 0f, 170f, 28f, MenusKit.Ink);
        screen._completed = MenusKit.Text("Completed", prize, "TimeLimitedEventCompleted", 0f, 136f, 22f, _won).SceneObject;
        // The goal caption sits under Single and vanishes with it for events with several
        // sub-events, while the Completed text is a sibling and can show for both kinds.
        var single = Child("Single", prize);
        screen._singleEventObjects = single;
        screen._contentGroup = MenusKit.Text("Goal", single.Transform, "TimeLimitedEventGoal", 0f, -160f, 18f, MenusKit.Dim).SceneObject;

        var table = Child("SubEvents", t, 160f, -200f);
        screen._subeventsTable = table;
        // Offsets come out as -220, 0 and 220; with cards 204 wide that leaves a 16-unit gap
        // between neighbours.
        for (var i = 0; i < Cells; i++) screen._subeventCells.Add(Cell(table.Transform, (i - 1) * 220f));

        // The viewpoint is a child of the viewer, so its position and rotation are relative to it.
        // The look direction drops 0.2 for each 1.8 forward, a tilt of about 6 degrees.
        var customView = WeaponModelKit.Node("Event View", view.Transform, new Vector3(-0.45f, 0.25f, -2.4f)).Transform;
        customView.LocalRotation = Rotation.LookRotation(new Vector3(0f, -0.2f, 1.8f));
        screen._customView = customView;
        screen._weaponThanks = Thanks(popups, view);
        // This navigation screen lists the window as its content; MarkReturn hands it to the menus
        // so they can reopen the event after a level.
        screen._timeLimitedScreen = obj.AddComponent<Menu.Screen>();
        screen._timeLimitedScreen.Windows.Add(screen);
        return screen;
    }

    /// <summary>
    /// Builds one card with its texts, picture and download status. The screen fills it through the
    /// cell's Setup, so nothing here depends on which sub-event it will show.
    /// </summary>
    private static TimeLimitedSubEventCell Cell(Transform parent, float x)
    {
        var obj = Child("Cell", parent, x, 0f);
        var cell = obj.AddComponent<TimeLimitedSubEventCell>();
        var t = obj.Transform;
        var card = MenusKit.Sprite("Card", t, "button", 0f, 0f, 204f, 190f, depth: 4);
        (card.Type, card.Color) = (SpriteType.Sliced, MenusKit.Dark);
        cell._flare = Block("Flare", t, 0f, 26f, 196f, 70f, _gold with { A = 0.25f }, depth: 5).SceneObject;
        var thumb = Child("Thumbnail", t, 0f, 22f).AddComponent<TextureWidget>();
        (thumb.Width, thumb.Height, thumb.Depth) = (180f, 64f, 6);
        cell._textureWeapon = thumb;
        cell._labelDate = MenusKit.Text("Date", t, "", 0f, 76f, 14f, MenusKit.Dim);
        cell._labelWeaponName = MenusKit.Text("WeaponName", t, "", 0f, -22f, 18f, MenusKit.Ink);
        // The countdown, completed and failed texts all sit at y -46, so they are legible only
        // when one is visible at a time.
        cell._labelTimeLeft = MenusKit.Text("TimeLeft", t, "", 0f, -46f, 15f, MenusKit.Accent);
        cell._objectCompleted = MenusKit.Text("Completed", t, "TimeLimitedEventCompleted", 0f, -46f, 18f, _won).SceneObject;
        cell._objectFailed = MenusKit.Text("Failed", t, "TimeLimitedEventFailed", 0f, -46f, 18f, _missed).SceneObject;
        MenusKit.Button("MoreInfo", t, 0f, -76f, 150f, 30f, MenusKit.Quiet, obj, nameof(TimeLimitedSubEventCell.OnPressedMoreInfo), "TimeLimitedEventMoreInfo", fontSize: 15f);
        cell._downloadStatus = Download(t);
        return cell;
    }

    // The cell's wait for its weapon: a caption and a thin bar where the picture will be.
    internal static WeaponDownloadStatus Download(Transform cell)
    {
        // The component sits above Root, and only Root starts inactive, so hiding the visuals does
        // not deactivate the object that carries the status.
        var status = Child("Download", cell, 0f, 22f).AddComponent<WeaponDownloadStatus>();
        var root = Child("Root", status.Transform, active: false);
        status._root = root;
        var progress = Child("Progress", root.Transform);
        status._progressRoot = progress;
        var back = Block("Bar", progress.Transform, 0f, -10f, 160f, 10f, new Color(0.09f, 0.11f, 0.16f), depth: 6);
        // The 156×6 fill leaves a 2-unit margin inside the 160×10 bar and is drawn one depth above
        // it.
        var fill = Block("Fill", back.Transform, 0f, 0f, 156f, 6f, MenusKit.Accent, depth: 7);
        status._progressBar = back.SceneObject.AddComponent<ProgressBar>();
        status._progressBar.Foreground = fill;
        MenusKit.Text("Caption", progress.Transform, "WeaponDownloading", 0f, 10f, 14f, MenusKit.Dim);
        // Error is a sibling of Progress, so either can be shown without the other.
        var error = Child("Error", root.Transform);
        status._errorRoot = error;
        status._errorNoConnectionLabel = MenusKit.Text("NoConnection", error.Transform, "WeaponDownloadNoConnection", 0f, 0f, 14f, MenusKit.Accent).SceneObject;
        status._errorDownloadLabel = MenusKit.Text("Failed", error.Transform, "WeaponDownloadFailed", 0f, 0f, 14f, MenusKit.Accent).SceneObject;
        return status;
    }

    /// <summary>
    /// The popup hangs under the popups parent rather than the event screen, so hiding the screen's
    /// object does not hide it. Its title and note start empty.
    /// </summary>
    private static BuyWeaponThanks Thanks(Transform popups, RifleView view)
    {
        var (root, frame) = MenusPopups.Frame("BuyWeaponThanks", popups, 560f, 300f);
        var thanks = root.AddComponent<BuyWeaponThanks>();
        MenusKit.Text("Congratulations", frame, "TimeLimitedEventCongratulations", 0f, 100f, 30f, _gold);
        thanks._title = MenusKit.Text("Title", frame, "", 0f, 50f, 26f, MenusKit.Ink);
        thanks._note = Caption("Note", frame, "", 0f, 10f, 18f, width: 480f);
        thanks._rifleView = view;
        MenusKit.Button("Ok", frame, 0f, -100f, 200f, 52f, MenusKit.Accent, root, nameof(Window.Dismiss), "PopupOk");
        return thanks;
    }
}
