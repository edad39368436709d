/*
 * Builds the map's pins in code, for two uses that share the same builders: Build makes one
 * template per pin type, and PlaceFirstCity sets pins at fixed places on a page and wires them to
 * it. Normal and Special extend the tag made by Mission, and Mission, MostWanted and TimeEvent all
 * start from Face. Face hands its tag over inactive, so the components and their fields are in
 * place before the pin shows, and whoever asked for the pin has to switch it on.
 */
using Engine.Core;
using Engine.Maths;
using Engine.UI;
using Menu;

/// <summary>
/// The map's pins: the hidden templates the populator copies onto the later cities' pages, and
/// the first city's pins, placed and wired by hand. A mission pin is a dark tag with its kind's
/// icon and name, an orange ring while chosen, and the chosen mission's name under it.
/// </summary>
internal static class MapPinTemplates
{
    /// <summary>
    /// Marks are placed from half of these sizes, so the tag's edges count as 100 and 29 units from
    /// its centre; a change here moves the marks along with the edges.
    /// </summary>
    private const float PinWidth = 200f;
    private const float PinHeight = 58f;
    private static readonly Color _ring = MenusKit.Accent;

    /// <summary>The templates, active under <paramref name="parent"/>, which stays hidden, so their copies come out showing.</summary>
    public static List<RegionsPinsPopulator.PinPrefab> Build(Transform parent)
    {
        // The two repetition templates look alike, with the same caption and icon; the index 0 or
        // 1, kept in _repetitionIndex, and the pin type tell them apart.
        List<RegionsPinsPopulator.PinPrefab> prefabs =
        [
            new(Normal(parent).SceneObject, Region.PinType.Main),
            new(Special(parent).SceneObject, Region.PinType.Special),
            new(Mission<MapMissionPin>("MainRepetition", parent, LevelData.Type.Repetition, 0, "MapPinRepetition", "coin").SceneObject, Region.PinType.MainRepetition),
            new(Mission<MapMissionPin>("SecondaryRepetition", parent, LevelData.Type.Repetition, 1, "MapPinRepetition", "coin").SceneObject, Region.PinType.SecondaryRepetition),
            new(Mission<MapMissionPin>("Daily", parent, LevelData.Type.Daily, 0, "MapPinDaily", "flame").SceneObject, Region.PinType.DailyMission),
            new(MostWanted(parent).SceneObject, Region.PinType.MostWanted),
            new(TimeEvent(parent).SceneObject, Region.PinType.TimeEvent),
            new(TournamentPinTemplate.Build(parent), Region.PinType.Tournament),
        ];
        foreach (var prefab in prefabs) prefab.pinInstance!.SetActive(true);
        return prefabs;
    }

