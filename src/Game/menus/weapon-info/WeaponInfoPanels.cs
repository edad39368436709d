/*
 * Creates the panel's objects in code and fills the internal fields of the components that later
 * drive them. Build makes the card and titles, then calls ParamRow once per entry of _rows, then
 * Demands, which reuses _rows and adds the tier and category rows. Text, Sprite, Bar and Row make
 * the single pieces. Values and marks are left to the row components; only captions get their text
 * here, through a Localize key. Depths rise from the card at 10 to the labels at 15.
 */
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.UI;
using Engine.UI.Atlases;
using Menu;

/// <summary>
/// The weapon information panel as the menus place it: title and class, one bar row per shown
/// parameter on scales fitted to the arsenal's fully upgraded rifles, and beneath them the
/// selected mission's demands in two columns.
/// </summary>
public static class WeaponInfoPanels
{
    /// <summary>
    /// Contents keep 24 units from each side: half the width is 220, so left-aligned text starts at
    /// x -196 and right-aligned text ends at 196.
    /// </summary>
    public const float Width = 440f;

    private const float RowStep = 46f;
    /// <summary>
    /// Starting at -196, a bar ends at 54, which leaves the space up to 196 for the gain label that
    /// stands almost level with it.
    /// </summary>
    private const float BarWidth = 250f;

    private static readonly Color _card = new(0.1f, 0.13f, 0.19f);
    private static readonly Color _well = new(0.05f, 0.07f, 0.1f);
    private static readonly Color _ink = new(0.93f, 0.95f, 1f);
    private static readonly Color _dim = new(0.6f, 0.66f, 0.76f);
    private static readonly Color _current = new(0.96f, 0.97f, 1f);
    private static readonly Color _gain = new(0.38f, 0.9f, 0.5f);
    private static readonly Color _maxed = new(0.3f, 0.36f, 0.48f);
    private static readonly Color _met = new(0.38f, 0.9f, 0.5f);
    private static readonly Color _metByUpgrade = new(0.4f, 0.78f, 1f);
    private static readonly Color _advised = new(1f, 0.78f, 0.25f);
    private static readonly Color _blocking = new(1f, 0.36f, 0.3f);

    // Each shown parameter: caption key, value format key, and the top of its bar's scale.
    private static readonly (WeaponData.Param Param, string Caption, string Format, float Max)[] _rows =
    [
        (WeaponData.Param.Damage, "WeaponStatDamage", "WeaponValueWhole", 400f),
        (WeaponData.Param.Range, "WeaponStatRange", "WeaponValueMetres", 800f),
        (WeaponData.Param.MaxZoom, "WeaponStatZoom", "WeaponValueZoom", 40f),
        (WeaponData.Param.Stability, "WeaponStatStability", "WeaponValueTenth", 10f),
        (WeaponData.Param.ClipSize, "WeaponStatClip", "WeaponValueWhole", 16f),
        (WeaponData.Param.ReloadTime, "WeaponStatReload", "WeaponValueSeconds", 3f),
    ];

    /// <summary>
    /// A category without an entry here gets no demand row, even when a mission allows it. Rows for
    /// categories the mission leaves out are built too and hidden by WeaponInfoComparer.
    /// </summary>
    private static readonly (WeaponData.Category Category, string Key)[] _categories =
    [
        (WeaponData.Category.SniperRifle, "WeaponCategorySniper"),
        (WeaponData.Category.AssaultRifle, "WeaponCategoryAssault"),
        (WeaponData.Category.Shotgun, "WeaponCategoryShotgun"),
        (WeaponData.Category.Pistol, "WeaponCategoryPistol"),
    ];

    /// <summary>Builds the panel, inactive, under <paramref name="parent"/>; the caller shows it.</summary>
    public static WeaponInfo Build(Transform parent, float x, float y)
    {
        var atlas = WeaponInfoAtlas.Get();
        var obj = PopupParts.Child("Weapon Info", parent, x, y);
        // Switched off before any component is added, so the fields are filled while the panel is
        // hidden. WeaponInfoRecommended needs this order: its Awake finds the grid through
        // _paramsRoot, and its OnEnable writes to the heading.
        obj.SetActive(false);
        Sprite("Card", obj.Transform, atlas, "card", 0f, 0f, Width, 640f, _card, SpriteType.Sliced, depth: 10);
        var info = obj.AddComponent<WeaponInfo>();
        info._weaponNameLabel = Text("Title", obj.Transform, "", -Width / 2f + 24f, 280f, 34f, _ink);
        info._weaponLabel = Text("Class", obj.Transform, "", -Width / 2f + 24f, 246f, 20f, _dim);
        var rows = PopupParts.Child("Rows", obj.Transform, 0f, 0f);
        info._info = rows;
        // The six rows run from y 196 down to -34 in steps of 46. A seventh entry in _rows would
        // land at -80, but an eighth at -126 would run into the demands heading at -120.
        for (var i = 0; i < _rows.Length; i++) ParamRow(rows.Transform, atlas, _rows[i], 196f - i * RowStep);
        info._recommended = Demands(obj.Transform, atlas, -120f);
        return info;
    }

