using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// The built-in shapes, generated in code so they exist without a window. Each shape's mesh is
/// made once and shared; objects made by <see cref="CreateObject"/> draw it with a lit material.
/// </summary>
public static class Primitives
{
    private const int Slices = 24;
    private const int Stacks = 16;

    private static readonly Dictionary<PrimitiveType, Mesh> _meshes = [];
    private static readonly Dictionary<(int, int, int), Mesh> _spheres = [];
    private static readonly Dictionary<int, Mesh> _cylinders = [];

    /// <summary>The shared mesh of a shape; do not change it, copy it instead.</summary>
    public static Mesh Mesh(PrimitiveType type)
    {
        lock (_meshes)
        {
            if (!_meshes.TryGetValue(type, out var mesh)) _meshes[type] = mesh = WithCoarser(type, Build(type));
            return mesh;
        }
    }

    /// <summary>
    /// A sphere of diameter 1 with its own number of slices around and stacks from pole to pole,
    /// cut to the stacks from <paramref name="firstStack"/> up when the lower ones never show
    /// (a dome standing in the ground). Shared per shape like <see cref="Mesh"/>; do not change it.
    /// </summary>
    public static Mesh Sphere(int slices, int stacks, int firstStack = 0)
    {
        var key = (slices, stacks, firstStack);
        lock (_spheres)
        {
            if (_spheres.TryGetValue(key, out var mesh)) return mesh;
            var builder = new Builder();
            var kept = stacks - firstStack;
            builder.Surface(slices, kept, (s, t) => SpherePoint(s, (firstStack + t * kept) / stacks));
            return _spheres[key] = builder.ToMesh($"Sphere {slices}x{stacks}");
        }
    }

    /// <summary>An upright cylinder like the built-in one with its own number of slices around; shared like <see cref="Mesh"/>.</summary>
    public static Mesh Cylinder(int slices)
    {
        lock (_cylinders)
        {
            if (_cylinders.TryGetValue(slices, out var mesh)) return mesh;
            var builder = new Builder();
            builder.Cylinder(slices);
            return _cylinders[slices] = builder.ToMesh($"Cylinder {slices}");
        }
    }

    /// <summary>A new object showing the shape in white.</summary>
    public static SceneObject CreateObject(PrimitiveType type, string? name = null)
    {
        var obj = new SceneObject(name ?? type.ToString());
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh(type);
        renderer.SharedMaterial = new Material(Shader.Lit) { Name = "Default" };
        return obj;
    }

    // Round shapes drawn small step down to fewer slices: a far head, hand or hat keeps its
    // outline to the pixel while its triangles drop from hundreds to dozens. The figures are
    // pixels across the renderer's bounding ball, which for a ball is 1.7 times its own width.
    private static Mesh WithCoarser(PrimitiveType type, Mesh mesh)
    {
        switch (type)
        {
            case PrimitiveType.Sphere:
                var medium = Sphere(16, 10);
                var small = Sphere(10, 6);
                mesh.SetCoarser(medium, 120f);
                medium.SetCoarser(small, 48f);
                small.SetCoarser(Sphere(6, 4), 18f);
                break;
            case PrimitiveType.Cylinder:
                var fewer = Cylinder(12);
                mesh.SetCoarser(fewer, 80f);
                fewer.SetCoarser(Cylinder(6), 20f);
                break;
        }
        return mesh;
    }

    private static Mesh Build(PrimitiveType type)
    {
        var builder = new Builder();
        switch (type)
        {
            case PrimitiveType.Cube:
                foreach (var (normal, up) in _cubeFaces) builder.Quad(normal * 0.5f, Vector3.Cross(normal, up) * 0.5f, up * 0.5f, normal);
                break;
            case PrimitiveType.Sphere:
                builder.Surface(Slices, Stacks, (s, t) => SpherePoint(s, t));
                break;
            case PrimitiveType.Capsule:
                // The lower half-sphere's rows sit 0.5 below the middle, the upper half's 0.5 above;
                // the two rows at the equator make the straight side.
                builder.Surface(Slices, Stacks + 1, (s, t) =>
                {
                    var row = t * (Stacks + 1);
                    var half = Stacks / 2;
                    var lower = row <= half + 0.001f;
                    var latitude = lower ? row / half : (row - 1) / half;
                    var (p, n) = SpherePoint(s, latitude / 2f);
                    return (p + new Vector3(0, lower ? -0.5f : 0.5f, 0), n);
                });
                break;
            case PrimitiveType.Cylinder:
                builder.Cylinder(Slices);
                break;
            case PrimitiveType.Plane:
                builder.Surface(10, 10, (s, t) => (new Vector3(s * 10f - 5f, 0, t * 10f - 5f), Vector3.UnitY));
                break;
            case PrimitiveType.Quad:
                builder.Quad(Vector3.Zero, Vector3.UnitX * 0.5f, Vector3.UnitY * 0.5f, -Vector3.UnitZ);
                break;
        }
        return builder.ToMesh(type.ToString());
    }

