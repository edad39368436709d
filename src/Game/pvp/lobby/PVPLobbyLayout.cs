using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.UI;
using Menu;
using static PopupParts;

/// <summary>
/// The PVP lobby at 1280×720, under the top bar: on the left the player's card (level badge, flag
/// and country button, weapon picture with its damage and download status, the upgrade or
/// equipment button, the two table buttons and the match button); on the right the three tab
/// buttons over the tab windows; over everything the matching indicator while a match is sought.
/// </summary>
internal static class PVPLobbyLayout
{
    public const float CardX = -440f;
    public const float TabsX = 190f;
    public const float MatchY = -292f;

    public static readonly Color CardFace = new(0.12f, 0.15f, 0.22f, 0.96f);

    /// <summary>The lobby as the menus' PVP screen, with its popups under <paramref name="popups"/>; filed in the registry.</summary>
    public static Menu.Screen Build(Transform screens, Transform popups, PanelControl registry, Menu.Screen equipmentScreen, GetRewardPopup reward)
    {
        var obj = Child("PVPReady", screens, active: false);
        WindowTransitions.SlideIn(obj, new Vector3(0f, -40f, 0f));
        var lobby = obj.AddComponent<PVPReady>();
        Card(lobby, obj);
        PVPLobbyTabsLayout.Build(lobby, obj.Transform);
        Matching(lobby, obj.Transform);

        lobby._equipmentScreen = equipmentScreen;
        lobby._rewardPopup = reward;
        PVPLobbyPopupsLayout.Build(lobby, popups);
        registry._pvpReady = lobby;
        var screen = obj.AddComponent<Menu.Screen>();
        screen.Windows.Add(lobby);
        registry._pvpScreen = screen;
        return screen;
    }

    /// <summary>The first city's PVP pin, between its missions, with the season's countdown under it; it opens the lobby.</summary>
    public static void MapPin(Transform page)
    {
        var (face, _) = MenusKit.Button("PVP", page, 230f, 40f, 190f, 58f, MenusKit.Dark, null, "", "MapPinPVP", "crown", 20f);
        var message = face.AddComponent<ClickMessage>();
        (message.target, message.methodName) = (face, nameof(MapPVPPin.OnClickToPVP));
        var pin = face.AddComponent<MapPVPPin>();
        pin._pvpTime = MenusKit.Text("SeasonTime", face.Transform, "", 0f, -44f, 15f, MenusKit.Ink);
    }

    private static void Card(PVPReady lobby, SceneObject obj)
    {
        var card = Block("Card", obj.Transform, CardX, -65f, 360f, 530f, CardFace, depth: 1).Transform;
        Block("Edge", card, 0f, 263f, 360f, 4f, Edge, depth: 2);

        // The level badge opens the level table, the flag the country choice.
        var (levelButton, _) = MenusKit.Button("LevelInfo", card, -95f, 180f, 140f, 130f, MenusKit.Dark, obj, nameof(PVPReady.OnClickToLevelInfo), "");
        lobby._pvpLevelTexture = PVPCardLayout.Picture("Badge", levelButton.Transform, 0f, 72f, 72f);
        lobby._pvpLevelTexture.Transform.LocalPosition = new Vector3(0f, 14f, 0f);
        lobby._pvpLevelTexture.Depth = 8;
        MenusKit.Text("LevelTitle", levelButton.Transform, "PVPReadyLevel", -14f, -42f, 16f, MenusKit.Dim);
        lobby._pvpLevel = MenusKit.Text("Level", levelButton.Transform, "", 36f, -42f, 22f, PVPCardLayout.Gold);

        var (flagButton, _) = MenusKit.Button("Country", card, 85f, 180f, 160f, 130f, MenusKit.Dark, obj, nameof(PVPReady.OnClickToCountryFlag), "");
        lobby._playerNation = PVPCardLayout.Picture("Flag", flagButton.Transform, 0f, 84f, 56f);
        lobby._playerNation.Transform.LocalPosition = new Vector3(0f, 18f, 0f);
        lobby._playerNation.Depth = 8;
        lobby._nationName = MenusKit.Text("CountryName", flagButton.Transform, "", 0f, -38f, 17f, MenusKit.Ink);

        var weapon = Block("WeaponWell", card, 0f, 30f, 330f, 150f, new Color(0.08f, 0.1f, 0.15f), depth: 2).Transform;
        lobby._playerWeaponTexture = PVPCardLayout.Picture("Weapon", weapon, 0f, 300f, 100f);
        lobby._playerWeaponTexture.Transform.LocalPosition = new Vector3(0f, 12f, 0f);
        lobby._playerWeaponTexture.Depth = 4;
        MenusKit.Text("DamageTitle", weapon, "PVPReadyDamage", -80f, -56f, 18f, MenusKit.Dim);
        lobby._playerWeaponDamage = MenusKit.Text("Damage", weapon, "", 60f, -56f, 22f, MenusKit.Ink);
        lobby._weaponDownloadStatus = TimeLimitedEventLayout.Download(weapon);

        lobby._upgrades = MenusKit.Button("Upgrades", card, 0f, -88f, 320f, 58f, MenusKit.Go, obj, nameof(PVPReady.OnClickToWeaponUpgrade), "PVPReadyUpgrades", "wrench").Button;
        lobby._equipment = MenusKit.Button("Equipment", card, 0f, -88f, 320f, 58f, MenusKit.Go, obj, nameof(PVPReady.OnClickToEquipment), "PVPReadyEquipment", "crown").Button;
        MenusKit.Button("GradeInfo", card, -82f, -156f, 156f, 54f, MenusKit.Quiet, obj, nameof(PVPReady.OnClickToGradeInfo), "PVPReadyGradeTable", fontSize: 18f);
        MenusKit.Button("LevelTable", card, 82f, -156f, 156f, 54f, MenusKit.Quiet, obj, nameof(PVPReady.OnClickToLevelInfo), "PVPReadyLevelTable", fontSize: 18f);
        var (match, caption) = MenusKit.Button("Match", obj.Transform, CardX, MatchY, 340f, 76f, MenusKit.Accent, obj, nameof(PVPReady.OnClickToMatch), "PVPReadyMatch", "play", 30f);
        (match.GetComponent<SpriteWidget>()!.Depth, caption.Depth) = (20, 21);
    }

    private static void Matching(PVPReady lobby, Transform parent)
    {
        var match = Child("PVPMatch", parent);
        Block("Shade", match.Transform, 0f, 0f, 1280f, 720f, Shade, depth: 40).RaycastTarget = true;
        var box = Block("Box", match.Transform, 0f, 0f, 520f, 150f, CardFace, depth: 41).Transform;
        Block("Edge", box, 0f, 73f, 520f, 4f, Edge, depth: 42);
        MenusKit.Text("Caption", box, "HubEquipmentMatching", 0f, 18f, 32f, MenusKit.Ink, depth: 43);
        MenusKit.Text("Note", box, "PVPReadyMatchingNote", 0f, -32f, 18f, MenusKit.Dim, depth: 43);
        match.AddComponent<Panel>().Depth = 40;
        match.SetActive(false);
        lobby._pvpMatch = match;
    }
}
