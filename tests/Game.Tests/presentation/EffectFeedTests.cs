/*
 * Checks the values that the dissolve and blast effects hand to their shaders. The dissolve's
 * geometry helpers are first tried on bare vertex lists, then the components run on real scene
 * objects and the material is read back. Dissolve values are refreshed by stepping a frame,
 * whereas UEffectAdjust writes its values when the render world announces a drawing for a camera.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;

namespace Game.Tests.Presentation;

public class EffectFeedTests
{
    /// <summary>
    /// Each row holds the vertices, their greatest pair distance, the point to measure from and the
    /// vertex farthest from it. In the fourth row the 3-4-5 triangle gives the span 5; in the last,
    /// both base vertices lie √13 from (0, 3, 0), so the order of the list decides.
    /// </summary>
    public static TheoryData<Vector3[], float, Vector3, Vector3> Meshes => new()
    {
        { [], 0f, Vector3.Zero, Vector3.Zero },
        { [new(1f, 0f, 0f)], 0f, Vector3.Zero, new(1f, 0f, 0f) },
        { [new(2f, 2f, 2f)], 0f, new(2f, 2f, 2f), Vector3.Zero },                     // nothing farther than 0: zero
        { [new(0f, 0f, 0f), new(3f, 4f, 0f), new(1f, 1f, 0f)], 5f, new(-1f, 0f, 0f), new(3f, 4f, 0f) },
        { [new(-2f, 0f, 0f), new(2f, 0f, 0f), new(0f, 3f, 0f)], 4f, new(0f, 3f, 0f), new(-2f, 0f, 0f) },  // a tie keeps the first
    };

    [Theory]
    [MemberData(nameof(Meshes))]
    public void The_dissolve_spans_every_pair_and_starts_at_the_farthest_vertex(Vector3[] vertices, float span, Vector3 from, Vector3 start)
    {
        Assert.Equal(span, Dissolve.MaxDistance(vertices), 4);
        Assert.Equal(start, Dissolve.FarthestVertex(vertices, from));
    }

    /// <summary>
    /// The start point is in the box's own space. Seen from the box at x = 10 the spark is at (1,
    /// 1, 1), so the farthest corner is (-0.5, -0.5, -0.5), and the greatest distance is the unit
    /// cube's diagonal, √3.
    /// </summary>
    [Fact]
    public void A_dissolving_box_starts_opposite_its_point_and_follows_the_point_when_it_moves()
    {
        using var host = new TestHost();
        var box = Primitives.CreateObject(PrimitiveType.Cube, "Crate");
        box.Transform.Position = new Vector3(10f, 0f, 0f);
        box.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(Shader.DissolveFromPoint);
        var point = new SceneObject("Spark");
        point.Transform.Position = new Vector3(11f, 1f, 1f);                     // beyond the box's +x+y+z corner
        var dissolve = box.AddComponent<Dissolve>();
        dissolve.point = point;
        box.AddComponent<DissolveDirection>();
        host.StepFrame();

        var material = box.GetComponent<MeshRenderer>()!.Material!;
        Assert.Equal(MathF.Sqrt(3f), material.GetFloat("_MaxDistance"), 4);
        Assert.Equal(new Vector4(-0.5f, -0.5f, -0.5f, 0f), material.GetVector("Start Point"));
        Assert.Equal((-0.5f, 0.5f), (material.GetFloat("_MinBorderX"), material.GetFloat("_MaxBorderX")));

        // Now at (-1, -1, -1) from the box, which makes the opposite corner the farthest. The
        // material fetched earlier is read again, so the update must go to that same one.
        point.Transform.Position = new Vector3(9f, -1f, -1f);
        host.StepFrame();
        Assert.Equal(new Vector4(0.5f, 0.5f, 0.5f, 0f), material.GetVector("Start Point"));
    }

    /// <summary>
    /// The position is in world space: the local z of 5 times the rig's z scale of 4 gives 20. The
    /// scale is the parent's (2, 3, 4), not the flash's own.
    /// </summary>
    [Fact]
    public void An_effect_tells_its_shader_its_position_and_its_rigs_scale_before_each_drawing()
    {
        using var host = new TestHost();
        var rig = new SceneObject("Blast");
        rig.Transform.LocalScale = new Vector3(2f, 3f, 4f);
        var flash = Primitives.CreateObject(PrimitiveType.Sphere, "Flash");
        flash.Transform.SetParent(rig.Transform, false);
        flash.Transform.LocalPosition = new Vector3(0f, 0f, 5f);
        var shared = new Material(Shader.AdditiveRadial);
        flash.GetComponent<MeshRenderer>()!.SharedMaterial = shared;
        flash.AddComponent<UEffectAdjust>();
        var camera = new SceneObject("Eye").AddComponent<Camera>();
        host.StepFrame();

        RenderWorld.Current.RunWillRender(camera);
        Assert.Equal(new Vector4(0f, 0f, 20f, 0f), shared.GetVector("_Position"));
        Assert.Equal(new Vector4(2f, 3f, 4f, 0f), shared.GetVector("_Scale"));

        // Out of the camera's view it is not drawn, so it is not asked.
        camera.Transform.Rotation = Engine.Maths.Rotation.Euler(0f, 180f, 0f);
        // The move would put the flash at z = 21, so an unchanged 20 shows that the effect did not
        // write again.
        rig.Transform.Position = new Vector3(0f, 0f, 1f);
        RenderWorld.Current.RunWillRender(camera);
        Assert.Equal(new Vector4(0f, 0f, 20f, 0f), shared.GetVector("_Position"));
    }
}
