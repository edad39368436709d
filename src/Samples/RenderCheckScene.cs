/*
 * Builds the whole test city in one pass from a CityLayout: light, ground, buildings, figures,
 * then the two cameras. Ground and buildings are marked static, while each figure is a small tree
 * of joints and meshes handed to a Walker. The scope camera stands where the main one does and
 * draws into a texture; ScopeAim turns and zooms it, and ScopeView puts that texture on the
 * overlay.
 */
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;
using Engine.Scenes;

namespace Samples;

/// <summary>
/// A city block for checking and timing the renderer, built only from engine components: a
/// static ground and 300 static buildings, 60 walking figures, a main camera, a scope camera
/// drawing into a render texture shown through a round lens, sun, ambient light and fog.
/// </summary>
public static class RenderCheckScene
{
    public const string Name = "RenderCheck";

    /// <summary>
    /// The layout is generated inside the callback, when the scene is built, not at registration.
    /// </summary>
    public static void Register(SceneSet scenes) => scenes.Register(Name, _ => Build(CityLayout.Generate()));

    public static void Build(CityLayout layout)
    {
        Daylight.Apply(150f, 650f);

        var ground = Primitives.CreateObject(PrimitiveType.Plane, "Ground");
        ground.Transform.Position = CityLayout.CityCentre;
        // The plane mesh is 10 units wide at scale 1, so a ground 500 units wide would need a
        // scale of 50.
        ground.Transform.LocalScale = new Vector3(CityLayout.GroundSize / 10f, 1, CityLayout.GroundSize / 10f);
        Static(ground, new Material(Shader.Lit) { Name = "Asphalt", Color = Palette.Ground });

        var city = new SceneObject("City");
        // One material per palette colour, shared by the buildings that use it; a building's
        // Palette is an index into this array and must stay within its length.
        var walls = Palette.Buildings.Select((c, i) => new Material(Shader.Lit) { Name = "Wall " + i, Color = c }).ToArray();
        for (var i = 0; i < layout.Buildings.Count; i++)
        {
            var b = layout.Buildings[i];
            var building = Primitives.CreateObject(PrimitiveType.Cube, "Building " + i);
            building.Transform.SetParent(city.Transform);
            building.Transform.Position = b.Centre;
            building.Transform.LocalScale = b.Size;
            Static(building, walls[b.Palette]);
        }

        var people = new SceneObject("People");
        // Shared by all figures, so parts of the same colour reuse one material instead of making
        // their own.
        var partMaterials = new Dictionary<Color, Material>();
        for (var i = 0; i < layout.Figures.Count; i++) BuildFigure(layout, i, people.Transform, partMaterials);

        var main = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        main.Transform.Position = CheckViews.MainPosition;
        main.Transform.LookAt(CheckViews.MainTarget);
        main.FieldOfView = CheckViews.FieldOfView;
        main.NearClipPlane = CheckViews.Near;
        main.FarClipPlane = CheckViews.Far;
        main.SceneObject.AddComponent<FrameRateLabel>();

        var picture = new RenderTexture(CheckViews.ScopeResolution, CheckViews.ScopeResolution) { Name = "Scope" };
        var scope = new SceneObject("Scope Camera").AddComponent<Camera>();
        // No direction or field of view is set here, because ScopeAim works out both in its late
        // update.
        scope.Transform.Position = CheckViews.MainPosition;
        scope.TargetTexture = picture;
        scope.Depth = -1;
        scope.NearClipPlane = CheckViews.Near;
        scope.FarClipPlane = CheckViews.Far;
        scope.SceneObject.AddComponent<ScopeAim>().Layout = layout;
        // This must be the same texture the scope camera targets, or the lens would show something
        // else.
        scope.SceneObject.AddComponent<ScopeView>().Picture = picture;
    }

    private static void BuildFigure(CityLayout layout, int index, Transform parent, Dictionary<Color, Material> materials)
    {
        var figure = layout.Figures[index];
        var root = new SceneObject("Figure " + index);
        root.Transform.SetParent(parent);
        root.Transform.Position = figure.Start;
        var limbs = new List<Transform>();
        for (var p = 0; p < CityLayout.FigureParts.Length; p++)
        {
            var (offset, size, round) = CityLayout.FigureParts[p];
            var color = Palette.FigurePart(p, figure.Palette);
            if (!materials.TryGetValue(color, out var material))
                materials[color] = material = new Material(Shader.Lit) { Name = "Figure", Color = color };

            // Arms and legs hang from a joint at their top end so they swing from there.
            var swings = p is 0 or 1 or 3 or 4;
            var joint = new SceneObject("Part " + p);
            joint.Transform.SetParent(root.Transform, false);
            // A swinging joint is raised by half the part's height and its mesh lowered by the
            // same amount, so the mesh still rests at the offset. A limb 0.8 tall centred at 0.4
            // gets its joint at 0.8 and its mesh 0.4 below.
            joint.Transform.LocalPosition = swings ? offset + new Vector3(0, size.Y / 2f, 0) : offset;
            var part = Primitives.CreateObject(round ? PrimitiveType.Sphere : PrimitiveType.Cube, "Mesh");
            part.Transform.SetParent(joint.Transform, false);
            part.Transform.LocalPosition = swings ? new Vector3(0, -size.Y / 2f, 0) : Vector3.Zero;
            // The size goes on the mesh and not on the joint, which would otherwise scale the
            // mesh's half-height shift as well.
            part.Transform.LocalScale = size;
            part.GetComponent<MeshRenderer>()!.SharedMaterial = material;
            // Joints are added in part order (0, 1, 3, 4), and Walker receives them in that order.
            if (swings) limbs.Add(joint.Transform);
        }
        var walker = root.AddComponent<Walker>();
        walker.Layout = layout;
        walker.Figure = index;
        walker.Limbs = [.. limbs];
    }

    /// <summary>
    /// Call this once the object has its final position and scale, as both callers do; it needs a
    /// MeshRenderer on the object.
    /// </summary>
    private static void Static(SceneObject obj, Material material)
    {
        var renderer = obj.GetComponent<MeshRenderer>()!;
        renderer.SharedMaterial = material;
        renderer.IsStatic = true;
    }
}
