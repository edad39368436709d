/*
 * Builds the top bar's object tree in code and hands the widgets that change to the UTopBar
 * component. Register gives Build to Templates under Path. Build puts UTopBar on the root, then
 * places widgets through the nested Parts helper and stores the labels, fill, slots and refill
 * button in the bar's fields. Clicks travel by name: each button holds a ClickMessage aimed at the
 * object with the UTopBar, which is found by climbing the parents. UTopBar must therefore be on
 * the root before the first button is made.
 */
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.UI;
using Engine.UI.Atlases;
using Engine.UI.CanvasUI;
using Engine.UI.Tweening;

/// <summary>
/// The alternative scenes' top bar as a template of the second interface system, pinned to the
/// top edge of its canvas: back, avatar and nickname, coins and diamonds with their stores, the
/// XP badge and bar, a row of energy slots that the bar copies as the maximum grows, the refill
/// and options buttons.
/// </summary>
public static class UTopBarTemplate
{
    public const string Path = "UIPrefabs/UTopBar";

    /// <summary>Slots the template carries; the bar copies the first for every point beyond.</summary>
    public const int TemplateSlots = 5;

    /// <summary>
    /// Sizes the root and the strip and places the rule, so they change together; the other widgets
    /// use fixed sizes and need checking by hand.
    /// </summary>
    public const float Height = 72f;

    /// <summary>
    /// Width of one grid cell. A slot is 7 wide, so 11 leaves a gap of 4 between neighbours.
    /// </summary>
    private const float SlotSpacing = 11f;
    /// <summary>
    /// Shared by the shrink and the fade of a point, so both end together.
    /// </summary>
    private const float LeaveSeconds = 0.35f;

    private static readonly Color _strip = new(0.06f, 0.1f, 0.12f, 0.94f);
    private static readonly Color _coin = new(0.98f, 0.8f, 0.2f);
    private static readonly Color _diamond = new(0.4f, 0.8f, 1f);
    private static readonly Color _energy = new(0.45f, 0.95f, 0.45f);
    /// <summary>
    /// Also colours the avatar's background and the XP track, so a change here shows outside the
    /// energy row.
    /// </summary>
    private static readonly Color _slot = new(0.2f, 0.26f, 0.3f);
    private static readonly Color _accent = new(0.3f, 0.85f, 0.8f);

    public static void Register() => Templates.Register(Path, Build);

    private static void Build(SceneObject root)
    {
        // Both anchors lie on the canvas's top edge, from x 0 to 1, so a width delta of 0 spans
        // the full canvas. The offset of -36 puts the centre half a height below the edge.
        var rect = root.AddComponent<RectTransform>();
        (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta, rect.AnchoredPosition) = (new Vector2(0f, 1f), Vector2.One, new Vector2(0f, Height), new Vector2(0f, -Height / 2f));
        // Added before any button, because Button looks for this component to set its click
        // target.
        var bar = root.AddComponent<UTopBar>();
        var parts = new Parts(root.Transform);
        parts.Block("Strip", 0f, 0f, 1240f, Height, _strip);
        parts.Block("Rule", 0f, -Height / 2f + 1.5f, 1240f, 3f, _accent);

        parts.Button("Back", -585f, 0f, 56f, 48f, _accent, "‹", nameof(UTopBar.OnClickToBack));
        parts.Block("AvatarFrame", -515f, 0f, 56f, 56f, _accent);
        bar._playerHeadIcon = parts.Block("Avatar", -515f, 0f, 50f, 50f, _slot);
        // A clear button over the avatar takes the clicks, since the frame and picture blocks
        // beneath are not raycast targets.
        parts.Button("AvatarButton", -515f, 0f, 56f, 56f, Color.Clear, "", nameof(UTopBar.OnClickToPlayerHead));
        bar._playerName = parts.Text("Name", -405f, 0f, 150f, 20f, PopupParts.Ink, TextAlignment.Left);

        bar._softCurrencyLabel = Currency(parts, "Coins", -235f, _coin, nameof(UTopBar.OnClickToSoftStore));
        bar._hardCurrencyLabel = Currency(parts, "Diamonds", -70f, _diamond, nameof(UTopBar.OnClickToHardStore));
        (bar._softCurrencyText, bar._hardCurrencyText) = ("TopBarSoftCurrency", "TopBarHardCurrency");

        parts.Block("XPBadge", 45f, 0f, 44f, 44f, _accent);
        bar._xpLevelLabel = parts.Text("XPLevel", 45f, 0f, 44f, 22f, PopupParts.Card);
        bar._xpLabel = parts.Text("XP", 125f, 12f, 110f, 16f, PopupParts.Ink);
        parts.Block("XPBar", 125f, -12f, 110f, 10f, _slot);
        // Same centre and size as the XPBar track, so a full bar covers it exactly.
        bar._xpLevelProgress = parts.Fill("XPFill", 125f, -12f, 110f, 10f, _accent);
        (bar._xpLevelText, bar._xpFormatText) = ("TopBarXPLevel", "TopBarXP");

        // The row has no size of its own; its children are placed from this point, so the recharge
        // time at 160 lies at 360 in the bar.
        var row = parts.Holder("EnergyRow", 200f, 0f);
        // The slots sit on plain positions, so the grid can lay out every copy the bar adds.
        var slots = new SceneObject("Slots");
        slots.Transform.SetParent(row.Transform, false);
        var grid = slots.AddComponent<Grid>();
        (grid.CellWidth, grid.CellHeight, grid.Pivot, grid.HideInactive) = (SlotSpacing, 30f, new Vector2(0f, 0.5f), false);
        // Slots join the list in index order, Slot0 first, and that first entry is the one copied
        // for further points.
        for (var i = 0; i < TemplateSlots; i++) bar._energyList.Add(Slot(slots.Transform, i));
        var rowParts = parts.Under(row.Transform);
        bar._energyRechargeTimeLabel = rowParts.Text("RechargeTime", 160f, -24f, 120f, 14f, PopupParts.Ink);
        bar._energyDeltaLabel = Delta(rowParts);
        (bar._lowEnergyThreshold, bar._lowEnergyColor) = (1, TopBarTemplates.LowEnergy);

        bar._energyRechargeButton = parts.Button("BuyEnergy", 535f, 0f, 44f, 44f, _energy, "+", nameof(UTopBar.OnClickToBuyEnergy));
        parts.Button("Options", 590f, 0f, 44f, 44f, PopupParts.Quiet, "≡", nameof(UTopBar.OnClickToOption));
    }

