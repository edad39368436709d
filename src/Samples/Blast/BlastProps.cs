using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Engine.Rendering;
using Mission;

namespace Samples.Blast;

/// <summary>
/// The explosive props of the check level in the left-hand street: a red gas cylinder among a
/// loitering group of four, and a barrel a few steps off inside its reach, which the cylinder's
/// blast leaves standing because explosives never set each other off.
/// </summary>
public static class BlastProps
{
    public static readonly Vector3 CylinderAt = new(-11.5f, 0f, 40f);
    public static readonly Vector3 BarrelAt = new(-12.8f, 0f, 44f);

    private static readonly Vector3[] _group = [new(-1.6f, 0f, 1.2f), new(1.5f, 0f, 2.4f), new(-1f, 0f, -2.6f), new(1.8f, 0f, -1.4f)];

    public static Hitable Build()
    {
        var cylinder = Explosive("Gas Cylinder", CylinderAt, radius: 7f);
        BlastEffects.Shape(PrimitiveType.Cylinder, "Tank", cylinder.Transform, new Vector3(0f, 0.7f, 0f), new Vector3(0.6f, 0.7f, 0.6f), new Color(0.78f, 0.12f, 0.1f));
        BlastEffects.Shape(PrimitiveType.Sphere, "Shoulder", cylinder.Transform, new Vector3(0f, 1.4f, 0f), new Vector3(0.6f, 0.4f, 0.6f), new Color(0.78f, 0.12f, 0.1f));
        BlastEffects.Shape(PrimitiveType.Cylinder, "Valve", cylinder.Transform, new Vector3(0f, 1.65f, 0f), new Vector3(0.14f, 0.1f, 0.14f), new Color(0.7f, 0.66f, 0.55f));
        Collider(cylinder, new Vector3(0f, 0.85f, 0f), new Vector3(0.9f, 1.7f, 0.9f));

        var barrel = Explosive("Barrel", BarrelAt, radius: 6f);
        BlastEffects.Shape(PrimitiveType.Cylinder, "Drum", barrel.Transform, new Vector3(0f, 0.55f, 0f), new Vector3(0.8f, 0.55f, 0.8f), new Color(0.16f, 0.32f, 0.5f));
        BlastEffects.Shape(PrimitiveType.Cylinder, "Rim", barrel.Transform, new Vector3(0f, 1.1f, 0f), new Vector3(0.84f, 0.03f, 0.84f), new Color(0.1f, 0.2f, 0.3f));
        Collider(barrel, new Vector3(0f, 0.55f, 0f), new Vector3(0.8f, 1.1f, 0.8f));

        for (var i = 0; i < _group.Length; i++)
        {
            var person = EngineObject.Instantiate(Templates.Get<Person.Person>(CharacterTemplates.Pedestrian)!);
            person.Transform.Position = CylinderAt + _group[i];
            // They stand chatting round the cylinder.
            person.Transform.Rotation = Rotation.LookRotation(new Vector3(-_group[i].X, 0f, -_group[i].Z));
        }
        return cylinder;
    }

    // A prop that takes one shot, goes off when it breaks, and shows the blast with its feedback.
    private static Hitable Explosive(string name, Vector3 at, float radius)
    {
        var prop = new SceneObject(name);
        prop.Transform.Position = at;
        var hitable = prop.AddComponent<Hitable>();
        hitable.HitPoints = 1f;
        var blast = prop.AddComponent<Explosion>();
        // The player's own rig is never caught, however close the prop stands.
        (blast.Radius, blast.ExplosionFeedback, blast.ignoreTagList) = (radius, Templates.Get(BlastEffects.Fireball), ["Player"]);
        hitable.OnDestroyed.Actions!.Add(new ActionElement { Type = ActionElement.ActionType.CallMethod, componentName = nameof(Explosion), messageName = nameof(Explosion.Explode) });
        return hitable;
    }

    private static void Collider(Hitable prop, Vector3 centre, Vector3 size)
    {
        var box = prop.SceneObject.AddComponent<BoxCollider>();
        (box.Center, box.Size) = (centre, size);
    }
}