    /// <summary>The first city's pins, where its picture has room for them, wired to its page.</summary>
    public static void PlaceFirstCity(Region page, ScrollView scroll)
    {
        var normal = Normal(page.Transform);
        normal.Transform.LocalPosition = new System.Numerics.Vector3(-200f, 70f, 0f);
        var special = Special(page.Transform);
        special.Transform.LocalPosition = new System.Numerics.Vector3(190f, 130f, 0f);
        var repetition = Mission<MapMissionPin>("MainRepetition", page.Transform, LevelData.Type.Repetition, 0, "MapPinRepetition", "coin");
        repetition.Transform.LocalPosition = new System.Numerics.Vector3(60f, -100f, 0f);
        // All three need the same wiring: a choice is reported to the page, and a drag that starts
        // on the pin moves the map. The lookups can't miss, because Mission adds the Toggle and
        // Face adds the DragScrollView.
        foreach (var pin in new MapMissionPin[] { normal, special, repetition })
        {
            pin.SceneObject.SetActive(true);
            pin.Toggle!.Changed.Add(page.ToggleValueChanged);
            pin.GetComponent<DragScrollView>()!.ScrollView = scroll;
        }
        (page.MissionPinNormal, page.MissionPinSpecial, page.RepetitionMissionToggles) = (normal, special, [repetition.Toggle!]);
        // The day's daily mission, over the main line where the harbor picture leaves room.
        var daily = Mission<MapMissionPin>("Daily", page.Transform, LevelData.Type.Daily, 0, "MapPinDaily", "flame");
        // The main pin shares this x at y = 70, so its top edge is at 99. This tag's lower edge is
        // at 136 and its mission name is centred at 116, so the name fits between the two.
        daily.Transform.LocalPosition = new System.Numerics.Vector3(-200f, 165f, 0f);
        daily.SceneObject.SetActive(true);
        daily.Toggle!.Changed.Add(page.ToggleValueChanged);
        daily.GetComponent<DragScrollView>()!.ScrollView = scroll;
        page.DailyMissionToggle = daily.Toggle;

        // The gift is a plain button and not a Face, so it gets its own DragScrollView below;
        // without one, a drag begun on it would have no link to the map's scroll view.
        var (gift, _) = MenusKit.Button("Gift", page.Transform, 290f, -160f, 150f, 58f, MenusKit.Dark, null, "", "MapPinGift", "gift", 20f);
        var giftPin = gift.AddComponent<MapGiftPin>();
        gift.GetComponent<Button>()!.Clicked.Add(giftPin.OnClickToGift);
        gift.AddComponent<DragScrollView>().ScrollView = scroll;
        var time = TimeEvent(page.Transform);
        time.Transform.LocalPosition = new System.Numerics.Vector3(-260f, -150f, 0f);
        // It hides itself again while no event runs.
        time.SceneObject.SetActive(true);
        // The tap is already wired inside MostWanted, so the place, the scroll view and the
        // switching on are what is left to do here.
        var wanted = MostWanted(page.Transform);
        wanted.Transform.LocalPosition = new System.Numerics.Vector3(-230f, -60f, 0f);
        wanted.GetComponent<DragScrollView>()!.ScrollView = scroll;
        wanted.SceneObject.SetActive(true);
    }

    /// <summary>
    /// Adds a progress bar and a done mark to a mission tag. The pin's other bar fields stay null,
    /// which MapMissionPinNormal.UpdateProgress allows for by skipping them.
    /// </summary>
    private static MapMissionPinNormal Normal(Transform parent)
    {
        var pin = Mission<MapMissionPinNormal>("Main", parent, LevelData.Type.Normal, 0, "MapPinMain", "emblem");
        var track = MenusKit.Sprite("Track", pin.Transform, "button", 0f, -PinHeight / 2f + 6f, PinWidth - 28f, 8f, depth: 8);
        (track.Type, track.Color) = (SpriteType.Sliced, new Color(0.05f, 0.06f, 0.09f));
        // At 168 by 5 over a track of 172 by 8 and one depth higher, the bar leaves a dark rim
        // around itself. It has to be of the Filled type, since UpdateProgress sets FillAmount: 2
        // of 4 levels won gives 0.5.
        var fill = MenusKit.Sprite("Progress", pin.Transform, "button", 0f, -PinHeight / 2f + 6f, PinWidth - 32f, 5f, depth: 9);
        (fill.Type, fill.Color, fill.FillDirection) = (SpriteType.Filled, MenusKit.Accent, FillDirection.Horizontal);
        pin._primaryProgress = fill;
        // Centred at (96, 25), over the tag's top right corner. UpdateProgress switches it
        // together with the bar, so a finished line shows the check and no bar.
        var done = MenusKit.Sprite("Done", pin.Transform, "check", PinWidth / 2f - 4f, PinHeight / 2f - 4f, 28f, 28f, depth: 9);
        (done.Atlas, done.Color) = (WeaponInfoAtlas.Get(), MenusKit.Go);
        pin._progressDone = done.SceneObject;
        return pin;
    }