    // An empty frame whose first child is the point; the point shrinks and fades as it leaves.
    private static Transform Slot(Transform slots, int index)
    {
        // The frame is 7 by 28 and the point 5 by 24, leaving a rim of 1 at the sides and 2 above
        // and below.
        var slot = PopupParts.Block("Slot" + index, slots, 0f, 0f, 7f, 28f, _slot, depth: 1);
        var point = PopupParts.Block("Point", slot.Transform, 0f, 0f, 5f, 24f, _energy, depth: 2).SceneObject;
        // Both tweens start disabled, so a new point stands at full size and opacity until they
        // are switched on.
        var shrink = point.AddComponent<TweenScale>();
        (shrink.From, shrink.To, shrink.Duration, shrink.Enabled) = (Vector3.One, new Vector3(0.2f, 0.2f, 1f), LeaveSeconds, false);
        var fade = point.AddComponent<TweenAlpha>();
        (fade.From, fade.To, fade.Duration, fade.Enabled) = (1f, 0f, LeaveSeconds, false);
        return slot.Transform;
    }

    // The rectangles rewrite positions every frame, so the floating difference grows and fades in place.
    private static CanvasText Delta(Parts row)
    {
        var delta = row.Text("EnergyDelta", 160f, 8f, 80f, 24f, PopupParts.Edge);
        // Growth and fade both last 1.2 seconds, so the text reaches its largest size just as it
        // vanishes.
        var grow = delta.SceneObject.AddComponent<TweenScale>();
        (grow.From, grow.To, grow.Duration, grow.Enabled) = (Vector3.One, new Vector3(1.6f, 1.6f, 1f), 1.2f, false);
        var fade = delta.SceneObject.AddComponent<TweenAlpha>();
        (fade.From, fade.To, fade.Duration, fade.Enabled) = (1f, 0f, 1.2f, false);
        return delta;
    }

    /// <summary>
    /// Lays out icon, amount and store button around x and returns only the amount label, which the
    /// bar must keep. For coins at -235 they land at -295, -230 and -165.
    /// </summary>
    private static CanvasText Currency(Parts parts, string name, float x, Color color, string store)
    {
        parts.Block(name + "Icon", x - 60f, 0f, 26f, 26f, color);
        var amount = parts.Text(name, x + 5f, 0f, 90f, 22f, color);
        parts.Button(name + "Store", x + 70f, 0f, 36f, 36f, color, "+", store);
        return amount;
    }

