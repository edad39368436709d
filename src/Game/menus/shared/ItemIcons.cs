using Engine.Maths;
using Engine.UI.Atlases;

/// <summary>
/// The icons of the items rewards and packs hand out, beside the coin and diamond, drawn into the
/// menus atlas (pixel rows run top down): both energies, the treasure-box key and the boxes, the
/// monthly card, the sniper certificate and the arena's relive.
/// </summary>
internal static class ItemIcons
{
    private static readonly Color _energy = new(0.45f, 0.95f, 0.45f);
    private static readonly Color _energyDeep = new(0.15f, 0.6f, 0.25f);
    private static readonly Color _pvp = new(0.85f, 0.5f, 0.95f);
    private static readonly Color _pvpDeep = new(0.5f, 0.2f, 0.65f);
    private static readonly Color _gold = new(0.98f, 0.8f, 0.2f);
    private static readonly Color _goldDeep = new(0.85f, 0.6f, 0.1f);
    private static readonly Color _wood = new(0.6f, 0.38f, 0.2f);
    private static readonly Color _woodDeep = new(0.4f, 0.24f, 0.12f);
    private static readonly Color _card = new(0.25f, 0.45f, 0.85f);
    private static readonly Color _paper = new(0.95f, 0.92f, 0.82f);
    private static readonly Color _red = new(0.95f, 0.35f, 0.3f);
    private static readonly Color _ink = new(0.06f, 0.07f, 0.1f);

    public static AtlasBuilder AddItemIcons(this AtlasBuilder atlas) => atlas
        .Draw("energy", 32, 32, p => Bolt(p, _energyDeep, _energy))
        .Draw("pvp_energy", 32, 32, p => Bolt(p, _pvpDeep, _pvp))
        .Draw("key", 32, 32, Key)
        .Draw("chest", 32, 32, Chest)
        .Draw("card", 32, 32, Card)
        .Draw("certificate", 32, 32, Certificate)
        .Draw("relive", 32, 32, Relive);

    // A round token with a lightning bolt, the same for both energies in their own colours.
    private static void Bolt(PixelImage p, Color rim, Color face)
    {
        p.FillCircle(16, 16, 15, rim);
        p.FillCircle(16, 16, 12, face);
        p.FillTriangle(18, 4, 9, 18, 17, 18, _ink);
        p.FillTriangle(15, 14, 23, 14, 13, 28, _ink);
    }

    private static void Key(PixelImage p)
    {
        p.FillCircle(10, 16, 8, _goldDeep);
        p.FillCircle(10, 16, 6, _gold);
        p.FillCircle(10, 16, 3, _ink);
        p.FillRoundedRect(16, 14, 14, 5, 1f, _gold);
        p.FillRoundedRect(22, 18, 3, 6, 0.5f, _gold);
        p.FillRoundedRect(27, 18, 3, 5, 0.5f, _gold);
    }

    private static void Chest(PixelImage p)
    {
        p.FillRoundedRect(3, 6, 26, 10, 4f, _wood);
        p.FillRoundedRect(3, 15, 26, 14, 2f, _woodDeep);
        p.FillRoundedRect(3, 14, 26, 3, 0f, _gold);
        p.FillRoundedRect(13, 12, 6, 8, 1f, _gold);
        p.FillRoundedRect(15, 15, 2, 3, 0f, _ink);
    }

    private static void Card(PixelImage p)
    {
        p.FillRoundedRect(2, 7, 28, 19, 3f, _card);
        p.FillRoundedRect(2, 11, 28, 4, 0f, _ink);
        p.FillRoundedRect(5, 19, 8, 4, 1f, _gold);
        p.FillRoundedRect(16, 20, 11, 2, 0f, _paper);
    }

    private static void Certificate(PixelImage p)
    {
        p.FillRoundedRect(3, 4, 26, 20, 2f, _paper);
        p.FillRoundedRect(7, 8, 18, 2, 0f, _ink);
        p.FillRoundedRect(7, 13, 14, 2, 0f, _ink);
        p.FillTriangle(19, 22, 23, 31, 25, 22, _red);
        p.FillTriangle(23, 22, 25, 31, 29, 22, _red);
        p.FillCircle(24, 21, 5, _goldDeep);
        p.FillCircle(24, 21, 3, _gold);
    }

    // A heart with a cross: back into the fight.
    private static void Relive(PixelImage p)
    {
        p.FillCircle(10, 12, 8, _red);
        p.FillCircle(22, 12, 8, _red);
        p.FillTriangle(2.5f, 14, 29.5f, 14, 16, 29, _red);
        p.FillRoundedRect(14, 9, 4, 12, 0.5f, _paper);
        p.FillRoundedRect(10, 13, 12, 4, 0.5f, _paper);
    }
}
