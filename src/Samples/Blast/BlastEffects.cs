using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Maths;

namespace Samples.Blast;

/// <summary>
/// The blast's visible side, as templates: a fireball that swells and fades under a rising
/// smoke cloud and calls for its debris, and the debris itself, a dozen scorched metal shards
/// and chunks thrown up and out.
/// </summary>
public static class BlastEffects
{
    public const string Fireball = "Effect/CheckBlast";
    public const string Debris = "Effect/CheckDebris";
    public const int DebrisPieces = 12;

    private static readonly Color _fire = new(1f, 0.62f, 0.18f);
    private static readonly Color _core = new(1f, 0.92f, 0.55f);
    private static readonly Color _smoke = new(0.2f, 0.19f, 0.18f);
    private static readonly Color[] _shards = [new(0.22f, 0.2f, 0.18f), new(0.45f, 0.12f, 0.08f), new(0.55f, 0.5f, 0.42f)];

    public static void Register()
    {
        Templates.Register(Fireball, root =>
        {
            var fire = Shape(PrimitiveType.Sphere, "Fire", root.Transform, Vector3.Zero, Vector3.One, _fire);
            Shape(PrimitiveType.Sphere, "Core", fire.Transform, new Vector3(0f, 0f, -0.2f), new Vector3(0.7f), _core);
            var smoke = Shape(PrimitiveType.Sphere, "Smoke", root.Transform, new Vector3(0f, 0.5f, 0f), Vector3.One, _smoke);
            root.AddComponent<Fireball>().Connect(fire.Transform, smoke.Transform, Templates.Get(Debris));
        });
        Templates.Register(Debris, root =>
        {
            for (var i = 0; i < DebrisPieces; i++)
            {
                var angle = i * MathF.Tau / DebrisPieces;
                var at = new Vector3(MathF.Cos(angle) * 0.25f, 0.2f + i % 3 * 0.25f, MathF.Sin(angle) * 0.25f);
                var size = i % 2 == 0 ? new Vector3(0.28f, 0.05f, 0.18f) : new Vector3(0.14f, 0.14f, 0.14f);
                var piece = Shape(PrimitiveType.Cube, "Piece " + i, root.Transform, at, size, _shards[i % _shards.Length]);
                piece.Transform.LocalRotation = Rotation.Euler(i * 37f, i * 53f, 0f);
                // A shard lands on the street and settles instead of falling through it.
                piece.AddComponent<BoxCollider>();
                piece.AddComponent<Rigidbody>().Mass = 0.5f;
            }
            // Up and a little out, each shard its own way, for four seconds.
            root.AddComponent<Exploder>().Configure(new Vector3(0f, 4.5f, 0f), new Vector3(3f, 1.5f, 3f), new Vector3(1.5f, 1.5f, 1.5f), 4f, 1f);
        });
    }

    /// <summary>A painted shape of the engine's, placed under <paramref name="parent"/>.</summary>
    public static SceneObject Shape(PrimitiveType type, string name, Transform parent, Vector3 at, Vector3 size, Color color)
    {
        var shape = Primitives.CreateObject(type, name);
        shape.Transform.SetParent(parent, false);
        (shape.Transform.LocalPosition, shape.Transform.LocalScale) = (at, size);
        shape.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(Shader.Lit) { Name = name, Color = color };
        return shape;
    }
}
