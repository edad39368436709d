using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Engine.Rendering;

/// <summary>
/// The level's characters, registered by path: a pedestrian who wears any of the people's looks.
/// A character object carries the body and its "Collider", the "Blob" shadow under its feet and
/// a "_preview" figure for laying out levels, which hides when the character is made.
/// </summary>
public static class CharacterTemplates
{
    public const string Pedestrian = "Characters/Pedestrian";

    // The models are drawn a fifth larger than built, as the person core scales them.
    private const float Height = 0.95f * 1.2f * 1.9f;

    /// <summary>
    /// The layer of a character's solid body. The body wraps the hit zones, so sight rays leave
    /// this layer out of their masks to reach the head.
    /// </summary>
    public const int BodyLayer = 8;

    public static void Register() => Templates.Register(Pedestrian, BuildPedestrian);

    internal static void BuildPedestrian(SceneObject root) => BuildCharacter<Person.Person>(root);

    /// <summary>The pedestrian's body around a person core of the given kind (a plain person, a Wanted target).</summary>
    internal static T BuildCharacter<T>(SceneObject root)
        where T : Person.Person, new()
    {
        var body = root.AddComponent<Rigidbody>();
        body.Mass = 70f;
        body.Constraints = RigidbodyConstraints.FreezeRotation;

        var colliderObject = new SceneObject("Collider") { Layer = BodyLayer };
        colliderObject.Transform.SetParent(root.Transform, false);
        var collider = colliderObject.AddComponent<CapsuleCollider>();
        collider.Center = new Vector3(0, Height / 2f, 0);
        collider.Height = Height;
        collider.Radius = 0.3f;
        // Characters steer their own velocity; ground friction would hold a runner to a walk.
        // A dead body's own drag slows it instead.
        collider.Material = new PhysicsMaterial("Character", 0f, 0f);

        var blob = Primitives.CreateObject(PrimitiveType.Cylinder, "Blob");
        blob.Transform.SetParent(root.Transform, false);
        blob.Transform.LocalPosition = new Vector3(0, 0.015f, 0);
        blob.Transform.LocalScale = new Vector3(0.8f, 0.005f, 0.8f);
        blob.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(Shader.Transparent) { Name = "Blob", Color = new Color(0f, 0f, 0f, 0.35f) };

        var preview = Primitives.CreateObject(PrimitiveType.Capsule, "_preview");
        preview.Transform.SetParent(root.Transform, false);
        preview.Transform.LocalPosition = new Vector3(0, Height / 2f, 0);
        preview.Transform.LocalScale = new Vector3(0.6f, Height / 2f, 0.6f);

        var person = root.AddComponent<T>();
        person._prefabNames = [.. PersonLook.All.Select(look => look.Path)];
        person._preview = preview;
        person._health = 12f;
        person._hitReactionTime = 0.7f;
        person._deadFriction = 6f;
        person._idlePlay = false;
        person._idleChangeMinTime = 4f;
        person._idleChangeMaxTime = 9f;
        person._enabledIdles = ["Idle1", "Idle2", "Idle3"];
        return person;
    }
}