    private static void ParamRow(Transform parent, Atlas atlas, (WeaponData.Param Param, string Caption, string Format, float Max) spec, float y)
    {
        var obj = PopupParts.Child(spec.Param.ToString(), parent, 0f, y);
        var row = obj.AddComponent<WeaponInfoParam>();
        (row._paramType, row._parameterText, row._parameterMaxedText) = (spec.Param, spec.Format, "WeaponValueMaxed");
        (row._progressMinValue, row._progressMaxValue) = (0f, spec.Max);
        Localized(Text("Caption", obj.Transform, "", -Width / 2f + 24f, 10f, 18f, _dim), spec.Caption);
        row._parameterLabel = Text("Value", obj.Transform, "", Width / 2f - 24f, 10f, 18f, _ink, TextAlignment.Right);
        row._upgradeParamLabel = Text("Gain", obj.Transform, "", Width / 2f - 24f, -12f, 15f, _gain, TextAlignment.Right);
        var left = -Width / 2f + 24f;
        // The track is 6 wider and 6 taller than the fills and shares their centre, so a rim of 3
        // shows all round them.
        Sprite("Track", obj.Transform, atlas, "bar", left + BarWidth / 2f, -10f, BarWidth + 6f, 12f, _well, SpriteType.Sliced, depth: 11);
        // The three fills cover the same area, so depth alone decides what is seen: the present
        // value lies over the upgrade, and both lie over the fully upgraded value.
        row._maxedParamProgress = Bar("Maxed", obj.Transform, atlas, left, _maxed, 12);
        row._upgradeParamProgress = Bar("Upgrade", obj.Transform, atlas, left, _gain, 13);
        row._parameterProgress = Bar("Current", obj.Transform, atlas, left, _current, 14);
    }

    private static ProgressBar Bar(string name, Transform parent, Atlas atlas, float left, Color color, int depth)
    {
        // The x given is the bar's centre: -196 + 125 = -71 puts its left end back at -196, in
        // line with the caption.
        var fill = Sprite(name, parent, atlas, "fill", left + BarWidth / 2f, -10f, BarWidth, 6f, color, SpriteType.Filled, depth);
        var bar = fill.SceneObject.AddComponent<ProgressBar>();
        bar.Foreground = fill;
        return bar;
    }

