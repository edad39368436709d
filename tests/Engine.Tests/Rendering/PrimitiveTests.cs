/*
 * Tests the built-in shapes, meshes made from vertex lists, and how materials and textures behave.
 * The shape tests take a mesh from Primitives, compare its bounds and counts with worked-out
 * values and pass it to AssertFacesOutward, which the level of detail and static batch tests use
 * too. The remaining tests cover the checks a mesh makes on its indices, the copy a renderer makes
 * of its material, and texture access outside the picture.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Maths;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class PrimitiveTests
{
    /// <summary>Triangles wind clockwise from the front, so their (b - a) x (c - a) leaves the shape.</summary>
    internal static void AssertFacesOutward(Mesh mesh, Vector3 centre)
    {
        var v = mesh.Vertices;
        var t = mesh.Triangles;
        // Without this an empty mesh would pass, as the loop would have nothing to check.
        Assert.NotEmpty(t);
        for (var i = 0; i < t.Length; i += 3)
        {
            var cross = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            if (cross.LengthSquared() < 1e-12f) continue; // the poles of a sphere have slivers
            // The direction from the given centre to the middle of the triangle stands for
            // outwards. That holds for convex shapes with the centre inside, so a dented shape
            // could fail here with correct winding.
            var outward = (v[t[i]] + v[t[i + 1]] + v[t[i + 2]]) / 3f - centre;
            Assert.True(Vector3.Dot(cross, outward) > 0, $"{mesh.Name} triangle {i / 3} faces inward");
        }
    }

    [Theory]
    [InlineData(PrimitiveType.Cube, 1f, 1f)]
    [InlineData(PrimitiveType.Sphere, 1f, 1f)]
    [InlineData(PrimitiveType.Cylinder, 1f, 2f)]
    [InlineData(PrimitiveType.Capsule, 1f, 2f)]
    public void Solid_shapes_have_their_size_and_face_outwards(PrimitiveType type, float width, float height)
    {
        var mesh = Primitives.Mesh(type);
        // Width is used for depth as well, since these shapes are as deep as they are wide.
        Assert.Equal(new Vector3(width, height, width), mesh.Bounds.Size);
        Assert.Equal(Vector3.Zero, mesh.Bounds.Center);
        AssertFacesOutward(mesh, Vector3.Zero);
        Assert.Equal(mesh.VertexCount, mesh.Normals.Length);
        Assert.Equal(mesh.VertexCount, mesh.Uv.Length);
    }

    [Theory]
    [InlineData(16, 12, 0, -0.5f)]
    [InlineData(24, 16, 8, 0f)]
    [InlineData(24, 16, 6, -0.19134f)] // two stacks under the middle: sin(22.5 degrees) / 2 down
    public void A_sphere_of_its_own_detail_keeps_the_stacks_asked_for_and_faces_outwards(int slices, int stacks, int firstStack, float bottom)
    {
        var mesh = Primitives.Sphere(slices, stacks, firstStack);
        // Asking again with the same numbers returns the same mesh object, so a change made to it
        // reaches whoever else asked for that detail.
        Assert.Same(mesh, Primitives.Sphere(slices, stacks, firstStack));
        // Each stack has two triangles per slice, the poles included, and a cut sphere is left
        // open: 24 slices with stacks 8 to 16 give 24 x 8 x 2 = 384, with none closing the cut.
        Assert.Equal(slices * (stacks - firstStack) * 2, mesh.Triangles.Length / 3);
        Assert.Equal(bottom, mesh.Bounds.Min.Y, 0.0001f);
        Assert.Equal(0.5f, mesh.Bounds.Max.Y, 0.0001f);
        Assert.All(mesh.Vertices, v => Assert.Equal(0.5f, v.Length(), 0.0001f));
        AssertFacesOutward(mesh, Vector3.Zero);
    }

    [Fact]
    public void A_cylinder_of_its_own_detail_has_the_built_in_ones_size()
    {
        var mesh = Primitives.Cylinder(12);
        Assert.Same(mesh, Primitives.Cylinder(12));
        Assert.Equal(Primitives.Mesh(PrimitiveType.Cylinder).Bounds, mesh.Bounds);
        Assert.Equal(12 * 4, mesh.Triangles.Length / 3); // the side's two per slice and a cap's one at each end
        AssertFacesOutward(mesh, Vector3.Zero);
    }

    [Theory]
    [InlineData(PrimitiveType.Plane, 0f, 1f, 0f)]
    [InlineData(PrimitiveType.Quad, 0f, 0f, -1f)]
    public void Flat_shapes_face_their_side(PrimitiveType type, float x, float y, float z)
    {
        var mesh = Primitives.Mesh(type);
        // A flat shape has no inside, so the centre is put one unit behind it. Measured from the
        // origin, its triangles would lie sideways and the dot product would be zero.
        AssertFacesOutward(mesh, -new Vector3(x, y, z));
        Assert.All(mesh.Normals, n => Assert.Equal(new Vector3(x, y, z), n));
    }

    [Fact]
    public void A_mesh_from_vertex_lists_works_out_normals_and_checks_its_indices()
    {
        // Y cross X is -Z, so this order of corners faces -Z.
        var mesh = Mesh.FromVertices([Vector3.Zero, Vector3.UnitY, Vector3.UnitX], [0, 1, 2]);
        Assert.All(mesh.Normals, n => Assert.Equal(-Vector3.UnitZ, n));
        // Three vertices allow indices 0 to 2, and the number of indices must be a multiple of
        // three.
        Assert.Throws<ArgumentException>(() => mesh.Triangles = [0, 1, 3]);
        Assert.Throws<ArgumentException>(() => mesh.Triangles = [0, 1]);

        mesh.Vertices = [Vector3.Zero, Vector3.One];
        Assert.Empty(mesh.Triangles); // new vertex count: the old triangles no longer fit
    }

    [Fact]
    public void A_renderer_material_is_its_own_copy_while_the_shared_one_stays_shared()
    {
        using var host = new TestHost();
        var shared = new Material(Shader.Lit) { Color = Color.White };
        var first = Primitives.CreateObject(PrimitiveType.Cube).GetComponent<MeshRenderer>()!;
        first.SharedMaterial = shared;
        // The copy is made before Material is read, so it still refers to the shared material.
        var copy = EngineObject.Instantiate(first);

        // Reading Material gives the renderer a material of its own and puts it in SharedMaterial
        // too, which the last assertion relies on. To change the look of every user of a material,
        // go through SharedMaterial instead.
        first.Material!.Color = Color.Black;
        Assert.Equal(Color.White, shared.Color);
        Assert.Same(shared, copy.SharedMaterial);
        Assert.NotSame(first.Material, copy.Material);
        Assert.Equal(Color.White, copy.Material!.Color);
        Assert.Same(first.Material, first.SharedMaterial);
    }

    [Fact]
    public void Texture_reads_outside_the_picture_clamp_to_its_edge()
    {
        var texture = new Texture2D(2, 2);
        // Pixels run along the bottom row first: black at (0, 0), white at (1, 0), red at (0, 1)
        // and blue at (1, 1).
        texture.SetPixels([Color.Black, Color.White, new Color(1, 0, 0), new Color(0, 0, 1)]);
        texture.SetPixel(5, 5, Color.White); // ignored

        Assert.Equal(Color.Black, texture.GetPixel(-3, -1));
        Assert.Equal(new Color(0, 0, 1), texture.GetPixel(9, 9));
        Assert.Equal(Color.White, texture.GetPixel(4, 0));
        // Halfway along the bottom edge black and white mix evenly, with nothing from the row
        // above.
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), texture.GetPixelBilinear(0.5f, 0f));
        Assert.Throws<ArgumentException>(() => texture.SetPixels([Color.Black]));
    }
}
