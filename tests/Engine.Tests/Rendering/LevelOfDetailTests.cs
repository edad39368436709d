using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Maths;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class LevelOfDetailTests
{
    [Theory]
    [InlineData(200f, 768)] // near: the full sphere
    [InlineData(119f, 320)]
    [InlineData(47f, 120)]
    [InlineData(10f, 48)]   // a far head: a handful of triangles
    public void The_built_in_sphere_steps_down_to_fewer_triangles_as_it_shrinks_in_the_picture(float pixelsAcross, int triangles)
    {
        var mesh = Primitives.Mesh(PrimitiveType.Sphere).ForPixelsAcross(pixelsAcross);
        // TriangleData holds three indices per triangle, so 768 triangles mean 2304 entries.
        Assert.Equal(triangles * 3, mesh.TriangleData(0).Length);
        // Pole to pole and at its widest the stand-in is the sphere's size, so it shows where the sphere would.
        Assert.Equal(1f, mesh.Bounds.Size.Y, 1e-4f);
        Assert.Equal(1f, mesh.Bounds.Size.X, 1e-4f);
        PrimitiveTests.AssertFacesOutward(mesh, Vector3.Zero);
    }

    [Fact]
    public void A_stand_in_must_have_the_same_parts_and_cannot_be_the_mesh_itself()
    {
        var mesh = new Mesh("two parts");
        // Empty parts are enough here, since only their number has to match.
        mesh.SetSubMeshes([[], []]);
        Assert.Throws<ArgumentException>(() => mesh.SetCoarser(new Mesh("one part"), 10f));
        Assert.Throws<ArgumentException>(() => mesh.SetCoarser(mesh, 10f));
        var plain = new Mesh("plain");
        plain.SetSubMeshes([[], []]);
        mesh.SetCoarser(plain, 10f);
        Assert.Same(plain, mesh.ForPixelsAcross(9f));
        Assert.Same(mesh, mesh.ForPixelsAcross(10f));
        mesh.SetCoarser(null, 10f);
        Assert.Same(mesh, mesh.ForPixelsAcross(1f));
    }

    [Fact]
    public void The_picture_scale_measures_a_ball_by_distance_and_zoom()
    {
        using var host = new TestHost();
        host.Engine.Display.Width = 1280;
        host.Engine.Display.Height = 720;
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.FieldOfView = 90f;
        var ball = Bounds.FromMinMax(new Vector3(-1f, -1f, 9f), new Vector3(1f, 1f, 11f));

        // A 90 degree view 720 pixels high shows 20 units at distance 10: 36 pixels a unit.
        var across = camera.PictureScale().PixelsAcross(ball);
        Assert.Equal(2f * MathF.Sqrt(3f) * 36f, across, 0.01f);
        camera.FieldOfView = 45f;
        // Half the angle more than doubles the size: tan 45 / tan 22.5 is about 2.41.
        Assert.True(camera.PictureScale().PixelsAcross(ball) > 2f * across);
        // The camera now sits inside the ball, where no finite width makes sense; infinity is
        // above any limit, so the finest mesh is kept.
        camera.Transform.Position = new Vector3(0f, 0f, 10f);
        Assert.Equal(float.PositiveInfinity, camera.PictureScale().PixelsAcross(ball));
    }
}
