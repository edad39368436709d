using Engine.Maths;
using Engine.UI.Atlases;

namespace GameScreen;

/// <summary>
/// The win screen's part icons, named as the part buttons look them up (pixel rows run top down),
/// each part drawn on its own rifle silhouette, and the headshot coin with its flash.
/// </summary>
public static class UpgradePartsAtlas
{
    public const string Name = "UpgradeParts";
    public const string Coin = "headshot_coin";
    public const string Flash = "headshot_flash";

    private const int Size = 96;

    private static readonly Color _frame = new(0.2f, 0.24f, 0.32f);
    private static readonly Color _gun = new(0.55f, 0.6f, 0.68f);
    private static readonly Color _part = new(0.98f, 0.62f, 0.2f);
    private static readonly Color _gold = new(0.98f, 0.78f, 0.2f);
    private static readonly Color _goldDark = new(0.8f, 0.55f, 0.1f);
    private static readonly Color _skull = new(0.35f, 0.2f, 0.05f);

    public static Atlas Get()
    {
        if (AtlasRegistry.Get(Name) is { } atlas) return atlas;
        atlas = new AtlasBuilder()
            .Draw("Up_gun_4qiangshen2", Size, Size, p => Icon(p, body: true))
            .Draw("Up_gun_2_qiangkou2", Size, Size, p => Icon(p, muzzle: true))
            .Draw("Up_gun_5_woba2", Size, Size, p => Icon(p, grip: true))
            .Draw(WinMission.ScopeSprite, Size, Size, p => Icon(p, scope: true))
            .Draw("Up_gun_7_danxia2", Size, Size, p => Icon(p, clip: true))
            .Draw("Up_gun_3_danyao2", Size, Size, Rounds)
            .Draw(Coin, 64, 64, HeadshotCoin)
            .Draw(Flash, 64, 64, p => p.FillCircle(32, 32, 30, Color.White with { A = 0.55f }))
            .Build(Name);
        AtlasRegistry.Register(atlas);
        return atlas;
    }

    // A side view of a rifle, the upgraded part in the accent colour.
    private static void Icon(PixelImage p, bool body = false, bool muzzle = false, bool grip = false, bool scope = false, bool clip = false)
    {
        p.FillRoundedRect(0, 0, Size, Size, 14f, _frame);
        p.FillRoundedRect(8, 42, 22, 14, 3f, _gun);
        p.FillTriangle(8, 56, 20, 56, 10, 68, _gun);
        p.FillRoundedRect(28, 40, 34, 14, 3f, body ? _part : _gun);
        p.FillRoundedRect(60, 44, 20, 5, 1f, _gun);
        p.FillRoundedRect(78, 42, 12, 9, 2f, muzzle ? _part : _gun);
        p.FillRoundedRect(36, 54, 9, 18, 3f, grip ? _part : _gun);
        p.FillRoundedRect(48, 54, 10, 20, 2f, clip ? _part : _gun);
        p.FillRoundedRect(32, 26, 28, 10, 4f, scope ? _part : _gun);
    }

    // Three cartridges standing side by side.
    private static void Rounds(PixelImage p)
    {
        p.FillRoundedRect(0, 0, Size, Size, 14f, _frame);
        for (var i = 0; i < 3; i++)
        {
            var x = 22 + i * 20;
            p.FillRoundedRect(x, 36, 12, 40, 2f, _goldDark);
            p.FillTriangle(x, 36, x + 12, 36, x + 6, 18, _part);
        }
    }

    // A gold coin with a small skull: a headshot paid out.
    private static void HeadshotCoin(PixelImage p)
    {
        p.FillCircle(32, 32, 30, _goldDark);
        p.FillCircle(32, 31, 26, _gold);
        p.FillCircle(32, 27, 11, _skull);
        p.FillRoundedRect(26, 34, 12, 8, 2f, _skull);
        p.FillCircle(28, 27, 3, _gold);
        p.FillCircle(36, 27, 3, _gold);
    }
}
