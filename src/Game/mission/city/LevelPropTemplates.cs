using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Engine.UI.Tweening;
using static WeaponModelKit;

/// <summary>
/// The level props built from the engine's shapes: the splinters a hit knocks off a breakable
/// prop, the chunks it falls apart into, an explosive prop's fireball and the shards it throws,
/// and a working tower crane whose body and two arms swing while its hook carries a crate.
/// </summary>
public static class LevelPropTemplates
{
    public const string HitSplinters = "Effect/HitSplinters";
    public const string BreakDebris = "Effect/BreakDebris";
    public const string Crane = "Prefab/Crane";
    public const string Explosion = "Effect/Explosion";
    public const string ExplosionDebris = "Effect/ExplosionDebris";

    /// <summary>How many shards an explosion throws.</summary>
    public const int DebrisPieces = 12;

    /// <summary>Height of the crane's slewing body above its base.</summary>
    public const float MastHeight = 30f;

    /// <summary>Length of the hook's cable below the second arm's tip.</summary>
    public const float CableLength = 8f;

    private const float Arm1Length = 18f;
    private const float Arm2Length = 12f;

    private static readonly Color _splinter = new(0.72f, 0.55f, 0.34f);
    private static readonly Color _debris = new(0.45f, 0.4f, 0.36f);
    private static readonly Color _craneYellow = new(0.95f, 0.72f, 0.1f);
    private static readonly Color _steel = new(0.25f, 0.26f, 0.28f);
    private static readonly Color _crate = new(0.3f, 0.45f, 0.6f);
    private static readonly Color _fire = new(1f, 0.62f, 0.18f);
    private static readonly Color _fireCore = new(1f, 0.92f, 0.55f);
    private static readonly Color _smoke = new(0.2f, 0.19f, 0.18f);
    private static readonly Color[] _shards = [new(0.22f, 0.2f, 0.18f), new(0.45f, 0.12f, 0.08f), new(0.55f, 0.5f, 0.42f)];

    public static void Register()
    {
        Templates.Register(HitSplinters, root =>
        {
            // Small enough to read as chips at sniping range, spread along the shot's way out (+Z).
            for (var i = 0; i < 5; i++)
                Box("Splinter" + i, root.Transform, new Vector3(0.08f * (i - 2), 0.05f * (i % 3), 0.06f * i), new Vector3(0.05f, 0.05f, 0.12f), _splinter, 25f * i);
        });
        Templates.Register(BreakDebris, BuildDebris);
        Templates.Register(Crane, BuildCrane);
        Templates.Register(ExplosionDebris, BuildExplosionDebris);
        Templates.Register(Explosion, root =>
        {
            var fire = Ball("Fire", root.Transform, Vector3.Zero, 0.5f, _fire);
            Ball("Core", fire.Transform, new Vector3(0f, 0f, -0.2f), 0.35f, _fireCore);
            var smoke = Ball("Smoke", root.Transform, new Vector3(0f, 0.5f, 0f), 0.5f, _smoke);
            root.AddComponent<ExplosionFireball>().Connect(fire.Transform, smoke.Transform, Templates.Get(ExplosionDebris));
        });
    }

    // Scorched metal shards and chunks round the blast's heart, thrown up and out.
    private static void BuildExplosionDebris(SceneObject root)
    {
        for (var i = 0; i < DebrisPieces; i++)
        {
            var angle = i * MathF.Tau / DebrisPieces;
            var at = new Vector3(MathF.Cos(angle) * 0.25f, 0.2f + i % 3 * 0.25f, MathF.Sin(angle) * 0.25f);
            var size = i % 2 == 0 ? new Vector3(0.28f, 0.05f, 0.18f) : new Vector3(0.14f, 0.14f, 0.14f);
            var piece = Box("Piece " + i, root.Transform, at, size, _shards[i % _shards.Length]);
            piece.Transform.LocalRotation = Rotation.Euler(i * 37f, i * 53f, 0f);
            // A shard lands on the street and settles instead of falling through it.
            piece.AddComponent<BoxCollider>();
            piece.AddComponent<Rigidbody>().Mass = 0.5f;
        }
        // Up and a little out, each shard its own way, for four seconds.
        root.AddComponent<Exploder>().Configure(new Vector3(0f, 4.5f, 0f), new Vector3(3f, 1.5f, 3f), new Vector3(1.5f, 1.5f, 1.5f), 4f, 1f);
    }