    private static MapMissionPinSpecial Special(Transform parent)
    {
        var pin = Mission<MapMissionPinSpecial>("Special", parent, LevelData.Type.Special, 0, "MapPinSpecial", "crown");
        // The most operations the pin can show. UpdateProgress walks the slots and not the levels,
        // so a sixth operation would get no mark, though it would still count towards the finished
        // line.
        const int Slots = 5;
        for (var k = 0; k < Slots; k++)
        {
            // The offset centres the row on the tag: k = 0 to 4 gives x = -44, -22, 0, 22 and 44,
            // at y = -27, just inside the lower edge.
            var slotObject = PopupParts.Child("Slot" + k, pin.Transform, (k - (Slots - 1) / 2f) * 22f, -PinHeight / 2f + 2f);
            var slot = slotObject.AddComponent<MapMissionPinSpecial.OpsProgressCon>();
            // The slot object is its own show switch, so hiding it takes its three dots with it.
            slot._progressShow = slotObject;
            Dot("Empty", slotObject.Transform, new Color(0.05f, 0.06f, 0.09f), 14f);
            // Won and Done share one place and size, which works because UpdateProgress turns on
            // at most one of them: Won needs the line unfinished, Done needs it finished.
            slot._progress = Dot("Won", slotObject.Transform, MenusKit.Accent, 10f);
            slot._progressFill = Dot("Done", slotObject.Transform, MenusKit.Go, 10f);
            pin._opsProgressCon.Add(slot);
        }
        var done = MenusKit.Sprite("Done", pin.Transform, "check", PinWidth / 2f - 4f, PinHeight / 2f - 4f, 28f, 28f, depth: 9);
        (done.Atlas, done.Color) = (WeaponInfoAtlas.Get(), MenusKit.Go);
        pin._progressDone = done.SceneObject;
        return pin;
    }

    private static SceneObject Dot(string name, Transform parent, Color color, float size)
    {
        var dot = MenusKit.Sprite(name, parent, "button", 0f, 0f, size, size, depth: 9);
        (dot.Type, dot.Color) = (SpriteType.Sliced, color);
        return dot.SceneObject;
    }

    /// <summary>
    /// Makes the part common to all mission pins. T picks the component to add and is returned
    /// typed, so Normal and Special can go on to fill their own fields.
    /// </summary>
    private static T Mission<T>(string name, Transform parent, LevelData.Type type, int index, string captionKey, string icon)
        where T : MapMissionPin
    {
        var obj = Face(name, parent, captionKey, icon, PinHeight);
        // Must be on the same object as the pin, because MapMissionPin.Toggle looks it up there
        // with GetComponent and keeps what it finds.
        obj.AddComponent<Toggle>();
        var pin = obj.AddComponent<T>();
        (pin._levelType, pin._repetitionIndex) = (type, index);
        // At 210 by 68 and depth 5, one below the face, the sprite is covered except for a rim 5
        // units wide, which is what reads as a ring.
        var ring = MenusKit.Sprite("Chosen", obj.Transform, "button", 0f, 0f, PinWidth + 10f, PinHeight + 10f, depth: 5);
        (ring.Type, ring.Color) = (SpriteType.Sliced, _ring);
        pin._selectLabel = ring.SceneObject;
        // Starts empty and is handed to the pin as _missionLabel; its centre lies 20 units under
        // the tag's lower edge, at y = -49.
        var label = MenusKit.Text("Mission", obj.Transform, "", 0f, -PinHeight / 2f - 20f, 17f, MenusKit.Ink, depth: 9);
        label.Effect = TextEffect.Shadow;
        pin._missionLabel = label;
        var locked = MenusKit.Sprite("Locked", obj.Transform, "lock", -PinWidth / 2f + 6f, PinHeight / 2f - 6f, 26f, 26f, depth: 9);
        pin._locked = locked.SceneObject;
        locked.SceneObject.SetActive(false);
        return pin;
    }

