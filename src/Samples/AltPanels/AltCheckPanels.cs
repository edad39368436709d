using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.UI;
using Engine.UI.Atlases;
using Engine.UI.CanvasUI;
using Menu;

namespace Samples.AltPanels;

/// <summary>
/// The check scene's panels and icon atlas, registered under the folders the alternative panel
/// manager and the sprite lookup read: three full panels (Home, Hub, MissionsMap), the quit
/// popup, and a drawn atlas whose icons the panels take by name. "Armory" is left out on purpose.
/// </summary>
internal static class AltCheckPanels
{
    public const string AtlasPath = ImageUtil.AtlasFolder + "AltCheckIcons";

    public const float BarHeight = UTopBarTemplate.Height;

    // Where the window test clicks: the first and second button of a full panel, and the popup's Stay button.
    public static readonly Vector2 FirstButton = new(-300f, 40f);
    public static readonly Vector2 SecondButton = new(-300f, -50f);
    public static readonly Vector2 ThirdButton = new(-300f, -140f);

    private static readonly Color _card = new(0.11f, 0.15f, 0.19f);
    private static readonly Color _shade = new(0f, 0f, 0f, 0.6f);
    private static readonly Color _button = new(0.55f, 0.62f, 0.68f);

    // Cut-outs of the icons: the panel's accent tints them to a dark shade of itself.
    private static readonly Color _cut = new(0.3f, 0.3f, 0.3f);

    public static readonly Color HomeAccent = new(0.98f, 0.62f, 0.2f);
    public static readonly Color HubAccent = new(0.4f, 0.75f, 0.95f);
    public static readonly Color MapAccent = new(0.95f, 0.85f, 0.3f);
    public static readonly Color QuitAccent = new(0.95f, 0.35f, 0.35f);

    public static void Register()
    {
        Templates.Register(AltPanelManager.UiPrefabPath + "Home", root => FullPanel(root, "Home", HomeAccent, "IconHome",
            ("Hub", "Hub", PanelEnum.Base), ("Armory", "Armory", PanelEnum.Base)));
        Templates.Register(AltPanelManager.UiPrefabPath + "Hub", root => FullPanel(root, "Hub", HubAccent, "IconHub",
            ("Missions Map", "MissionsMap", PanelEnum.Base), ("Quit", "QuitConfrim", PanelEnum.Pop), ("Back", "", PanelEnum.Base)));
        Templates.Register(AltPanelManager.UiPrefabPath + "MissionsMap", root => FullPanel(root, "Missions Map", MapAccent, "IconMap",
            ("Back", "", PanelEnum.Base)));
        Templates.Register(AltPanelManager.UiPrefabPath + "QuitConfrim", QuitPopup);
        Templates.Register(AtlasPath, BuildAtlas);
    }

    // Fills the area under the bar: a card with an accent edge, a title, a big icon and a column of buttons.
    private static void FullPanel(SceneObject root, string title, Color accent, string icon, params (string Caption, string Panel, PanelEnum Kind)[] links)
    {
        root.SetActive(false);
        var rect = root.AddComponent<RectTransform>();
        (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta, rect.AnchoredPosition) = (Vector2.Zero, Vector2.One, new Vector2(-40f, -BarHeight - 40f), new Vector2(0f, -BarHeight / 2f));
        // A plain panel, not a canvas: the manager shows a panel before placing it, and a canvas
        // shown outside every root would make itself a root of its own.
        root.AddComponent<Panel>();
        var parts = new CanvasParts(root.Transform);
        parts.Block("Edge", 0f, 0f, 1206f, 574f, accent);
        parts.Block("Card", 0f, 0f, 1200f, 568f, _card);
        parts.Block("Stripe", -596f, 0f, 8f, 568f, accent);
        parts.Text("Title", -300f, 200f, 480f, 40f, accent).Text = title;
        var picture = parts.Under(root.Transform).Holder("IconFrame", 300f, 0f, 260f, 260f);
        var image = picture.AddComponent<Image>();
        image.Color = accent;
        image.RaycastTarget = false;
        picture.AddComponent<SpriteByName>().spriteName = icon;

        Vector2[] places = [FirstButton, SecondButton, ThirdButton];
        for (var i = 0; i < links.Length; i++)
        {
            var (caption, panel, kind) = links[i];
            var button = parts.Button(caption.Replace(" ", "", StringComparison.Ordinal) + "Button", places[i].X, places[i].Y, 320f, 64f, i == 0 ? accent : _button, caption);
            var link = button.SceneObject.AddComponent<PanelLink>();
            (link.panelName, link.panelEnum, link.back) = (panel, kind, panel.Length == 0);
        }
        root.AddComponent<Window>().panelEnum = PanelEnum.Base;
    }

    // A dimmed screen that swallows touches, with a card that grows and fades in.
    private static void QuitPopup(SceneObject root)
    {
        root.SetActive(false);
        root.AddComponent<RectTransform>().Stretch();
        var parts = new CanvasParts(root.Transform);
        var shade = parts.Block("Shade", 0f, 0f, 4000f, 1000f, _shade);
        shade.RaycastTarget = true;
        var frame = parts.Holder("Frame", 0f, 0f, 560f, 300f);
        var card = parts.Under(frame.Transform);
        card.Block("Edge", 0f, 0f, 566f, 306f, QuitAccent);
        card.Block("Card", 0f, 0f, 560f, 300f, _card);
        card.Text("Title", 0f, 80f, 500f, 34f, QuitAccent).Text = "Leave the city?";
        var stay = card.Button("StayButton", 0f, -70f, 240f, 64f, QuitAccent, "Stay");
        stay.SceneObject.AddComponent<PanelLink>().back = true;
        WindowTransitions.ScaleAndFadeIn(root, frame);
        root.AddComponent<PopupWindow>().panelEnum = PanelEnum.Pop;
    }

    private static void BuildAtlas(SceneObject root)
    {
        var atlas = new AtlasBuilder()
            .Draw("IconHome", 64, 64, image =>
            {
                image.FillTriangle(32f, 6f, 4f, 30f, 60f, 30f, Color.White);
                image.FillRoundedRect(12, 30, 40, 28, 3f, Color.White);
                image.FillRoundedRect(27, 40, 10, 18, 2f, _cut);
            })
            .Draw("IconHub", 64, 64, image =>
            {
                image.FillCircle(32f, 32f, 28f, Color.White);
                image.FillCircle(32f, 32f, 16f, _cut);
                image.FillCircle(32f, 32f, 8f, Color.White);
            })
            .Draw("IconMap", 64, 64, image =>
            {
                image.FillCircle(32f, 24f, 18f, Color.White);
                image.FillTriangle(16f, 30f, 48f, 30f, 32f, 60f, Color.White);
                image.FillCircle(32f, 24f, 7f, _cut);
            })
            .Build("AltCheckIcons");
        var map = root.AddComponent<AtlasMap>();
        map.SetName("AltCheckIcons");
        foreach (var name in atlas.SpriteNames.Order(StringComparer.Ordinal)) map.AddSprite(atlas.GetSprite(name)!);
    }
}
