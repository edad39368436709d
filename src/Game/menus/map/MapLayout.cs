/*
 * Builds the whole map screen as one inactive tree and wires its components together by setting
 * their fields. Build makes the carousel first, then one page per entry of the user's region list,
 * and last the mission panel, which receives the carousel's centring component. Page returns the
 * region page with its city map, and Anchors uses that map to find where pins should stand. The
 * region list is read once during Build, so it must be loaded beforehand: a null list gives a
 * carousel without pages. Positions are offsets from the parent's centre, y up.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Menu;

/// <summary>
/// The map at 1280×720: the region carousel on the left under the region's name and its arrows,
/// one page per region with its picture, locked look, download bar and pins, and the mission
/// panel on the right. Each page's picture is its city's map. The first city's pins are placed
/// by hand; the other cities get theirs from the templates through the pin populator, beside the
/// places their contracts play.
/// </summary>
internal static class MapLayout
{
    /// <summary>
    /// With pages 800 wide the carousel covers x from -590 to 210 of a screen that runs from -640
    /// to 640, which leaves the right side for the mission panel.
    /// </summary>
    public const float CarouselX = -190f;
    public const float CarouselY = -40f;
    /// <summary>
    /// CityMap derives its own width and height from these two, so changing them also changes the
    /// scale at which each city is drawn and where its contract spots fall.
    /// </summary>
    public const float PageWidth = 800f;
    public const float PageHeight = 470f;
    /// <summary>
    /// Must exceed PageWidth: the centred page ends at 400 and its neighbour starts at 840 - 400 =
    /// 440, outside the clipped region.
    /// </summary>
    private const float PageSpacing = 840f;

    public static (Missions Missions, RegionsPinsPopulator Populator) Build(Transform parent, TutorialPopups director, Transform popups)
    {
        var obj = PopupParts.Child(MenusScene.MapScreen, parent, active: false);
        WindowTransitions.SlideIn(obj, new Vector3(0f, -40f, 0f));
        var templates = PopupParts.Child("PinTemplates", obj.Transform, active: false);

        var scrollObject = PopupParts.Child("Carousel", obj.Transform, CarouselX, CarouselY);
        var scroll = scrollObject.AddComponent<ScrollView>();
        scroll.Movement = ScrollMovement.Horizontal;
        (scroll.Panel.Depth, scroll.Panel.Clipping, scroll.Panel.ClipRegion) = (3, PanelClipping.Clip, new Vector4(0f, 0f, PageWidth, PageHeight));
        var pages = PopupParts.Child("Pages", scrollObject.Transform);
        var centre = pages.AddComponent<CenterOnChild>();
        // Enabling the screen does not pick a page by itself; the mission panel gets this
        // component below.
        centre.CenterOnEnable = false;
        var populator = pages.AddComponent<RegionsPinsPopulator>();
        (populator._mapsScrollView, populator._tutorialPopups) = (scroll, director);
        populator._pinPrefabs = MapPinTemplates.Build(templates.Transform);

        var regions = App.User?.Regions;
        // Place and pin style follow the index in the list, not the region's number: entries stand
        // at 0, 840, 1680, and only the first takes the hand-placed pins.
        for (var k = 0; regions is not null && k < regions.Count; k++)
        {
            var (page, map) = Page(pages.Transform, regions[k], k * PageSpacing, scroll);
            if (k == 0) MapPinTemplates.PlaceFirstCity(page, scroll);
            else Anchors(page, map);
        }

        var missions = MissionsLayout.Build(obj, popups);
        missions._regionCenterChild = centre;
        return (missions, populator);
    }

    private static (Region Page, CityMap? Map) Page(Transform parent, RegionData data, float x, ScrollView scroll)
    {
        var obj = PopupParts.Child("Region" + data.Number, parent, x, 0f, active: false);
        var page = obj.AddComponent<Region>();
        page._data = data;
        PopupParts.Block("Frame", obj.Transform, 0f, 0f, PageWidth - 8f, PageHeight - 8f, MenusKit.Dark, depth: 1);
        // Same size as CityMap.Width by CityMap.Height (780 by 450) and centred on the page, so a
        // map point and a page point are the same; another size or offset would part the drawn
        // rings from the pins.
        var background = PopupParts.Block("Background", obj.Transform, 0f, 0f, PageWidth - 20f, PageHeight - 20f, MenusKit.Quiet, depth: 2);
        // A drag on the picture scrolls the carousel.
        background.SceneObject.AddComponent<DragScrollView>().ScrollView = scroll;
        page._unlockedBackground = background;
        // Null when the city has no readable layout; the page then keeps the plain block and its
        // anchors fall back to fixed positions.
        var map = CityMap.Attach(background, data);

        var locked = PopupParts.Child("Locked", obj.Transform);
        // Over the pins: a locked city offers nothing to tap.
        var shade = PopupParts.Block("Shade", locked.Transform, 0f, 0f, PageWidth - 20f, PageHeight - 20f, new Engine.Maths.Color(0.05f, 0.07f, 0.1f, 0.94f), depth: 12);
        // The shade covers the picture and its drag handler, so it needs one of its own for a
        // locked page to scroll.
        shade.SceneObject.AddComponent<DragScrollView>().ScrollView = scroll;
        MenusKit.Sprite("Lock", locked.Transform, "lock", 0f, 40f, 96f, 96f, depth: 13);
        MenusKit.Text("Caption", locked.Transform, "MapRegionLocked", 0f, -50f, 26f, MenusKit.Dim, depth: 13);
        page._lockedObject = locked;
        page._downloadStatus = DownloadStatus(obj.Transform);
        obj.SetActive(true);
        return (page, map);
    }

    // The second city and later ones: anchors where the populator places the template pins, the
    // mission pins' beside the places their contracts play, where the map can tell.
    private static void Anchors(Region page, CityMap? map)
    {
        var t = page.Transform;
        List<(Vector2 Centre, Vector2 Half)> taken = [];
        Region.PinPosition Fixed(Region.PinType type, float x, float y)
        {
            taken.Add((new Vector2(x, y), MapTagPlacement.Half));
            return Anchor(t, type, x, y);
        }
        // The given x and y serve only as a fallback, when there is no map, no known place, or a
        // spot off the map: one at x = 395 fails because the map ends at 390.
        Region.PinPosition Near(Region.PinType type, LevelData.Type level, float x, float y)
        {
            if (map?.SpotOf(level, 0) is not { } spot || !map.Projection.Shows(spot)) return Fixed(type, x, y);
            var at = MapTagPlacement.Beside(spot, taken, CityMap.Width, CityMap.Height);
            return Anchor(t, type, at.X, at.Y);
        }
        // These two come before the mission anchors so that their boxes are already in the taken
        // list when Beside looks for room.
        var timeEvent = Fixed(Region.PinType.TimeEvent, -250f, -150f);
        var tournament = Fixed(Region.PinType.Tournament, 250f, -150f);
        page.PinWayPoints =
        [
            Near(Region.PinType.Main, LevelData.Type.Normal, 190f, 90f),
            Near(Region.PinType.Special, LevelData.Type.Special, -210f, 120f),
            Near(Region.PinType.MainRepetition, LevelData.Type.Repetition, 40f, -110f),
            timeEvent,
            tournament,
        ];
    }

    internal static Region.PinPosition Anchor(Transform page, Region.PinType type, float x, float y) =>
        new(PopupParts.Child(type + "Anchor", page, x, y).Transform, type);

    private static RegionDownloadStatus DownloadStatus(Transform page)
    {
        // The centre lies at -235 + 56 = -179, so the card, 84 high, ends at -221, just above the
        // picture's lower edge at -225. Its depths start at 16 to stay above the locked shade and
        // its caption.
        var obj = PopupParts.Child("Download", page, 0f, -PageHeight / 2f + 56f, active: false);
        var status = obj.AddComponent<RegionDownloadStatus>();
        var root = PopupParts.Child("Root", obj.Transform);
        status._root = root;
        PopupParts.Block("Card", root.Transform, 0f, 0f, 440f, 84f, MenusKit.Dark, depth: 16);
        status._titleLabel = MenusKit.Text("Title", root.Transform, "", 0f, 22f, 20f, MenusKit.Ink, depth: 17);
        var progress = PopupParts.Child("Progress", root.Transform);
        status._progressRoot = progress;
        var back = PopupParts.Block("Bar", progress.Transform, 0f, -6f, 400f, 14f, new Engine.Maths.Color(0.09f, 0.11f, 0.16f), depth: 17);
        var fill = PopupParts.Block("Fill", back.Transform, 0f, 0f, 392f, 8f, MenusKit.Accent, depth: 18);
        status._progressBar = back.SceneObject.AddComponent<ProgressBar>();
        status._progressBar.Foreground = fill;
        status._progressLabel = MenusKit.Text("Bytes", progress.Transform, "", 0f, -28f, 16f, MenusKit.Dim, depth: 17);
        // Both error lines share one position, and the progress bar and the button use the same
        // strip under the title, so they are legible only while one of them is active.
        var error = PopupParts.Child("Error", root.Transform);
        status._errorRoot = error;
        status._errorNoConnectionLabel = MenusKit.Text("NoConnection", error.Transform, "WeaponDownloadNoConnection", 0f, -14f, 18f, MenusKit.Accent, depth: 17).SceneObject;
        status._errorDownloadLabel = MenusKit.Text("Failed", error.Transform, "MapRegionDownloadFailed", 0f, -14f, 18f, MenusKit.Accent, depth: 17).SceneObject;
        // No target or method name is passed, because the click is connected directly to the
        // status component below.
        var (button, caption) = MenusKit.Button("DownloadButton", root.Transform, 0f, -18f, 200f, 40f, MenusKit.Accent, null, "", "MapRegionDownload", fontSize: 18f);
        // Above the card and the pins.
        (button.GetComponent<SpriteWidget>()!.Depth, caption.Depth) = (17, 18);
        button.GetComponent<Button>()!.Clicked.Add(status.OnDownloadPressed);
        status._downloadButton = button;
        return status;
    }
}
