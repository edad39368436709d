/*
 * Supplies the builders for the level's markers and the kill bar's coin. Register pairs each
 * template path with a method that fills the root object it is handed, and the three marks share
 * one builder that differs only in colour. Part makes every visible piece and copies the layer of
 * its parent, so a builder has to set layers before calling it.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;

/// <summary>
/// The level's marker templates, made from primitives: the mark panel with its own camera, the
/// three marks over characters, and the kill bar's skull coin with its flip.
/// </summary>
public static class HudTemplates
{
    public const string SkullCoin = "Effect/SkullCoin";

    // The marks and the panel sit on a layer of their own, which only the panel's camera draws.
    public const int MarkLayer = 27;

    /// <summary>
    /// HudLayout's kill bar asks Templates for SkullCoin, so it depends on this registration.
    /// </summary>
    public static void Register()
    {
        Templates.Register(MarkPanel.TemplatePath, BuildPanel);
        Templates.Register(MarkPanel.MarkTemplate, root => BuildMark(root, new Color(0.95f, 0.25f, 0.2f)));
        Templates.Register(MarkPanel.AttackerTemplate, root => BuildMark(root, new Color(1f, 0.55f, 0.1f)));
        Templates.Register(MarkPanel.KillerTemplate, root => BuildMark(root, new Color(0.75f, 0.2f, 0.9f)));
        Templates.Register(SkullCoin, BuildCoin);
    }

    private static void BuildPanel(SceneObject root)
    {
        root.Layer = MarkLayer;
        var camera = new SceneObject("MarkCamera");
        camera.Transform.SetParent(root.Transform, false);
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        // The mask has only bit 27 set, so this camera draws nothing but the mark layer. Clearing
        // depth alone keeps the picture already drawn and lets the marks appear over it.
        var cam = camera.AddComponent<Camera>();
        (cam.ClearFlags, cam.CullingMask, cam.Depth) = (CameraClearFlags.Depth, 1 << MarkLayer, 50f);
        root.AddComponent<MarkPanel>().markCam = cam;
    }

    // An arrow pointing down at the character: the visible part is the mark's last child.
    private static void BuildMark(SceneObject root, Color color)
    {
        root.Layer = MarkLayer;
        root.AddComponent<Mark>();
        // The layer is set here because Part copies it from the arrow, not from the root;
        // otherwise the panel's camera would miss the pieces. Keep the arrow the last child when
        // adding others.
        var arrow = new SceneObject("Arrow") { Layer = MarkLayer };
        arrow.Transform.SetParent(root.Transform, false);
        var material = new Material(Shader.Unlit) { Name = "Mark", Color = color };
        Part(arrow.Transform, PrimitiveType.Cube, new Vector3(0f, 0.35f, 0f), new Vector3(0.12f, 0.4f, 0.05f), Quaternion.Identity, material);
        // A square turned by 45 degrees forms the tip. Its half diagonal is about 0.156, so it
        // spans roughly -0.08 to 0.24 and overlaps the shaft, which starts at 0.15.
        Part(arrow.Transform, PrimitiveType.Cube, new Vector3(0f, 0.08f, 0f), new Vector3(0.22f, 0.22f, 0.05f),
            Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f), material);
    }

    private static void BuildCoin(SceneObject root)
    {
        var gold = new Material(Shader.Lit) { Name = "SkullCoin", Color = new Color(0.95f, 0.76f, 0.3f) };
        var bone = new Material(Shader.Unlit) { Name = "Skull", Color = new Color(0.96f, 0.94f, 0.88f) };
        // A cylinder stands along Y, so a quarter turn about X makes the flat face look along Z.
        Part(root.Transform, PrimitiveType.Cylinder, Vector3.Zero, new Vector3(0.5f, 0.04f, 0.5f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f), gold);
        // Moved to -0.03 on Z so that the flattened sphere stands out from one face of the coin.
        Part(root.Transform, PrimitiveType.Sphere, new Vector3(0f, 0.04f, -0.03f), new Vector3(0.22f, 0.2f, 0.04f), Quaternion.Identity, bone);
        root.AddComponent<SkullCoin>();
        var flip = new AnimationClip("Flip") { Length = 0.4f };
        // One full turn over the clip's whole length: 180 degrees at 0.2, and at 0.4 the starting
        // pose again, so the flip ends without a jump. Change both 0.4 values together.
        flip.Curves.Add(new ClipCurve { Property = ClipProperty.RotationY, Curve = Curve.Linear(0f, 0f, 0.4f, 360f) });
        var player = root.AddComponent<ClipPlayer>();
        player.Clip = flip;
        player.AddClip(flip);
    }

    private static void Part(Transform parent, PrimitiveType type, Vector3 position, Vector3 scale, Quaternion rotation, Material material)
    {
        var part = Primitives.CreateObject(type, type.ToString());
        part.Layer = parent.SceneObject.Layer;
        part.Transform.SetParent(parent, false);
        (part.Transform.LocalPosition, part.Transform.LocalScale, part.Transform.LocalRotation) = (position, scale, rotation);
        // Pieces given the same material share it, so a colour change made on it reaches all of
        // them.
        part.GetComponent<MeshRenderer>()!.SharedMaterial = material;
    }
}
