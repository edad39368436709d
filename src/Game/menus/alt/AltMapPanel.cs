/*
 * Builds the map panel's template in code and wires its components to each other. Build creates
 * the scroll view with its first region page, fills one configuration entry per city from the pin
 * table, then adds the mission card and the back button. Pages, Page and Pin make the left side,
 * MissionCard and Notice the right. Buttons reach their handlers by target object and method name,
 * so a handler's component must sit on the object given as the target.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Engine.UI.CanvasUI;
using Menu;

/// <summary>
/// The alternative map as a panel template: a scroll view of region pages (the first built here,
/// the others copied by the panel as it opens) followed by a closing card and an end spacer, the
/// pins' places for each city, and the mission card on the right.
/// </summary>
public static class AltMapPanel
{
    /// <summary>
    /// The viewport, the content, the stack's step and the page itself take this width, so one step
    /// of the stack moves exactly one page.
    /// </summary>
    public const float PageWidth = 760f;
    public const float PageHeight = 500f;

    public static readonly (float X, float Y) Back = (-540f, -316f);

    // Each city's pins: kind, repetition index and place on the page.
    private static readonly (MissionType Kind, int Index, float X, float Y)[][] _pins =
    [
        [(MissionType.Main, 0, -200f, 60f), (MissionType.TopSecret, 0, 160f, 140f), (MissionType.Wanted, 0, -40f, -120f), (MissionType.Firefight, 1, 230f, -60f), (MissionType.Daily, 0, -260f, -170f)],
        [(MissionType.Main, 0, -120f, 130f), (MissionType.TopSecret, 0, 230f, 40f), (MissionType.Wanted, 0, -240f, -60f), (MissionType.Firefight, 1, 60f, -150f), (MissionType.Daily, 0, 260f, -180f)],
    ];

    /// <summary>
    /// The name must equal the path the panel manager opens the panel by, so both use the same
    /// prefix and panel name. Building waits until the template is needed.
    /// </summary>
    public static void Register() => Templates.Register(AltPanelManager.UiPrefabPath + PanelMissionsMap.PanelName, Build);

    private static void Build(SceneObject root)
    {
        var parts = AltMenusKit.Root(root);
        var map = root.AddComponent<PanelMissionsMap>();
        var (scroll, first) = Pages(parts, new Vector2(-215f, -10f));
        // The pin table decides the number of cities: another row adds an entry here and widens
        // the scroll content by a page.
        for (var city = 0; city < _pins.Length; city++)
        {
            // The first city uses the page built above. The others stay null, which marks the
            // pages the panel has to copy.
            var entry = new RegionItemUIConfig { regionItemUI = city == 0 ? first : null };
            foreach (var (kind, index, x, y) in _pins[city])
                entry.missionPinUIList.Add(new MissionPinUIConfig { missionType = kind, repetitionIndex = index, localPostion = new Vector3(x, y, 0f) });
            map.regionItemUIConfigs.Add(entry);
        }
        // The card comes after the pages because it needs their scroll view.
        map._missionInfo = MissionCard(parts, root, scroll);
        AltMenusKit.Button(parts, "BackButton", Back.X, Back.Y, 170f, 52f, AltMenusKit.Quiet, "MenuBack", root, nameof(PanelMissionsMap.OnClickToBack));
    }

    /// <summary>
    /// Returns the scroll view for the mission card and the first page for the city entries. The
    /// children are added in the order page, closing card, end spacer, which is the order the stack
    /// lays them out in.
    /// </summary>
    private static (ScrollRect Scroll, RegionItemUI First) Pages(CanvasParts parts, Vector2 at)
    {
        var viewport = parts.Holder("Viewport", at.X, at.Y, PageWidth, PageHeight);
        // Pages beside the one in view are cut off at the viewport's edges.
        var clip = viewport.AddComponent<Panel>();
        (clip.Clipping, clip.ClipRegion) = (PanelClipping.Clip, new Vector4(0f, 0f, PageWidth, PageHeight));
        // The content holds one page per city of the list, side by side.
        var content = parts.Under(viewport.Transform).Holder("Content", 0f, 0f, PageWidth * _pins.Length, PageHeight);
        // Scrolling is horizontal only. The content is as wide as the cities alone, 1520 for two,
        // so the closing card and spacer lie outside its range.
        var scroll = viewport.AddComponent<ScrollRect>();
        (scroll.Viewport, scroll.Content, scroll.Vertical) = (viewport.GetComponent<RectTransform>(), content.GetComponent<RectTransform>(), false);
        // The step is one page to the right, counted from the content's edge rather than its
        // middle.
        var stack = content.AddComponent<ChildStack>();
        (stack.step, stack.fromEdge) = (new Vector2(PageWidth, 0f), true);
        var pages = parts.Under(content.Transform);
        var first = Page(pages);
        // The closing card peeks in past the last city when the player drags beyond it.
        var more = pages.Holder("MoreCities", 0f, 0f);
        var moreParts = pages.Under(more.Transform);
        // The centre works out at -180, so the 360 wide card spans -360 to 0 and begins 20 inside
        // the left edge of its page slot.
        AltMenusKit.Card9(moreParts, "Card", -PageWidth / 2f + 200f, 0f, 360f, PageHeight, AltMenusKit.Card);
        AltMenusKit.Caption(moreParts, "Caption", "AltMapMore", -PageWidth / 2f + 200f, 0f, 320f, 22f, AltMenusKit.Dim);
        pages.Holder("End", 0f, 0f);
        return (scroll, first);
    }

    /// <summary>
    /// Builds the page that the other cities' pages are copied from, so a change here shows in
    /// every city. Later children draw over earlier ones: the picture, then the locked shade, then
    /// the pins.
    /// </summary>
    private static RegionItemUI Page(CanvasParts pages)
    {
        var obj = pages.Holder("Region", 0f, 0f, PageWidth, PageHeight);
        var parts = pages.Under(obj.Transform);
        var page = obj.AddComponent<RegionItemUI>();
        var content = parts.Holder("Content", 0f, 0f, PageWidth, PageHeight);
        page._content = content;
        var inner = parts.Under(content.Transform);
        AltMenusKit.Card9(inner, "Frame", 0f, 0f, PageWidth - 20f, PageHeight, AltMenusKit.Quiet);
        page._unlockedBackground = inner.Block("Picture", 0f, 0f, PageWidth - 30f, PageHeight - 10f, AltMenusKit.Well);
        // The shade has the picture's exact size, so a locked region hides its picture completely.
        // The captions sit under the same object and are switched with it.
        var locked = inner.Holder("Locked", 0f, 0f, PageWidth - 30f, PageHeight - 10f);
        var lockedParts = inner.Under(locked.Transform);
        lockedParts.Block("Shade", 0f, 0f, PageWidth - 30f, PageHeight - 10f, AltMenusKit.Ground);
        AltMenusKit.Caption(lockedParts, "Caption", "MapRegionLocked", 0f, 20f, 400f, 36f, AltMenusKit.Danger);
        AltMenusKit.Caption(lockedParts, "Hint", "MapRegionLockedInfo", 0f, -30f, 560f, 18f, AltMenusKit.Dim);
        page._lockedObject = locked;
        var pins = inner.Holder("Pins", 0f, 0f, PageWidth, PageHeight);
        page._pinsRoot = pins.Transform;
        // One pin is built although each city lists five places; the places themselves travel in
        // the city entries.
        Pin(inner.Under(pins.Transform));
        // The loading notice hangs beside the page's content, not under it, so it can show while
        // the content is hidden. It starts hidden.
        var wait = parts.Holder("Wait", 0f, 0f, PageWidth, PageHeight);
        AltMenusKit.Caption(parts.Under(wait.Transform), "Caption", "Loading", 0f, 0f, 400f, 28f, AltMenusKit.Dim);
        wait.SetActive(false);
        page._wait = wait;
        return page;
    }

    /// <summary>
    /// Everything a pin needs sits on its own object or below it, with references that stay inside
    /// the pin, so it can be copied as a unit.
    /// </summary>
    private static void Pin(CanvasParts pins)
    {
        var obj = pins.Holder("Pin", 0f, 0f, 48f, 64f);
        var icon = obj.AddComponent<Image>();
        // The main mission's sprite is the starting picture for the pin.
        ImageUtil.SetSprite(icon, "pin_main");
        // The icon has to receive raycasts, or clicks would pass through the pin.
        icon.RaycastTarget = true;
        obj.AddComponent<CanvasToggle>();
        var pin = obj.AddComponent<UMapMissionPin>();
        var parts = pins.Under(obj.Transform);
        // The icon is 64 tall and ends at -32, so the selection bar at -38 and the name at -56 lie
        // below it without covering it.
        var ring = AltMenusKit.Sprite(parts, "Selected", 0f, -38f, 56f, 8f, "bar", AltMenusKit.Mint, SpriteType.Sliced);
        pin._selectLabel = ring.SceneObject;
        pin._missionLabel = parts.Text("Name", 0f, -56f, 200f, 14f, AltMenusKit.Ink);
        var click = obj.AddComponent<ClickMessage>();
        (click.target, click.methodName) = (obj, nameof(UMapMissionPin.OnClickToSelect));
    }

    /// <summary>
    /// Builds the right-hand card and fills MissionInfo's fields. The arrows send their clicks to
    /// the card's own object, where MissionInfo sits, while Start and the video button send theirs
    /// to the map's root, where PanelMissionsMap sits. Swapping those targets would leave the
    /// clicks without a handler.
    /// </summary>
    private static MissionInfo MissionCard(CanvasParts parts, SceneObject map, ScrollRect scroll)
    {
        var obj = parts.Holder("MissionInfo", 410f, -10f, 400f, PageHeight);
        var card = parts.Under(obj.Transform);
        AltMenusKit.Card9(card, "Card", 0f, 0f, 400f, PageHeight, AltMenusKit.Card);
        var info = obj.AddComponent<MissionInfo>();
        info._regionScroll = scroll;
        info._regionNameLabel = card.Text("Region", 0f, 214f, 260f, 26f, AltMenusKit.Ink);
        info._regionPreviousButton = AltMenusKit.Glyph(card, "PreviousRegion", -160f, 214f, "‹", obj, nameof(MissionInfo.PreviousRegion));
        info._regionNextButton = AltMenusKit.Glyph(card, "NextRegion", 160f, 214f, "›", obj, nameof(MissionInfo.NextRegion));

        // Title, rewards, energy and mission arrows hang under this one object, so they can be
        // hidden together when a notice takes their place. The region arrows stay outside it and
        // remain usable.
        var mission = card.Holder("Mission", 0f, -24f, 400f, 400f);
        info._missionTypeInfo = mission;
        var m = card.Under(mission.Transform);
        // This label and the next share one place, so showing both at once would overlap their
        // texts.
        info._missionTypeLabelNumbers = m.Text("Number", 0f, 180f, 200f, 18f, AltMenusKit.Mint);
        info._missionRepetitionLabelNumbers = m.Text("MapTitle", 0f, 180f, 340f, 18f, AltMenusKit.Mint);
        info._missionPreviousButton = AltMenusKit.Glyph(m, "PreviousMission", -150f, 180f, "‹", obj, nameof(MissionInfo.PreviousMission));
        info._missionNextButton = AltMenusKit.Glyph(m, "NextMission", 150f, 180f, "›", obj, nameof(MissionInfo.NextMission));
        info._missionTitleLabel = m.Text("Title", 0f, 130f, 360f, 24f, AltMenusKit.Ink);
        info._missionDescriptionLabel = m.Text("Brief", 0f, 60f, 360f, 16f, AltMenusKit.Dim);
        AltMenusKit.Caption(m, "RewardCaption", "MapReward", -120f, -20f, 120f, 16f, AltMenusKit.Dim);
        info._softCurrencyRewardLabel = m.Text("Coins", 20f, -20f, 140f, 18f, AltMenusKit.Warm);
        info._xpRewardLabel = m.Text("XP", 130f, -20f, 100f, 18f, AltMenusKit.Mint);
        AltMenusKit.Caption(m, "EnergyCaption", "EnergyName", -120f, -70f, 120f, 16f, AltMenusKit.Dim);
        info._missionEnergyCostLabel = m.Text("Energy", -40f, -70f, 60f, 20f, AltMenusKit.Ink);
        // The field holds the caption's object rather than its text, so the mark can be switched
        // on and off whole.
        info._missionCompletedWidget = AltMenusKit.Caption(m, "Completed", "MapCompleted", 110f, -70f, 160f, 18f, AltMenusKit.Mint).SceneObject;

        // The two notices and the daily countdown occupy the same area near the card's middle, so
        // they start hidden and are meant to be shown one at a time.
        info._missionEmptyInfo = Notice(card, "Empty", "MapNoMission");
        info._regionLockedInfo = Notice(card, "RegionLocked", "MapRegionLockedInfo");
        var daily = card.Holder("DailyLocked", 0f, 40f, 360f, 120f);
        var d = card.Under(daily.Transform);
        info._dailyLockedLabelNumbers = d.Text("Title", 0f, 20f, 340f, 20f, AltMenusKit.Ink);
        info._dailyLockedTimer = d.Text("Timer", 0f, -16f, 340f, 16f, AltMenusKit.Warm);
        info._dailyLockedInfo = daily;
        daily.SetActive(false);

        // The map's own Start: it plays the first city's furthest mission whatever the card shows,
        // so it is not the card's start gate.
        AltMenusKit.Button(card, "StartButton", 0f, -160f, 280f, 64f, AltMenusKit.Mint, "MapStart", map, nameof(PanelMissionsMap.OnClickToStart));
        info._watchVideoButton = AltMenusKit.Button(card, "VideoButton", 0f, -222f, 220f, 40f, AltMenusKit.Warm, "HomeVideoBonus", map, nameof(PanelMissionsMap.OnClickToWatchVideo)).SceneObject;
        return info;
    }

    /// <summary>
    /// Makes a centred caption that starts hidden and returns its object, which the caller stores
    /// as a switch.
    /// </summary>
    private static SceneObject Notice(CanvasParts card, string name, string key)
    {
        var notice = AltMenusKit.Caption(card, name, key, 0f, 40f, 340f, 18f, AltMenusKit.Dim).SceneObject;
        notice.SetActive(false);
        return notice;
    }
}