    /// <summary>Places second-system widgets under one parent by centre and size, and wires buttons to the bar by name.</summary>
    private sealed class Parts(Transform parent, PixelImage white, Atlas fills)
    {
        /// <summary>
        /// Draws a new white picture and fill atlas on each call; use Under to place elsewhere with
        /// the same pictures.
        /// </summary>
        public Parts(Transform parent)
            : this(parent, White(), new AtlasBuilder().Draw("fill", 8, 8, image => image.Fill(Color.White)).Build("UTopBarFills"))
        {
        }

        /// <summary>The same pictures, placing under <paramref name="child"/>.</summary>
        public Parts Under(Transform child) => new(child, white, fills);

        public SceneObject Holder(string name, float x, float y)
        {
            var obj = new SceneObject(name);
            obj.Transform.SetParent(parent, false);
            var rect = obj.AddComponent<RectTransform>();
            (rect.SizeDelta, rect.AnchoredPosition) = (Vector2.Zero, new Vector2(x, y));
            return obj;
        }

        /// <summary>
        /// Stretches the white pixel to the given size and tints it. Raycasts are off so that
        /// decoration does not catch clicks; Button turns them on again.
        /// </summary>
        public RawImage Block(string name, float x, float y, float width, float height, Color color)
        {
            var block = Place<RawImage>(name, x, y, width, height);
            (block.Texture, block.Color, block.RaycastTarget) = (white, color, false);
            return block;
        }

        /// <summary>
        /// Uses an atlas sprite instead of the plain texture because the Filled type, which can
        /// show part of the bar, is set on an Image.
        /// </summary>
        public Image Fill(string name, float x, float y, float width, float height, Color color)
        {
            var fill = Place<Image>(name, x, y, width, height);
            (fill.Atlas, fill.SpriteName, fill.Type, fill.Color, fill.RaycastTarget) = (fills, "fill", SpriteType.Filled, color, false);
            return fill;
        }

        /// <summary>
        /// The box is 1.5 times the font size high, so size 20 gives 30; content too large for it
        /// shrinks.
        /// </summary>
        public CanvasText Text(string name, float x, float y, float width, float size, Color color, TextAlignment alignment = TextAlignment.Center)
        {
            var text = Place<CanvasText>(name, x, y, width, size * 1.5f);
            (text.FontSize, text.Color, text.Alignment, text.Overflow, text.RaycastTarget) = (size, color, alignment, TextOverflow.ShrinkContent, false);
            return text;
        }

        /// <summary>
        /// The method name is sent as a string, so it must match a method on UTopBar; passing
        /// nameof keeps it right through renames.
        /// </summary>
        public UButton Button(string name, float x, float y, float width, float height, Color color, string caption, string method)
        {
            var body = Block(name, x, y, width, height, color);
            body.RaycastTarget = true;
            // Hover moves the colour a fifth of the way to white, so red 0.3 becomes 0.44. Pressed
            // darkens to three quarters but restores the alpha, so a clear button stays invisible
            // while held.
            var button = body.SceneObject.AddComponent<UButton>();
            (button.HoverColor, button.PressedColor) = (Color.Lerp(color, Color.White, 0.2f), (color * 0.75f) with { A = color.A });
            var message = body.SceneObject.AddComponent<ClickMessage>();
            (message.target, message.methodName) = (Root(parent).SceneObject, method);
            // An empty caption creates no text object, as with the avatar button.
            if (caption.Length > 0) Under(body.Transform).Text("Caption", 0f, 2f, width, 26f, PopupParts.Card).Text = caption;
            return button;
        }

        /// <summary>
        /// The rectangle is added and sized before the widget, so it is already in place when the
        /// widget joins the object.
        /// </summary>
        private T Place<T>(string name, float x, float y, float width, float height) where T : Widget
        {
            var obj = new SceneObject(name);
            obj.Transform.SetParent(parent, false);
            var rect = obj.AddComponent<RectTransform>();
            (rect.SizeDelta, rect.AnchoredPosition) = (new Vector2(width, height), new Vector2(x, y));
            return obj.AddComponent<T>();
        }

        /// <summary>
        /// Climbs from the given transform, itself included, to the nearest one with a UTopBar.
        /// Without one it returns the topmost transform and reports nothing.
        /// </summary>
        private static Transform Root(Transform from)
        {
            var at = from;
            while (at.SceneObject.GetComponent<UTopBar>() is null && at.Parent is { } up) at = up;
            return at;
        }

        /// <summary>
        /// One white pixel is enough, because a block's own colour tints it and its rectangle sets
        /// the size.
        /// </summary>
        private static PixelImage White()
        {
            var white = new PixelImage(1, 1);
            white.Fill(Color.White);
            return white;
        }
    }
}
