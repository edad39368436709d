/*
 * Builds the three HUD pieces a bot shows to the player, each from primitive blocks and captions,
 * with its working component added and its parts assigned to that component's fields. Register has
 * to run before a piece is asked for by its path. Each root ends switched off, so a copy stays
 * unseen until the code that asked for it turns it on.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Maths;
using Engine.UI;
using Engine.UI.Atlases;
using static PopupParts;

/// <summary>
/// The HUD's PVP pieces, registered by path and copied by the HUD for each bot that asks: the
/// name plate with the opponent's flag, the damage piece with its head-shot mark and health bar,
/// and the arrow toward an attacker.
/// </summary>
public static class PVPHudTemplates
{
    public const string Name = "PVP/KillerName";
    public const string Blood = "PVP/KillerBlood";
    public const string Arrow = "PVP/KillerArrow";

    private static readonly Color _plate = new(0.08f, 0.1f, 0.14f, 0.75f);
    private static readonly Color _damageInk = new(1f, 0.86f, 0.3f);
    private static readonly Color _headShotInk = new(1f, 0.3f, 0.22f);
    private static readonly Color _health = new(0.9f, 0.22f, 0.18f);
    private static readonly Color _arrowInk = new(1f, 0.4f, 0.15f);

    public static void Register()
    {
        Templates.Register(Name, BuildName);
        Templates.Register(Blood, BuildBlood);
        Templates.Register(Arrow, BuildArrow);
    }

    private static void BuildName(SceneObject root)
    {
        var plate = root.AddComponent<PVPKillerName>();
        Block("Back", root.Transform, 0f, 46f, 190f, 30f, _plate, depth: 8);
        // The flag block starts out plain white, so a picture put on it later keeps its own
        // colours.
        plate._country = Block("Flag", root.Transform, -74f, 46f, 30f, 20f, Color.White, depth: 9);
        plate._name = Caption("Name", root.Transform, "", 14f, 46f, 18f);
        plate._name.Depth = 9;
        root.SetActive(false);
    }

    private static void BuildBlood(SceneObject root)
    {
        var piece = root.AddComponent<PVPKillerBlood>();
        root.AddComponent<PVPKillerHP>();
        Block("BarBack", root.Transform, 0f, 22f, 104f, 10f, _plate, depth: 8);
        // A filled sprite is cut off by FillAmount, so health shows as a fraction from 0 to 1 of
        // the 100 wide bar while the backing, 2 wider on each side, stays whole.
        var bar = Child("Bar", root.Transform, 0f, 22f).AddComponent<SpriteWidget>();
        (bar.Atlas, bar.SpriteName, bar.Type, bar.FillDirection) = (BarAtlas(), "Bar", SpriteType.Filled, FillDirection.Horizontal);
        (bar.Width, bar.Height, bar.Depth, bar.Color, bar.FillAmount) = (100f, 6f, 9, _health, 1f);
        piece._blood = bar;

        var number = Child("DamageNum", root.Transform, 0f, 70f);
        piece._damage = Caption("Damage", number.Transform, "", 0f, 0f, 30f);
        piece._damage.Color = _damageInk;
        piece._damageNumAni = number;
        AddRise(number);

        var head = Child("HeadShotNum", root.Transform, 0f, 100f);
        // The text is looked up when the piece is built, not each time it is shown.
        var mark = Caption("HeadShot", head.Transform, Localization.Get("PVPHeadShot"), 0f, 0f, 20f);
        mark.Color = _headShotInk;
        piece._headShot = mark.SceneObject;
        piece._headNumAni = head;
        AddRise(head);
        root.SetActive(false);
    }

    // The numbers rise a little as they appear.
    private static void AddRise(SceneObject number)
    {
        // The curve holds absolute heights taken from where the number stands now, so the object
        // must be placed before this call. The damage number at 70 rises from 56 to 70, the
        // head-shot mark at 100 from 86 to 100.
        var start = number.Transform.LocalPosition.Y;
        var rise = new AnimationClip("Rise") { Length = 0.4f };
        rise.Curves.Add(new ClipCurve { Property = ClipProperty.PositionY, Curve = Curve.Linear(0f, start - 14f, 0.4f, start) });
        var player = number.AddComponent<ClipPlayer>();
        player.Clip = rise;
    }

    private static void BuildArrow(SceneObject root)
    {
        var arrow = root.AddComponent<PVPKillerArrow>();
        arrow.dis = 150f;
        var pointer = Child("Pointer", root.Transform);
        // Drawn pointing left (roll 0): the arrow's roll of 180 turns it to the right, toward the bot.
        var head = Block("Head", pointer.Transform, -16f, 0f, 26f, 26f, _arrowInk, depth: 12);
        // Turned by 45 degrees, the 26 wide square becomes a diamond whose left corner lies about
        // 34 left of the pivot; the tail, from -11 to 19, covers its right side, and the two read
        // as an arrow.
        head.Transform.LocalEulerAngles = new Vector3(0f, 0f, 45f);
        Block("Tail", pointer.Transform, 4f, 0f, 30f, 10f, _arrowInk, depth: 12);
        arrow.arrow = pointer.Transform;
        root.SetActive(false);
    }

    /// <summary>
    /// The sprite is plain white so that the widget's own colour tints it.
    /// </summary>
    private static Atlas BarAtlas() => new AtlasBuilder().Draw("Bar", 8, 8, image => image.Fill(Color.White)).Build("PVPBar");
}
