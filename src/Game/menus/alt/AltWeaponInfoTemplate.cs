/*
 * Registers a builder for the weapon panel, so the panel is assembled in code when its template is
 * needed. Register ties Build to the path in UWeaponInfo.PrefabPath and has to run before that
 * path is looked up. Build lays out the card and wires a UWeaponInfo, calling Row for the
 * parameter line and Demands for the mission block beneath. Names, positions and references are
 * set only here, so a part moved or renamed must keep its assignment to the component's field.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Engine.UI.CanvasUI;
using Menu;

/// <summary>
/// The alternative interface's weapon card as the template its panel is made from: title and
/// class, one row template the panel copies per shown parameter (scales fitted to the arsenal's
/// fully upgraded rifles), and the selected mission's demands with the mission kind's picture.
/// It slides in from the right edge and back out.
/// </summary>
public static class AltWeaponInfoTemplate
{
    public const float Width = 400f;

    /// <summary>
    /// Positions are taken from the card's centre, so the left content edge is -400 / 2 + 22 =
    /// -178, the same edge the 356 wide title reaches.
    /// </summary>
    private const float Left = -Width / 2f + 22f;
    private const float BarWidth = 200f;

    /// <summary>
    /// Each Max becomes the top of a scale that starts at 0, so a Damage of 200 stands halfway
    /// along 0 to 400.
    /// </summary>
    private static readonly (WeaponData.Param Param, float Max)[] _shown =
    [
        (WeaponData.Param.Damage, 400f),
        (WeaponData.Param.Range, 800f),
        (WeaponData.Param.MaxZoom, 40f),
        (WeaponData.Param.Stability, 10f),
        (WeaponData.Param.ClipSize, 16f),
        (WeaponData.Param.ReloadTime, 3f),
    ];

    private const float Height = 390f;

    /// <summary>
    /// The resting position, used both for the initial placement and as the end of the slide, so
    /// the two can't drift apart.
    /// </summary>
    public static readonly Vector2 Place = new(410f, 60f);

    public static void Register() => Templates.Register(UWeaponInfo.PrefabPath, Build);

    private static void Build(SceneObject root)
    {
        // The root is inactive while its parts are wired, and Build leaves it that way, so whoever
        // uses the panel has to activate it.
        root.SetActive(false);
        var rect = root.AddComponent<RectTransform>();
        (rect.SizeDelta, rect.AnchoredPosition) = (new Vector2(Width, Height), Place);
        var parts = new CanvasParts(root.Transform);
        AltMenusKit.Card9(parts, "Card", 0f, 0f, Width, Height, AltMenusKit.Card);
        var info = root.AddComponent<UWeaponInfo>();
        info.weaponName = parts.Text("Title", 0f, 160f, Width - 44f, 30f, AltMenusKit.Ink, TextAlignment.Left);
        info.weaponCategory = parts.Text("Class", 0f, 128f, Width - 44f, 17f, AltMenusKit.Mint, TextAlignment.Left);

        var rows = parts.Holder("Rows", 0f, 82f, Width, 0f);
        // Rows are 40 high and step down by 44, which leaves a gap of 4 between neighbours.
        rows.AddComponent<ChildStack>().step = new Vector2(0f, -44f);
        info._info = rows;
        info.weaponParamBase = Row(parts.Under(rows.Transform));
        foreach (var (param, max) in _shown) info.weaponParamList.Add(new UWeaponInfo.WeaponParamShow { paramType = param, minValue = 0f, maxValue = max });

        // The demands hang under the card on a card of their own, there only when a mission is compared.
        var demands = parts.Holder("Demands", 0f, -Height / 2f - 110f, Width, 200f);
        AltMenusKit.Card9(parts.Under(demands.Transform), "Card", 0f, 0f, Width, 200f, AltMenusKit.Card);
        info._recommended = Demands(parts.Under(demands.Transform));
        // The slide covers 520 units along x only, from 930 to 410, while y stays at 60.
        var slide = root.AddComponent<UTweenPosition>();
        (slide.from, slide.to, slide.Duration) = (new Vector3(Place.X + 520f, Place.Y, 0f), new Vector3(Place.X, Place.Y, 0f), 0.35f);
        info.tweenerList.Add(slide);
    }

    private static UWeaponInfoParam Row(CanvasParts rows)
    {
        var obj = rows.Holder("Row", 0f, 0f, Width, 40f);
        var parts = rows.Under(obj.Transform);
        var row = obj.AddComponent<UWeaponInfoParam>();
        row.paramImage = AltMenusKit.Sprite(parts, "Icon", Left + 14f, 0f, 26f, 26f, "param_damage", AltMenusKit.Mint);
        row.paramName = parts.Text("Name", Left + 104f, 8f, 150f, 16f, AltMenusKit.Dim, TextAlignment.Left);
        row._parameterLabel = parts.Text("Value", Width / 2f - 92f, 8f, 150f, 16f, AltMenusKit.Ink, TextAlignment.Right);
        row._upgradeParamLabel = parts.Text("Gain", Width / 2f - 92f, -10f, 150f, 13f, AltMenusKit.Mint, TextAlignment.Right);
        // Bars start at -178 + 34 = -144 and run 200 to the right. The track is centred on -44 and
        // is 204 wide, so it shows 2 beyond each end.
        var barLeft = Left + 34f;
        parts.Block("Track", barLeft + BarWidth / 2f, -10f, BarWidth + 4f, 9f, AltMenusKit.Well);
        // The three bars share one rectangle and are created from back to front: the current value
        // covers the upgraded one, which covers the maxed one. Reordering them would hide the
        // shorter bars.
        row._maxedParamProgress = AltMenusKit.Bar(parts, "Maxed", barLeft, -10f, BarWidth, 6f, AltMenusKit.Quiet);
        row._upgradeParamProgress = AltMenusKit.Bar(parts, "Upgrade", barLeft, -10f, BarWidth, 6f, AltMenusKit.Mint);
        row._parameterProgress = AltMenusKit.Bar(parts, "Current", barLeft, -10f, BarWidth, 6f, AltMenusKit.Ink);
        return row;
    }

    private static UWeaponInfoRecommended Demands(CanvasParts parts)
    {
        // The component sits on the holder itself, the object that also carries the card behind
        // the demands.
        var demands = parts.Parent.SceneObject.AddComponent<UWeaponInfoRecommended>();
        demands.missionImage = AltMenusKit.Sprite(parts, "MissionIcon", Left + 20f, 60f, 40f, 40f, "mission_main", AltMenusKit.Ink);
        demands.missionTypeName = parts.Text("MissionKind", Left + 150f, 66f, 220f, 18f, AltMenusKit.Ink, TextAlignment.Left);
        AltMenusKit.Caption(parts, "Caption", "AltMissionDemands", Left + 150f, 46f, 220f, 14f, AltMenusKit.Dim, TextAlignment.Left);
        var rows = parts.Holder("Rows", 0f, 14f, Width, 0f);
        rows.AddComponent<ChildStack>().step = new Vector2(0f, -26f);
        demands._paramsRoot = rows.Transform;
        // Hiding this holder takes the card, picture and captions with it, so no empty frame is
        // left behind.
        demands._hideWhenEmpty = parts.Parent.SceneObject;
        var rowParts = parts.Under(rows.Transform);
        var row = rowParts.Holder("Demand", 0f, 0f, Width, 24f);
        var cells = rowParts.Under(row.Transform);
        var comparer = row.AddComponent<UWeaponInfoParamComparer>();
        comparer.context = row;
        // The three marks occupy the same spot, so they overlap unless just one is active.
        comparer._okIcon = AltMenusKit.Caption(cells, "Met", "", Left + 10f, 0f, 24f, 16f, AltMenusKit.Mint).SceneObject;
        comparer._recommendedIcon = AltMenusKit.Caption(cells, "Advised", "", Left + 10f, 0f, 24f, 16f, AltMenusKit.Warm).SceneObject;
        comparer._requiredIcon = AltMenusKit.Caption(cells, "Required", "", Left + 10f, 0f, 24f, 16f, AltMenusKit.Danger).SceneObject;
        // The glyphs are written straight into the text component, which relies on each caption's
        // object carrying a CanvasText.
        foreach (var (mark, glyph) in new[] { (comparer._okIcon, "✓"), (comparer._recommendedIcon, "!"), (comparer._requiredIcon, "✕") })
            mark.GetComponent<CanvasText>()!.Text = glyph;
        comparer._parameterLabel = cells.Text("Value", Left + 130f, 0f, 220f, 15f, AltMenusKit.Ink, TextAlignment.Left);
        (comparer._okColor, comparer._okUpgradeColor, comparer._recommendedColor, comparer._requiredColor) = (AltMenusKit.Mint, AltMenusKit.Ink, AltMenusKit.Warm, AltMenusKit.Danger);
        demands.weaponInfoParamComparers.Add(comparer);
        return demands;
    }
}
