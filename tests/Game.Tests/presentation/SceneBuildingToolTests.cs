/*
 * Checks the tools that generate scene geometry: ribbons along a path, the spline component that
 * builds one, a box with subdivided faces, and a spline of editable nodes. Ribbon tests call the
 * static generator directly on a mesh; component tests set properties, call Rebuild or UpdatePath
 * and read the result. Spline and MeshBlock remove themselves in the first frame of a running
 * game, so they are rebuilt before a frame is stepped. ModelSpline is tested with the editor flag
 * on, set before its object becomes active.
 */
using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Xunit;

namespace Game.Tests.Presentation;

public sealed class SceneBuildingToolTests
{
    [Fact]
    public void A_ribbon_has_two_vertices_per_point_and_u_running_k_over_n()
    {
        var mesh = new Mesh();
        SplineUtils.GenerateGeometry([Vector3.Zero, Vector3.UnitX, 2 * Vector3.UnitX], mesh, Vector3.UnitY, 2f);

        // Direction x up = +z, so the even vertex of each pair sits on the +z side.
        Assert.Equal([new(0, 0, 1), new(0, 0, -1), new(1, 0, 1), new(1, 0, -1), new(2, 0, 1), new(2, 0, -1)], mesh.Vertices);
        // Segment k joins vertex pairs k and k + 1 with triangles (2k, 2k+1, 2k+3) and (2k, 2k+3,
        // 2k+2); for k = 1 that is 2, 3, 5 and 2, 5, 4.
        Assert.Equal([0, 1, 3, 0, 3, 2, 2, 3, 5, 2, 5, 4], mesh.Triangles);
        Assert.Equal(new Vector2(2f / 3f, 1f), mesh.Uv[5]);                // the last point stops short of u = 1
        Assert.All(mesh.Tangents, t => Assert.Equal(new Vector4(1, 0, 0, 0), t));
        Assert.Equal(6, mesh.Normals.Length);
    }

    [Fact]
    public void A_ribbon_of_fewer_than_two_points_empties_the_mesh_and_a_turn_onto_the_normal_keeps_the_last_side()
    {
        var mesh = new Mesh();
        // Filled first, so that the following call has something to clear.
        SplineUtils.GenerateGeometry([Vector3.Zero, Vector3.UnitX], mesh, Vector3.UnitY, 1f);
        SplineUtils.GenerateGeometry([Vector3.One], mesh, Vector3.UnitY, 1f);
        Assert.Equal(0, mesh.VertexCount);

        // The second leg climbs straight up the normal: its points keep the first leg's side.
        SplineUtils.GenerateGeometry([Vector3.Zero, Vector3.UnitX, Vector3.UnitX + Vector3.UnitY], mesh, Vector3.UnitY, 2f);
        // On the second leg direction and normal are parallel, so their cross product is zero and
        // normalising it would give NaN. The third point instead keeps z = 1 and -1 from the first
        // leg.
        var v = mesh.Vertices;
        Assert.All(v, p => Assert.False(float.IsNaN(p.X)));
        Assert.Equal(new Vector3(1, 1, 1), v[4]);
        Assert.Equal(new Vector3(1, 1, -1), v[5]);
    }

    [Fact]
    public void The_spline_tool_lays_its_ribbon_for_the_builder_and_removes_itself_in_the_game()
    {
        using var host = new TestHost();
        var spline = new SceneObject("Road").AddComponent<Spline>();
        spline.controlPoints = [Vector3.Zero, new(1, 0, 0), new(2, 0, 0)];
        // The path is 2 long, so a step of 0.5 gives four samples and, at two vertices each, eight
        // vertices.
        spline.step = 0.5f;
        spline.normalDirection = Vector3.UnitY;
        spline.Rebuild();

        // Length-uniform samples without the last control point re-added.
        Assert.Equal(4, spline.points.Length);
        var renderer = spline.GetComponent<MeshRenderer>()!;
        Assert.Equal("GeneratedMesh", renderer.Mesh!.Name);
        Assert.Equal(8, renderer.Mesh.VertexCount);

        // The editor flag is not set in this test, so the first frame removes the component while
        // the mesh stays on the renderer.
        host.StepFrame();
        Assert.True(spline.IsDestroyed);
        Assert.Equal(8, renderer.Mesh.VertexCount);
    }