    /// <summary>A hidden dark tag with an optional icon and a caption; a drag on it scrolls the map.</summary>
    private static SceneObject Face(string name, Transform parent, string captionKey, string? icon, float height)
    {
        var face = MenusKit.Sprite(name, parent, "button", 0f, 0f, PinWidth, height, depth: 6);
        (face.Type, face.Color) = (SpriteType.Sliced, MenusKit.Dark);
        var obj = face.SceneObject;
        obj.SetActive(false);
        obj.AddComponent<DragScrollView>();
        // The icon spans x = -88 to -52, so a caption beside it moves 22 to the right; without an
        // icon it stays centred. An empty key adds no caption, as for the time event, which brings
        // its own labels.
        var textX = 0f;
        if (icon is not null)
        {
            MenusKit.Sprite("Icon", obj.Transform, icon, -PinWidth / 2f + 30f, 2f, 36f, 36f, depth: 7);
            textX = 22f;
        }
        if (captionKey.Length > 0) MenusKit.Text("Caption", obj.Transform, captionKey, textX, 2f, 20f, MenusKit.Ink);
        return obj;
    }

    private static MapMissionPinMostWanted MostWanted(Transform parent)
    {
        var face = Face("MostWanted", parent, "MapPinWanted", "crown", PinHeight);
        var pin = face.AddComponent<MapMissionPinMostWanted>();
        face.AddComponent<Button>();
        // The tap is sent by method name to the target object, so the pin component has to be on
        // that same face. Using nameof keeps the name right if the method is renamed.
        var tap = face.AddComponent<ClickMessage>();
        (tap.target, tap.methodName) = (face, nameof(MapMissionPinMostWanted.OnClickToWanted));
        pin._timer = MenusKit.Text("Timer", face.Transform, "", 0f, -PinHeight / 2f - 18f, 16f, MenusKit.Ink, depth: 9);
        var badge = MenusKit.Sprite("Badge", face.Transform, "button", PinWidth / 2f, PinHeight / 2f, 28f, 28f, depth: 9);
        (badge.Type, badge.Color) = (SpriteType.Sliced, new Color(0.85f, 0.2f, 0.2f));
        pin._badge = badge.SceneObject;
        // A child of the badge, so it disappears with it when the pin's Update finds no unread
        // news.
        pin._badgeNumber = MenusKit.Text("Count", badge.Transform, "", 0f, 0f, 16f, MenusKit.Ink, depth: 10);
        pin._hint = MenusKit.Text("Hint", face.Transform, "MapWantedHint", 0f, PinHeight / 2f + 18f, 16f, MenusKit.Accent, depth: 9).SceneObject;
        pin._hint.SetActive(false);
        return pin;
    }

    private static MapTimeLimitedEventPin TimeEvent(Transform parent)
    {
        // Twenty units taller than the other tags, to hold two lines of text: the title at y = 12
        // and the time left at y = -14.
        var face = Face("TimeEvent", parent, "", null, PinHeight + 20f);
        var pin = face.AddComponent<MapTimeLimitedEventPin>();
        face.AddComponent<Button>();
        var tap = face.AddComponent<ClickMessage>();
        (tap.target, tap.methodName) = (face, nameof(MapTimeLimitedEventPin.OnClickToEvent));
        var picture = PopupParts.Child("Picture", face.Transform, -PinWidth / 2f + 30f, 0f).AddComponent<TextureWidget>();
        (picture.Width, picture.Height, picture.Depth) = (44f, 44f, 7);
        pin._texturePin = picture;
        pin._labelTitle = MenusKit.Text("Title", face.Transform, "", 20f, 12f, 18f, MenusKit.Ink);
        pin._labelTimeLeft = MenusKit.Text("TimeLeft", face.Transform, "", 20f, -14f, 16f, MenusKit.Accent);
        // The label hangs under this object, so switching the object hides or shows the text too.
        // It starts hidden, at y = 55, above the tag's top edge at 39.
        var hint = PopupParts.Child("Hint", face.Transform, 0f, PinHeight / 2f + 26f);
        pin._hint = hint;
        pin._labelHint = MenusKit.Text("Label", hint.Transform, "", 0f, 0f, 16f, MenusKit.Accent);
        hint.SetActive(false);
        return pin;
    }
}
