using System.Numerics;
using Engine.Content;
using Engine.Core;
using Engine.Rendering;
using Color = Engine.Maths.Color;

/// <summary>
/// The weapon book's pictures, "UI/WeaponBook/" + a weapon's name: a side view of that weapon's
/// own menu model with its standard scope and magazine, drawn flat-shaded into a texture the
/// first time a page asks for it. Drawing from the model keeps every picture true to the rifle
/// the arsenal shows, with no picture files to keep in step.
/// </summary>
public sealed class WeaponBookPictures : IResourceProvider
{
    public const string Folder = "UI/WeaponBook/";
    public const int Width = 256;
    public const int Height = 128;

    // Light from above and in front of the page, so tops read brighter than undersides.
    private static readonly Vector3 _light = Vector3.Normalize(new Vector3(-0.6f, 0.7f, 0.2f));
    private const float Margin = 10f;

    private readonly Dictionary<string, Texture2D?> _drawn = new(StringComparer.Ordinal);

    public object? Find(string path)
    {
        if (!path.StartsWith(Folder, StringComparison.Ordinal)) return null;
        var name = path[Folder.Length..];
        lock (_drawn)
        {
            if (!_drawn.TryGetValue(name, out var picture)) _drawn[name] = picture = Draw(name);
            return picture;
        }
    }

    public IEnumerable<object> FindAll(string folder) =>
        Folder.StartsWith(folder.Length == 0 ? "" : folder.TrimEnd('/') + "/", StringComparison.Ordinal)
            ? WeaponLook.All.Select(look => Find(Folder + look.Name)).OfType<object>().ToList()
            : [];

    /// <summary>The picture of the named weapon's model, or null when no weapon model has that name.</summary>
    public static Texture2D? Draw(string weaponName)
    {
        if (Templates.Get(weaponName + "Store") is not { } store) return null;
        var triangles = new List<(Vector3 A, Vector3 B, Vector3 C, Color Color)>();
        Collect(store.Transform, Matrix4x4.Identity, triangles);
        Fit(store, "ScopeSlot", weaponName + "_Scope", triangles);
        Fit(store, "ClipSlot", weaponName + "_Clip", triangles);
        return triangles.Count == 0 ? null : Rasterize(triangles);
    }

    private static void Fit(SceneObject store, string slotName, string partName, List<(Vector3, Vector3, Vector3, Color)> triangles)
    {
        if (FindDeep(store.Transform, slotName) is { } slot && Templates.Get(partName) is { } part)
            Collect(part.Transform, slot.LocalToWorldMatrix * store.Transform.WorldToLocalMatrix, triangles);
    }

    private static Transform? FindDeep(Transform root, string name)
    {
        foreach (var child in root.Children)
        {
            if (child.SceneObject.Name == name) return child;
            if (FindDeep(child, name) is { } found) return found;
        }
        return null;
    }

    /// <summary>
    /// Every triangle of the renderers under root, carried into the store model's space by place
    /// (a part's own root sits where its slot is).
    /// </summary>
    private static void Collect(Transform root, Matrix4x4 place, List<(Vector3, Vector3, Vector3, Color)> triangles)
    {
        var toPlace = root.WorldToLocalMatrix * place;
        foreach (var renderer in root.SceneObject.GetComponentsInChildren<MeshRenderer>(includeInactive: false))
        {
            if (renderer.Mesh is not { } mesh || renderer.SharedMaterial is not { } material) continue;
            var matrix = renderer.Transform.LocalToWorldMatrix * toPlace;
            var vertices = mesh.Vertices;
            var indices = mesh.Triangles;
            for (var i = 0; i + 2 < indices.Length; i += 3)
                triangles.Add((Vector3.Transform(vertices[indices[i]], matrix), Vector3.Transform(vertices[indices[i + 1]], matrix),
                    Vector3.Transform(vertices[indices[i + 2]], matrix), material.Color));
        }
    }

    /// <summary>Looks at the model from its right side (muzzle to the right), nearest surface wins.</summary>
    private static Texture2D Rasterize(List<(Vector3 A, Vector3 B, Vector3 C, Color Color)> triangles)
    {
        var (minZ, maxZ, minY, maxY) = (float.MaxValue, float.MinValue, float.MaxValue, float.MinValue);
        foreach (var (a, b, c, _) in triangles)
            foreach (var v in new[] { a, b, c })
                (minZ, maxZ, minY, maxY) = (MathF.Min(minZ, v.Z), MathF.Max(maxZ, v.Z), MathF.Min(minY, v.Y), MathF.Max(maxY, v.Y));
        var scale = MathF.Min((Width - 2 * Margin) / MathF.Max(maxZ - minZ, 1e-4f), (Height - 2 * Margin) / MathF.Max(maxY - minY, 1e-4f));
        var (offsetX, offsetY) = ((Width - (maxZ - minZ) * scale) / 2f, (Height - (maxY - minY) * scale) / 2f);
        var picture = new Texture2D(Width, Height);
        var depth = new float[Width * Height];
        Array.Fill(depth, float.MinValue);
        foreach (var (a, b, c, color) in triangles)
        {
            var normal = Vector3.Cross(b - a, c - a);
            if (normal.LengthSquared() < 1e-12f) continue;
            normal = Vector3.Normalize(normal);
            var shade = 0.45f + 0.55f * MathF.Max(0f, MathF.Abs(Vector3.Dot(normal, _light)));
            var lit = new Color(color.R * shade, color.G * shade, color.B * shade, 1f);
            Fill(picture, depth, Project(a), Project(b), Project(c), lit);
        }
        picture.Apply();
        return picture;

        Vector3 Project(Vector3 v) => new(offsetX + (v.Z - minZ) * scale, offsetY + (v.Y - minY) * scale, v.X);
    }

    private static void Fill(Texture2D picture, float[] depth, Vector3 a, Vector3 b, Vector3 c, Color color)
    {
        var area = Edge(a, b, c);
        if (MathF.Abs(area) < 1e-6f) return;
        var (x0, x1) = ((int)MathF.Max(0f, MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X)))), (int)MathF.Min(Width - 1, MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X)))));
        var (y0, y1) = ((int)MathF.Max(0f, MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y)))), (int)MathF.Min(Height - 1, MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y)))));
        for (var y = y0; y <= y1; y++)
            for (var x = x0; x <= x1; x++)
            {
                var p = new Vector3(x + 0.5f, y + 0.5f, 0f);
                var (wa, wb, wc) = (Edge(b, c, p) / area, Edge(c, a, p) / area, Edge(a, b, p) / area);
                if (wa < 0f || wb < 0f || wc < 0f) continue;
                // The viewer stands on the +X side, so the larger X is nearer.
                var z = wa * a.Z + wb * b.Z + wc * c.Z;
                var index = y * Width + x;
                if (z <= depth[index]) continue;
                depth[index] = z;
                picture.SetPixel(x, y, color);
            }
    }

    private static float Edge(Vector3 a, Vector3 b, Vector3 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
}
