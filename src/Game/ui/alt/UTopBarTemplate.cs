using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.UI;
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

    public const float Height = 72f;

    private const float SlotSpacing = 9f;
    private const float LeaveSeconds = 0.35f;

    private static readonly Color _strip = new(0.06f, 0.1f, 0.12f, 0.94f);
    private static readonly Color _coin = new(0.98f, 0.8f, 0.2f);
    private static readonly Color _diamond = new(0.4f, 0.8f, 1f);
    private static readonly Color _energy = new(0.45f, 0.95f, 0.45f);
    private static readonly Color _slot = new(0.2f, 0.26f, 0.3f);
    private static readonly Color _accent = new(0.3f, 0.85f, 0.8f);

    // Pale enough that the low-energy tint still reads as red over it.
    private static readonly Color _pointFace = new(0.65f, 1f, 0.6f);

    public static void Register() => Templates.Register(Path, Build);

    private static void Build(SceneObject root)
    {
        var rect = root.AddComponent<RectTransform>();
        (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta, rect.AnchoredPosition) = (new Vector2(0f, 1f), Vector2.One, new Vector2(0f, Height), new Vector2(0f, -Height / 2f));
        var bar = root.AddComponent<UTopBar>();
        var parts = new CanvasParts(root.Transform);
        parts.Block("Strip", 0f, 0f, 1240f, Height, _strip);
        parts.Block("Rule", 0f, -Height / 2f + 1.5f, 1240f, 3f, _accent);

        parts.Button("Back", -585f, 0f, 56f, 48f, _accent, "‹", root, nameof(UTopBar.OnClickToBack));
        parts.Block("AvatarFrame", -515f, 0f, 56f, 56f, _accent);
        bar._playerHeadIcon = parts.Block("Avatar", -515f, 0f, 50f, 50f, _slot);
        parts.Button("AvatarButton", -515f, 0f, 56f, 56f, Color.Clear, "", root, nameof(UTopBar.OnClickToPlayerHead));
        bar._playerName = parts.Text("Name", -405f, 0f, 150f, 20f, PopupParts.Ink, TextAlignment.Left);

        bar._softCurrencyLabel = Currency(parts, "Coins", "coin", -235f, _coin, nameof(UTopBar.OnClickToSoftStore));
        bar._hardCurrencyLabel = Currency(parts, "Diamonds", "diamond", -70f, _diamond, nameof(UTopBar.OnClickToHardStore));
        (bar._softCurrencyText, bar._hardCurrencyText) = ("TopBarSoftCurrency", "TopBarHardCurrency");

        parts.Block("XPBadge", 45f, 0f, 44f, 44f, _accent);
        bar._xpLevelLabel = parts.Text("XPLevel", 45f, 0f, 44f, 22f, PopupParts.Card);
        bar._xpLabel = parts.Text("XP", 125f, 12f, 110f, 16f, PopupParts.Ink);
        parts.Block("XPBar", 125f, -12f, 110f, 10f, _slot);
        bar._xpLevelProgress = parts.Fill("XPFill", 125f, -12f, 110f, 10f, _accent);
        (bar._xpLevelText, bar._xpFormatText) = ("TopBarXPLevel", "TopBarXP");

        var row = parts.Holder("EnergyRow", 195f, 0f);
        // The slots sit on plain positions, so the grid can lay out every copy the bar adds.
        var slots = new SceneObject("Slots");
        slots.Transform.SetParent(row.Transform, false);
        var grid = slots.AddComponent<Grid>();
        (grid.CellWidth, grid.CellHeight, grid.Pivot, grid.HideInactive) = (SlotSpacing, 30f, new Vector2(0f, 0.5f), false);
        for (var i = 0; i < TemplateSlots; i++) bar._energyList.Add(Slot(slots.Transform, i));
        var rowParts = parts.Under(row.Transform);
        bar._energyRechargeTimeLabel = rowParts.Text("RechargeTime", 160f, -24f, 120f, 14f, PopupParts.Ink);
        bar._energyDeltaLabel = Delta(rowParts);
        (bar._lowEnergyThreshold, bar._lowEnergyColor) = (1, TopBarTemplates.LowEnergy);

        bar._energyRechargeButton = parts.Button("BuyEnergy", 535f, 0f, 44f, 44f, _energy, "+", root, nameof(UTopBar.OnClickToBuyEnergy));
        parts.Button("Options", 590f, 0f, 44f, 44f, PopupParts.Quiet, "≡", root, nameof(UTopBar.OnClickToOption));
    }

    // An empty frame whose first child is the point; the point shrinks and fades as it leaves.
    private static Transform Slot(Transform slots, int index)
    {
        var slot = PopupParts.Block("Slot" + index, slots, 0f, 0f, 6f, 28f, _slot, depth: 1);
        // The point's own picture carries its colour: the bar tints it white, or red when energy runs low.
        var point = PopupParts.Block("Point", slot.Transform, 0f, 0f, 4f, 24f, Color.White, depth: 2);
        point.MainTexture = PopupParts.Solid(_pointFace);
        var shrink = point.SceneObject.AddComponent<TweenScale>();
        (shrink.From, shrink.To, shrink.Duration, shrink.Enabled) = (Vector3.One, new Vector3(0.2f, 0.2f, 1f), LeaveSeconds, false);
        var fade = point.SceneObject.AddComponent<TweenAlpha>();
        (fade.From, fade.To, fade.Duration, fade.Enabled) = (1f, 0f, LeaveSeconds, false);
        return slot.Transform;
    }

    // The rectangles rewrite positions every frame, so the floating difference grows and fades in place.
    private static CanvasText Delta(CanvasParts row)
    {
        var delta = row.Text("EnergyDelta", 160f, 8f, 80f, 24f, PopupParts.Edge);
        var grow = delta.SceneObject.AddComponent<TweenScale>();
        (grow.From, grow.To, grow.Duration, grow.Enabled) = (Vector3.One, new Vector3(1.6f, 1.6f, 1f), 1.2f, false);
        var fade = delta.SceneObject.AddComponent<TweenAlpha>();
        (fade.From, fade.To, fade.Duration, fade.Enabled) = (1f, 0f, 1.2f, false);
        return delta;
    }

    private static CanvasText Currency(CanvasParts parts, string name, string icon, float x, Color color, string store)
    {
        parts.Sprite(name + "Icon", x - 60f, 0f, 28f, 28f, MenusAtlas.Get(), icon);
        var amount = parts.Text(name, x + 5f, 0f, 90f, 22f, color);
        parts.Button(name + "Store", x + 70f, 0f, 36f, 36f, color, "+", parts.Parent.SceneObject, store);
        return amount;
    }
}