    private static readonly (Vector3 Normal, Vector3 Up)[] _cubeFaces =
    [
        (Vector3.UnitX, Vector3.UnitY), (-Vector3.UnitX, Vector3.UnitY),
        (Vector3.UnitY, Vector3.UnitZ), (-Vector3.UnitY, -Vector3.UnitZ),
        (Vector3.UnitZ, Vector3.UnitY), (-Vector3.UnitZ, Vector3.UnitY),
    ];

    /// <summary>A point of the sphere of diameter 1: s goes once around, t from the bottom pole (0) to the top (1).</summary>
    private static (Vector3 Position, Vector3 Normal) SpherePoint(float s, float t)
    {
        var longitude = s * MathF.Tau;
        var latitude = (t - 0.5f) * MathF.PI;
        var n = new Vector3(MathF.Cos(latitude) * MathF.Cos(longitude), MathF.Sin(latitude), MathF.Cos(latitude) * MathF.Sin(longitude));
        return (n * 0.5f, n);
    }

    /// <summary>Collects vertices and clockwise-from-the-front triangles.</summary>
    private sealed class Builder
    {
        private readonly List<Vector3> _positions = [];
        private readonly List<Vector3> _normals = [];
        private readonly List<Vector2> _uv = [];
        private readonly List<int> _triangles = [];

        /// <summary>A flat quad around <paramref name="centre"/>; <paramref name="right"/> and <paramref name="up"/> are as seen from its front.</summary>
        public void Quad(Vector3 centre, Vector3 right, Vector3 up, Vector3 normal) =>
            Surface(1, 1, (s, t) => (centre + right * (s * 2f - 1f) + up * (t * 2f - 1f), normal));

        /// <summary>
        /// A grid over a surface; moving along s must go right and along t up, as seen from the
        /// surface's front.
        /// </summary>
        public void Surface(int columns, int rows, Func<float, float, (Vector3 Position, Vector3 Normal)> point)
        {
            var first = _positions.Count;
            for (var j = 0; j <= rows; j++)
            {
                for (var i = 0; i <= columns; i++)
                {
                    float s = (float)i / columns, t = (float)j / rows;
                    var (p, n) = point(s, t);
                    _positions.Add(p);
                    _normals.Add(n);
                    _uv.Add(new Vector2(s, t));
                }
            }
            for (var j = 0; j < rows; j++)
            {
                for (var i = 0; i < columns; i++)
                {
                    var p00 = first + j * (columns + 1) + i;
                    var p10 = p00 + 1;
                    var p01 = p00 + columns + 1;
                    var p11 = p01 + 1;
                    _triangles.AddRange([p00, p01, p11, p00, p11, p10]);
                }
            }
        }

        /// <summary>A flat round cap of diameter 1 at height <paramref name="y"/> facing <paramref name="normal"/>.</summary>
        /// <summary>An upright cylinder of diameter 1 and height 2 with its two caps.</summary>
        public void Cylinder(int slices)
        {
            Surface(slices, 1, (s, t) =>
            {
                var angle = s * MathF.Tau;
                var n = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle));
                return (n * 0.5f + new Vector3(0, t * 2f - 1f, 0), n);
            });
            Disc(1f, Vector3.UnitY, slices);
            Disc(-1f, -Vector3.UnitY, slices);
        }

        public void Disc(float y, Vector3 normal, int slices)
        {
            var centre = _positions.Count;
            _positions.Add(new Vector3(0, y, 0));
            _normals.Add(normal);
            _uv.Add(new Vector2(0.5f, 0.5f));
            for (var i = 0; i <= slices; i++)
            {
                var angle = (float)i / slices * MathF.Tau;
                var (c, s) = (MathF.Cos(angle), MathF.Sin(angle));
                _positions.Add(new Vector3(c * 0.5f, y, s * 0.5f));
                _normals.Add(normal);
                _uv.Add(new Vector2(c * 0.5f + 0.5f, s * 0.5f + 0.5f));
            }
            var facesUp = normal.Y > 0;
            for (var i = 0; i < slices; i++)
            {
                int a = centre + 1 + i, b = a + 1;
                _triangles.AddRange(facesUp ? [centre, b, a] : [centre, a, b]);
            }
        }

        public Mesh ToMesh(string name) => Rendering.Mesh.FromVertices(_positions, _triangles, _uv, _normals, name);
    }
}