    private static WeaponInfoRecommended Demands(Transform parent, Atlas atlas, float y)
    {
        var obj = PopupParts.Child("Mission Demands", parent, 0f, y);
        var demands = obj.AddComponent<WeaponInfoRecommended>();
        demands._recommendedLabel = Text("Heading", obj.Transform, "", -Width / 2f + 24f, 0f, 19f, _advised);
        (demands._recommendedText, demands._requiredText) = ("WeaponRequirementRecommended", "WeaponRequirementRequired");
        var rows = PopupParts.Child("Demand Rows", obj.Transform, -Width / 2f + 24f, -34f);
        demands._paramsRoot = rows.Transform;
        // This object also carries the WeaponInfoRecommended component, so hiding the empty
        // section switches off its own component, and a later UpdateUI has to bring it back.
        demands._hideWhenEmpty = obj;
        // An unmet tier always blocks, so the tier row has no advice mark.
        var tier = Row(rows.Transform, atlas, "Tier", "WeaponRequirementTier", out var tierIcons, advice: false).AddComponent<WeaponTierComparer>();
        (tier._iconCheckmark, tier._iconRequired) = (tierIcons.Ok, tierIcons.Blocking);
        tier._labelMaxTier = Text("Tier", tier.Transform, "", 170f, 0f, 17f, _ink, TextAlignment.Right);
        // The scale's top is dropped because demand rows have no bar. An entry added to _rows
        // therefore appears both as a bar row and as a demand row.
        foreach (var (param, caption, format, _) in _rows)
        {
            var row = Row(rows.Transform, atlas, param.ToString(), caption, out var icons).AddComponent<WeaponInfoParamComparer>();
            (row._paramType, row._parameterText) = (param, format);
            (row._okIcon, row._recommendedIcon, row._requiredIcon) = (icons.Ok, icons.Advised, icons.Blocking);
            row._parameterLabel = Text("Demand", row.Transform, "", 170f, 0f, 17f, _ink, TextAlignment.Right);
            (row._okColor, row._okUpgradeColor, row._recommendedColor, row._requiredColor) = (_met, _metByUpgrade, _advised, _blocking);
        }
        foreach (var (category, key) in _categories)
        {
            var row = Row(rows.Transform, atlas, category.ToString(), key, out var icons).AddComponent<WeaponInfoComparer>();
            row._category = category;
            (row._okIcon, row._recommendedIcon, row._requiredIcon) = (icons.Ok, icons.Advised, icons.Blocking);
            // Each category row gets a separator; WeaponInfoRecommended hides the one on the last
            // row after sorting, as the order is not known here.
            row._orObject = Localized(Text("Or", row.Transform, "", 176f, 0f, 15f, _dim, TextAlignment.Right), "WeaponRequirementOr");
        }
        // The grid must sit on the same object as _paramsRoot, where GetGrid looks for it. Two
        // cells of 200 fill a line, and a row's contents end near x 176, short of the next column.
        var grid = rows.AddComponent<Grid>();
        (grid.Arrangement, grid.MaxPerLine, grid.CellWidth, grid.CellHeight) = (GridArrangement.Horizontal, 2, 200f, 34f);
        // Custom sorting relies on OnCustomSort, which WeaponInfoRecommended sets to its SortGrid
        // in Awake.
        grid.Sorting = ChildSorting.Custom;
        return demands;
    }

    /// <summary>
    /// Stacks the marks on one spot, from x -1 to 21 with the caption starting at 28, so the row's
    /// comparer must show one at a time. With advice false the middle mark is not created and
    /// Advised is null.
    /// </summary>
    private static SceneObject Row(Transform parent, Atlas atlas, string name, string captionKey, out (SceneObject Ok, SceneObject? Advised, SceneObject Blocking) icons, bool advice = true)
    {
        var obj = PopupParts.Child(name, parent, 0f, 0f);
        SceneObject Icon(string sprite, Color color) => Sprite(sprite, obj.Transform, atlas, sprite, 10f, 0f, 22f, 22f, color, SpriteType.Simple, 12).SceneObject;
        icons = (Icon("check", _met), advice ? Icon("advise", _advised) : null, Icon("block", _blocking));
        Localized(Text("Caption", obj.Transform, "", 28f, 0f, 17f, _ink), captionKey);
        return obj;
    }

    /// <summary>
    /// Hands back the label's object rather than the label, so a caller can keep it to switch on
    /// and off, as the "or" separator needs.
    /// </summary>
    private static SceneObject Localized(Label label, string key)
    {
        label.SceneObject.AddComponent<Localize>().Key = key;
        return label.SceneObject;
    }

    private static Label Text(string name, Transform parent, string text, float x, float y, float size, Color color,
        TextAlignment alignment = TextAlignment.Left)
    {
        var label = PopupParts.Child(name, parent, x, y).AddComponent<Label>();
        (label.Text, label.FontSize, label.Color, label.Alignment, label.Overflow, label.Depth) = (text, size, color, alignment, TextOverflow.ResizeFreely, 15);
        // The pivot follows the alignment, so x means the left edge of left-aligned text and the
        // right edge of right-aligned text. As the label resizes with its text, a longer value at
        // x 196 grows leftwards and stays inside the card.
        label.Pivot = alignment == TextAlignment.Right ? new Vector2(1f, 0.5f) : new Vector2(0f, 0.5f);
        return label;
    }

    private static SpriteWidget Sprite(string name, Transform parent, Atlas atlas, string sprite, float x, float y, float width, float height,
        Color color, SpriteType type, int depth)
    {
        var widget = PopupParts.Child(name, parent, x, y).AddComponent<SpriteWidget>();
        (widget.Atlas, widget.SpriteName, widget.Type, widget.Size, widget.Color, widget.Depth) = (atlas, sprite, type, new Vector2(width, height), color, depth);
        return widget;
    }
}
