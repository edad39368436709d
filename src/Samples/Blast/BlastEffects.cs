using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;

namespace Samples.Blast;

/// <summary>
/// The blast's visible side: the game's own fireball and the debris it throws, and the painted
/// shapes the check level's props are made of.
/// </summary>
public static class BlastEffects
{
    public const string Fireball = LevelPropTemplates.Explosion;
    public const string Debris = LevelPropTemplates.ExplosionDebris;

    public static void Register() => LevelPropTemplates.Register();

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
