/*
 * Builds the gore level's effects from primitive shapes and registers each builder under a string
 * key. Level looks up those same keys, so Register has to run before it. Each builder hangs its
 * shapes under the given root and then adds the component that drives them: GoreEffect moves or
 * spreads the bursts and the pool, WallSplat places the wall blood.
 */
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;

/// <summary>
/// The blood effects of the gore level: the burst of a hit or kill, the larger burst seen through
/// the kill cam, the splat on the wall behind and the pool under a body.
/// </summary>
public static class GoreTemplates
{
    public const string Burst = "Effect/BloodBurst";
    public const string KillCamBurst = "Effect/KillCamBlood";
    public const string Wall = "Effect/WallBlood";
    public const string Pool = "Effect/BloodPool";

    private static readonly Color _blood = new(0.5f, 0.02f, 0.02f);
    private static readonly Color _darkBlood = new(0.3f, 0.01f, 0.01f);

    public static void Register()
    {
        Templates.Register(Burst, root => BuildBurst(root, 7, 0.06f, 1.6f));
        Templates.Register(KillCamBurst, root => BuildBurst(root, 14, 0.08f, 2.4f));
        Templates.Register(Wall, BuildWall);
        Templates.Register(Pool, BuildPool);
    }

    /// <summary>The one gore level in force, from the templates above.</summary>
    public static Parental.Level Level() => new()
    {
        _normalHit = Templates.Get(Burst),
        _killCamHit = Templates.Get(KillCamBurst),
        _wallFX = Templates.Get(Wall),
        _groundFX = Templates.Get(Pool),
    };

    private static void BuildBurst(SceneObject root, int drops, float size, float speed)
    {
        var material = new Material(Shader.Lit) { Name = "Blood", Color = _blood };
        for (var i = 0; i < drops; i++)
        {
            // Drops fan out in a cone along the shot, a fixed pattern that reads as a spray.
            var angle = i * 2.4f;
            // The spread cycles through 0.35, 0.6 and 0.85 as i % 3 goes 0, 1, 2, so neighbouring
            // drops leave at different widths.
            var spread = 0.35f + 0.5f * (i % 3) / 2f;
            var direction = Vector3.Normalize(new Vector3(MathF.Cos(angle) * spread, MathF.Sin(angle) * spread + 0.2f, 1f));
            var drop = Primitives.CreateObject(PrimitiveType.Sphere, "Drop");
            drop.Transform.SetParent(root.Transform, false);
            // GoreEffect normalizes this offset to get the drop's flight direction, so it must be
            // small but never zero.
            drop.Transform.LocalPosition = direction * 0.05f;
            drop.Transform.LocalScale = Vector3.One * size * (1f - 0.3f * (i % 2));
            drop.GetComponent<MeshRenderer>()!.SharedMaterial = material;
        }
        var effect = root.AddComponent<GoreEffect>();
        // A speed above zero makes GoreEffect throw the children and shrink the root evenly; the
        // pool leaves it at 0 and so only widens.
        effect._dropSpeed = speed;
        effect._startScale = 1f;
        effect._endScale = 0.3f;
        effect._spreadSeconds = 0.6f;
        effect._lifetime = 10f;
    }

    private static void BuildWall(SceneObject root)
    {
        var splat = Primitives.CreateObject(PrimitiveType.Cylinder, "Splat");
        splat.Transform.SetParent(root.Transform, false);
        // Tips the cylinder's axis onto the root's forward, which WallSplat turns into the wall,
        // so the disc lies flat on it.
        splat.Transform.LocalRotation = Rotation.Euler(90, 0, 0);
        splat.Transform.LocalScale = new Vector3(0.5f, 0.005f, 0.38f);
        splat.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(Shader.Lit) { Name = "Wall blood", Color = _darkBlood };
        root.AddComponent<WallSplat>();
    }

    private static void BuildPool(SceneObject root)
    {
        var pool = Primitives.CreateObject(PrimitiveType.Cylinder, "Pool");
        pool.Transform.SetParent(root.Transform, false);
        pool.Transform.LocalScale = new Vector3(1.3f, 0.004f, 0.9f);
        pool.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(Shader.Lit) { Name = "Blood pool", Color = _darkBlood };
        var effect = root.AddComponent<GoreEffect>();
        effect._startScale = 0.15f;
        effect._endScale = 1f;
        // No lifetime is set, so the pool stays; its width grows from 1.3 * 0.15 = 0.195 to 1.3.
        effect._spreadSeconds = 3f;
    }
}
