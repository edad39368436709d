using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;

public sealed partial class CityGenerator
{
    // The styles with a shop floor worth a big window.
    private static readonly string[] _shopStyles = ["hall", "hotel", "bank", "office"];

    private const float ShopWindowHeight = 2.8f;

    // A perch stands on a building of its own; the shop window goes on another.
    private const float ShopMinDistance = 20f;

    /// <summary>
    /// The city's look beyond its geometry: the sky dome behind everything the level cameras see,
    /// and on the shop building the first perch looks at most directly, a mirror-glass window on
    /// the side facing the perch and a baked lightmap on its walls; at night the window is lit.
    /// </summary>
    private void BuildPresentation()
    {
        var look = Child(_root, "Look", Vector3.Zero).AddComponent<RenderSettingsAdditive>();
        look.CopySettings();
        look._skybox = GradientSky.Over(_light.Sky);
        look.ApplySettings();

        if (ShopInView() is not { } shop || _root.Find("Buildings")?.Find(shop.Name.Length > 0 ? shop.Name : shop.Style) is not { } building) return;
        ShopWindow(building, shop.Size);
        BakeLightmap(building);
    }

    // The shop-style building closest to the middle of the first perch's view, beyond the perch's own roof.
    private CityLayoutData.Building? ShopInView()
    {
        var shops = _layout.Buildings.Where(b => _shopStyles.Contains(b.Style)).ToList();
        if (_layout.Perches.Count == 0 || shops.Count == 0) return shops.FirstOrDefault();
        var perch = _layout.Perches[0];
        var eye = new Vector2(perch.Eye.X, perch.Eye.Z);
        var (sin, cos) = MathF.SinCos(perch.Yaw * MathF.PI / 180f);
        var forward = new Vector2(sin, cos);
        return shops.Where(b => Vector2.Distance(b.At, eye) > ShopMinDistance)
            .OrderByDescending(b => Vector2.Dot(Vector2.Normalize(b.At - eye), forward))
            .FirstOrDefault();
    }

    private void ShopWindow(Transform building, Vector3 size)
    {
        // The face turned most towards the first perch, so the glass shows in the opening view.
        var (face, across, depth) = FaceTowardsPerch(building, size);
        var width = MathF.Min(across * 0.25f, 5f);
        var glass = Primitives.CreateObject(PrimitiveType.Plane, "Shop Window");
        glass.Layer = KillCamLayers.Scene;
        glass.Transform.SetParent(building, false);
        // Off the middle of the face (a door may stand there); a plane's up is the mirror's normal.
        var side = Vector3.Cross(Vector3.UnitY, face);
        glass.Transform.LocalPosition = face * (depth / 2f + 0.08f) + side * (across * 0.3f) + new Vector3(0f, 0.6f + ShopWindowHeight / 2f, 0f);
        glass.Transform.LocalRotation = Rotation.LookRotation(-Vector3.UnitY, face);
        glass.Transform.LocalScale = new Vector3(width / 10f, 1f, ShopWindowHeight / 10f);
        var material = new Material(Shader.Mirror) { Name = "Shop Glass", Color = new Color(0.55f, 0.62f, 0.68f) };
        glass.GetComponent<MeshRenderer>()!.SharedMaterial = material;
        // The reflection draws the city a second time: devices that shed render effects keep plain tinted glass.
        var reflects = App.Quality is not { DisableRenderEffects: true };
        material.SetFloat("_Reflectivity", reflects ? 0.6f : 0f);
        if (reflects) glass.AddComponent<MirrorReflection>();

        if (!_light.Lamps) return;
        var lit = Child(building, "Shop Lights", Vector3.Zero).AddComponent<MaterialChanger>();
        lit._findMaterial = new MaterialChanger.FindGroup { GameObjectName = "Shop Window", MaterialName = "Shop Glass" };
        lit._colorParameters = [new() { param = "_EmissionColor", color = new Color(0.85f, 0.62f, 0.32f) }];
        // Lit from inside, the glass shows less of the street.
        if (reflects) lit._floatParameters = [new() { param = "_Reflectivity", value = 0.35f }];
    }

    /// <summary>The building's outward face direction (its own axes) most towards the first perch, the face's width and the depth behind it.</summary>
    private (Vector3 Face, float Across, float Depth) FaceTowardsPerch(Transform building, Vector3 size)
    {
        var target = _layout.Perches.Count > 0 ? _layout.Perches[0].Eye : building.Position + Vector3.UnitZ;
        var local = building.InverseTransformPoint(target);
        if (MathF.Abs(local.X) * size.Z > MathF.Abs(local.Z) * size.X)
            return (new Vector3(MathF.Sign(local.X), 0f, 0f), size.Z, size.X);
        return (new Vector3(0f, 0f, local.Z < 0f ? -1f : 1f), size.X, size.Z);
    }

    // Our own bake: the walls darken towards the ground and the corners.
    private static void BakeLightmap(Transform building)
    {
        if (building.Find("Body")?.SceneObject.GetComponent<MeshRenderer>() is not { } body) return;
        var holder = Child(building, "Lightmap", Vector3.Zero);
        holder.SetActive(false);
        var data = holder.AddComponent<PrefabLightmapData>();
        data.m_Lightmaps = [GeneratedLightmap.Occlusion()];
        data.m_RendererInfo = [new() { renderer = body, lightmapIndex = 0 }];
        holder.SetActive(true);
    }
}
