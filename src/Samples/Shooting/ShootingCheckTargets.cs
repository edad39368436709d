using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Engine.Rendering;

namespace Samples.Shooting;

/// <summary>
/// What the check level's player shoots at: pedestrians down the street on the rooftop's right,
/// every other one a mission target, a wall across the far end and a crate that breaks.
/// </summary>
public static class ShootingCheckTargets
{
    // Distances along the street from the rooftop, the nearest at about 60 units, the farthest about 250.
    private static readonly float[] _streetZ = [38f, 70f, 105f, 140f, 175f, 205f, 228f];

    private const float StreetX = 11f;

    public static void Build()
    {
        for (var i = 0; i < _streetZ.Length; i++)
        {
            var person = EngineObject.Instantiate(Templates.Get<Person.Person>(CharacterTemplates.Pedestrian)!);
            person.Transform.Position = new Vector3(i % 2 == 0 ? StreetX - 1.5f : StreetX + 1.5f, 0f, _streetZ[i]);
            person.Transform.Rotation = Rotation.Euler(0f, 180f + 25f * (i - 3), 0f);
            if (i % 2 == 0) person.SceneObject.AddComponent<PersonTarget>();
        }
        var wall = Primitives.CreateObject(PrimitiveType.Cube, "Far Wall");
        (wall.Transform.Position, wall.Transform.LocalScale) = (new Vector3(StreetX, 2f, 240f), new Vector3(14f, 4f, 1f));
        wall.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(Shader.Lit) { Name = "Far Wall", Color = new Color(0.55f, 0.52f, 0.48f) };
        wall.AddComponent<BoxCollider>();

        var crate = Primitives.CreateObject(PrimitiveType.Cube, "Crate");
        (crate.Transform.Position, crate.Transform.LocalScale) = (new Vector3(StreetX + 3f, 0.6f, 88f), new Vector3(1.2f));
        crate.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(Shader.Lit) { Name = "Crate", Color = new Color(0.6f, 0.42f, 0.2f) };
        crate.AddComponent<BoxCollider>();
        crate.AddComponent<Hitable>().HitPoints = 60f;
    }
}