    // Chunks that fall from where the breaking shot landed and settle on the ground.
    private static void BuildDebris(SceneObject root)
    {
        for (var i = 0; i < 6; i++)
        {
            var chunk = Box("Chunk" + i, root.Transform, new Vector3(0.25f * (i % 3 - 1), 0.2f * (i / 3), 0.15f * (i % 2)), new Vector3(0.3f, 0.22f, 0.26f), _debris, 30f * i);
            chunk.AddComponent<BoxCollider>();
            chunk.AddComponent<Rigidbody>().Mass = 2f;
        }
    }

    private static void BuildCrane(SceneObject root)
    {
        Box("Base", root.Transform, new Vector3(0f, 0.5f, 0f), new Vector3(5f, 1f, 5f), _steel);
        Box("Mast", root.Transform, new Vector3(0f, MastHeight / 2f, 0f), new Vector3(1.6f, MastHeight, 1.6f), _craneYellow);

        // The body slews about the mast; the rider's seat is its cab.
        var body = Node("Body", root.Transform, new Vector3(0f, MastHeight, 0f));
        body.AddComponent<CraneBody>();
        Swing(body, new Vector3(0f, 70f, 0f), 14f);
        Box("Cab", body.Transform, new Vector3(1.6f, 1.2f, 0f), new Vector3(1.8f, 2.4f, 2.2f), _craneYellow);
        Box("Counterweight", body.Transform, new Vector3(0f, 0.6f, -6f), new Vector3(2.4f, 1.6f, 3f), _steel);
        Box("Counter Jib", body.Transform, new Vector3(0f, 0.6f, -3f), new Vector3(1f, 0.6f, 6f), _craneYellow);

        // Two booms in a row: the first luffs up and down, the second folds at its tip.
        var arm1 = Node("Arm1", body.Transform, new Vector3(0f, 1.2f, 0f));
        arm1.AddComponent<Arm1Body>();
        Swing(arm1, new Vector3(-12f, 0f, 0f), 9f);
        Box("Boom1", arm1.Transform, new Vector3(0f, 0f, Arm1Length / 2f), new Vector3(1.1f, 1.1f, Arm1Length), _craneYellow);
        var arm2 = Node("Arm2", arm1.Transform, new Vector3(0f, 0f, Arm1Length));
        arm2.AddComponent<Arm2Body>();
        Swing(arm2, new Vector3(18f, 0f, 0f), 6f);
        Box("Boom2", arm2.Transform, new Vector3(0f, 0f, Arm2Length / 2f), new Vector3(0.8f, 0.8f, Arm2Length), _craneYellow);
        var tip = new Vector3(0f, MastHeight + 1.2f, Arm1Length + Arm2Length);
        var anchor = Node("Hook Anchor", arm2.Transform, new Vector3(0f, 0f, Arm2Length));

        // The hook hangs apart from the arms, so its cable stays plumb as they turn.
        var hook = Node("Hook", root.Transform, tip);
        hook.AddComponent<Hook>().Anchor = anchor.Transform;
        Box("Cable", hook.Transform, new Vector3(0f, -CableLength / 2f, 0f), new Vector3(0.08f, CableLength, 0.08f), _steel);
        Box("Block", hook.Transform, new Vector3(0f, -CableLength, 0f), new Vector3(0.6f, 0.5f, 0.4f), _steel);

        var load = Node("Load", root.Transform, tip - new Vector3(0f, CableLength + 1.6f, 0f));
        Box("Crate", load.Transform, Vector3.Zero, new Vector3(3f, 2f, 3f), _crate);
        load.AddComponent<BoxCollider>().Size = new Vector3(3f, 2f, 3f);
        var crate = load.AddComponent<Rigidbody>();
        (crate.IsKinematic, crate.UseGravity, crate.Mass) = (true, false, 800f);

        var controller = root.AddComponent<CraneController>();
        controller.Container = load.Transform;
        controller.DropTime = 12f;
    }

    // The arms rock back and forth on game time, so a paused level holds them still.
    private static void Swing(SceneObject part, Vector3 to, float seconds)
    {
        var tween = part.AddComponent<TweenRotation>();
        (tween.From, tween.To, tween.Duration) = (Vector3.Zero, to, seconds);
        (tween.Style, tween.Method, tween.IgnoreTimeScale) = (TweenStyle.PingPong, TweenMethod.EaseInOut, false);
        tween.Enabled = false;
    }
}
