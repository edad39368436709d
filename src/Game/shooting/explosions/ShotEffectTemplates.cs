using System.Numerics;
using Engine.Core;
using Engine.Maths;
using static WeaponModelKit;

namespace Player;

/// <summary>
/// The visible side of a shot, built from the engine's shapes: the muzzle flash, the tracer, the
/// dust a bullet kicks up on concrete, and the hole it leaves.
/// </summary>
public static class ShotEffectTemplates
{
    public const string MuzzleFlashName = "MuzzleFlash";
    public const string MuzzleFlash = "Effect/" + MuzzleFlashName;
    public const string Tracer = "Effect/Tracer";
    public const string ConcreteDust = "Effect/ConcreteDust";
    public const string BulletHole = "Effect/BulletHole";

    private static readonly Color _flash = new(1f, 0.82f, 0.4f);
    private static readonly Color _tracer = new(1f, 0.93f, 0.6f);
    private static readonly Color _dust = new(0.62f, 0.6f, 0.56f);
    private static readonly Color _hole = new(0.05f, 0.05f, 0.05f);

    public static void Register()
    {
        Templates.Register(MuzzleFlash, root =>
        {
            Ball("Core", root.Transform, Vector3.Zero, 0.05f, _flash);
            Box("Star", root.Transform, new Vector3(0f, 0f, 0.06f), new Vector3(0.012f, 0.012f, 0.12f), _flash);
        });
        Templates.Register(Tracer, root => Box("Streak", root.Transform, Vector3.Zero, new Vector3(0.02f, 0.02f, 1.2f), _tracer));
        Templates.Register(ConcreteDust, root =>
        {
            for (var i = 0; i < 4; i++)
                Ball("Puff" + i, root.Transform, new Vector3(0.06f * (i - 1.5f), 0.05f * (i % 2), 0.08f * i), 0.07f, _dust);
        });
        Templates.Register(BulletHole, root => Box("Hole", root.Transform, Vector3.Zero, new Vector3(0.06f, 0.06f, 0.005f), _hole));
    }
}