    [Theory]
    [InlineData(1, 1, 1, 6)]
    [InlineData(2, 3, 1, 2 * (2 * 1) + 2 * (3 * 1) + 2 * (2 * 3))]     // top/bottom X by Z, sides Y by Z, front/back X by Y
    [InlineData(0, -2, 1, 6)]                                           // cut counts below one mean one
    public void A_block_cuts_each_face_into_its_grid(int x, int y, int z, int quads)
    {
        using var host = new TestHost();
        var block = new SceneObject("Crate").AddComponent<MeshBlock>();
        block.Divisions = new MeshBlock.Division { X = x, Y = y, Z = z };
        block.Rebuild();
        var mesh = block.GetComponent<MeshRenderer>()!.Mesh!;
        Assert.Equal("CrateModel", mesh.Name);
        // Quads share no vertices: each brings four of its own and six indices. Divisions 2, 3, 1
        // make 4 + 6 + 12 = 22 quads, so 88 vertices and 132 indices.
        Assert.Equal(quads * 4, mesh.VertexCount);
        Assert.Equal(quads * 6, mesh.Triangles.Length);
    }

    [Fact]
    public void A_blocks_faces_wind_outwards_carry_their_own_texture_part_and_can_be_left_out()
    {
        using var host = new TestHost();
        var block = new SceneObject("Kerb").AddComponent<MeshBlock>();
        block.Size = new Vector3(2, -1, 4);                                 // a flat size still makes a box
        block.SizeScale = 0.5f;
        // Faces are picked by string, and "botton" is the spelling that works: only five faces are
        // left in the mesh below.
        block.SetFace("botton", false, default);
        block.SetFace("top", true, new Engine.Maths.Rect(0.5f, 0f, 0.5f, 0.25f));
        block.Rebuild();
        var mesh = block.GetComponent<MeshRenderer>()!.Mesh!;
        var v = mesh.Vertices;
        var normals = mesh.Normals;
        var t = mesh.Triangles;
        Assert.Equal(5 * 4, v.Length);
        for (var i = 0; i < t.Length; i += 3)
        {
            // The cross product of two edges gives the side a triangle faces by its winding, which
            // must agree with the stored normal.
            var front = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            Assert.True(Vector3.Dot(front, normals[t[i]]) > 0, $"triangle {i / 3} faces inwards");
        }
        // Half of each scaled side: 2 × 0.5 / 2 = 0.5 and 4 × 0.5 / 2 = 1. The negative height
        // counts as 0.001, giving 0.001 × 0.5 / 2 = 0.00025.
        Assert.Equal(new Vector3(0.5f, 0.00025f, 1f), v.Aggregate(Vector3.Max));   // centred on the object
        // The top face comes first in the vertex order, and its corners run from (0.5, 0) to (0.5
        // + 0.5, 0 + 0.25).
        Assert.Equal([new(0.5f, 0f), new(1f, 0f), new(0.5f, 0.25f), new(1f, 0.25f)], mesh.Uv[..4]);

        host.StepFrame();
        Assert.True(block.IsDestroyed);
    }

    [Fact]
    public void Model_spline_nodes_are_laid_and_numbered_while_editing()
    {
        using var host = new TestHost();
        Application.IsEditor = true;
        var obj = new SceneObject("Fence");
        obj.SetActive(false);
        var spline = obj.AddComponent<ModelSpline>();
        obj.SetActive(true);
        spline.Uniform = false;
        spline.InstanceCount = 4;

        Assert.Equal(2, spline.ControlPoints.Count);                        // never fewer than two
        Assert.Equal(new Vector3(0, 0, 5), spline.ControlPoints[1].Transform.Position);
        var third = spline.AddNode();
        Assert.Equal(new Vector3(0, 0, 10), third.Transform.Position);      // continues the last step
        // The new node lands halfway between its neighbours at 0 and 5, and the nodes after it are
        // renumbered.
        var between = spline.InsertNode(spline.ControlPoints[0]);
        Assert.Equal(new Vector3(0, 0, 2.5f), between.Transform.Position);
        Assert.Equal(["Node1", "Node2", "Node3", "Node4"], spline.ControlPoints.Select(n => n.Name));

        spline.UpdatePath();
        // Four instances give five points, the last of them on the final node.
        Assert.Equal(5, spline.points.Length);
        Assert.Equal(new Vector3(0, 0, 10), spline.points[^1]);
        Assert.All(spline.forwards, f => Assert.Equal(Vector3.UnitZ, f));

        // Immediate destruction takes the node out of the list and closes the gap in the numbering
        // before the next line reads it.
        EngineObject.DestroyImmediate(between.SceneObject);
        Assert.Equal(["Node1", "Node2", "Node3"], spline.ControlPoints.Select(n => n.Name));
    }
}
