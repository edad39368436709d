/*
 * Tests particle systems and trails by stepping a TestHost through frames of a fixed 0.1 seconds,
 * so that counts and positions can be worked out by hand. Stepping a frame emits, moves and ages
 * the particles. The quads are laid out separately, when RenderWorld.RunWillRender is called for a
 * camera, so tests that read the mesh step first, then run that pass, then look at the vertices.
 * The trail test needs only the frame steps.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class ParticleAndTrailTests
{
    /// <summary>
    /// With no spread and a speed of 2, particles fly in one straight line, which makes their
    /// positions predictable. Tests that look at the quads set the speed to 0 afterwards to hold
    /// the particle at the emitter.
    /// </summary>
    private static ParticleSystem Emitter(string name, float rate, float lifetime, Transform? parent = null)
    {
        var obj = new SceneObject(name);
        if (parent is not null) obj.Transform.SetParent(parent, false);
        var system = obj.AddComponent<ParticleSystem>();
        system.EmissionRate = rate;
        system.StartLifetime = lifetime;
        system.StartSpeed = 2f;
        system.Spread = 0f;
        return system;
    }

    [Fact]
    public void Particles_are_emitted_by_rate_move_at_start_speed_and_die_after_their_lifetime()
    {
        using var host = new TestHost(frameSeconds: 0.1f);
        var system = Emitter("smoke", rate: 10f, lifetime: 0.45f);
        Assert.NotNull(system.GetComponent<MeshRenderer>());
        // A particle does not move in the frame that emits it, so after three frames the oldest
        // has moved twice: 2 x 0.1 x 2 = 0.4.
        host.StepFrames(3);                                        // one particle a frame
        Assert.Equal(3, system.ParticleCount);
        // The oldest has flown two steps at 2 units a second straight up.
        Assert.Equal(0.4f, system.Positions.First().Y, 4);
        // Ages of 0, 0.1, 0.2, 0.3 and 0.4 are within the 0.45 lifetime and 0.5 is past it, which
        // leaves five alive.
        host.StepFrames(10);
        Assert.Equal(5, system.ParticleCount);                     // steady state: rate x lifetime

        system.Stop();
        // Six frames are 0.6 seconds, longer than even the youngest particle has left.
        host.StepFrames(6);
        Assert.Equal(0, system.ParticleCount);                     // the ones out live their lives, no new ones
    }

    [Fact]
    public void Simulate_steps_children_without_a_restart_and_takes_over_from_the_frame_loop()
    {
        using var host = new TestHost(frameSeconds: 0.1f);
        var parent = Emitter("rain", rate: 10f, lifetime: 10f);
        var child = Emitter("splash", rate: 20f, lifetime: 10f, parent.Transform);
        host.StepFrames(2);
        // At 0.1 seconds a frame the rates of 10 and 20 give one and two particles a frame.
        Assert.Equal((2, 4), (parent.ParticleCount, child.ParticleCount));

        // With game time frozen, the new particles can only come from the step handed to Simulate.
        Engine.Time.TimeScale = 0f;
        parent.Simulate(0.1f, withChildren: true, restart: false);
        Assert.Equal((3, 6), (parent.ParticleCount, child.ParticleCount));
        // Simulate leaves the systems it steps paused, the child included, and that is what keeps
        // the frame loop from advancing them below.
        Assert.True(child.IsPaused);
        Engine.Time.TimeScale = 1f;
        host.StepFrames(3);                                        // hand-stepped: the frame loop leaves them alone
        Assert.Equal(3, parent.ParticleCount);

        // Restart is on by default: the parent's three particles go and the 0.1 second step emits
        // one. The child keeps its six because it was left out.
        parent.Simulate(0.1f, withChildren: false);                // a restart empties first
        Assert.Equal((1, 6), (parent.ParticleCount, child.ParticleCount));
    }

    [Fact]
    public void Quads_face_the_camera_that_draws_them()
    {
        // The vertices are relative to the emitter: it stands at x = 5, yet the side view at the
        // end expects x = 0.
        using var host = new TestHost(frameSeconds: 0.1f);
        var system = Emitter("smoke", rate: 10f, lifetime: 5f);
        system.StartSpeed = 0f;
        system.StartSize = 2f;
        system.Transform.Position = new Vector3(5, 0, 0);
        host.StepFrame();
        var camera = new SceneObject("eye").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(5, 0, -10);        // looking along +z at the particle

        RenderWorld.For(host.Engine).RunWillRender(camera);
        // One live quad; the spare quads of its step collapse onto its first corner and cover nothing.
        var vertices = system.Mesh.Vertices[..4];
        // 32 vertices are room for eight quads, though only one particle is alive. The mesh grows
        // in steps, so code reading it must not take VertexCount / 4 for the particle count.
        Assert.Equal(32, system.Mesh.VertexCount);
        Assert.All(system.Mesh.Vertices[4..], v => Assert.Equal(vertices[0], v));
        Assert.All(vertices, v => Assert.Equal(0f, v.Z, 4));       // flat across the view
        Assert.Equal(2f, vertices.Max(v => v.X) - vertices.Min(v => v.X), 4);

        camera.Transform.Position = new Vector3(-5, 0, 0);         // from the side: the quad turns
        camera.Transform.LookAt(new Vector3(5, 0, 0));
        RenderWorld.For(host.Engine).RunWillRender(camera);
        // Seen along x the quad has no depth in x. The spare vertices sit on its first corner, so
        // they pass the same check.
        Assert.All(system.Mesh.Vertices, v => Assert.Equal(0f, v.X, 4));
    }

    [Fact]
    public void A_steady_emitter_keeps_its_mesh_size_while_its_count_rises_and_falls_and_drops_it_once_stopped()
    {
        using var host = new TestHost(frameSeconds: 0.1f);
        // 25 a second is 2.5 particles a frame, so the whole number alive cannot settle on one
        // value.
        var system = Emitter("smoke", rate: 25f, lifetime: 0.5f);
        var camera = new SceneObject("eye").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);
        var world = RenderWorld.For(host.Engine);
        var sizes = new HashSet<int>();
        var counts = new HashSet<int>();
        for (var i = 0; i < 30; i++)
        {
            host.StepFrame();
            world.RunWillRender(camera);
            // The system needs five frames to fill up to its 0.5 second lifetime; sizes during
            // that growth are left out.
            if (i < 10) continue;
            sizes.Add(system.Mesh.VertexCount);
            counts.Add(system.ParticleCount);
        }
        Assert.True(counts.Count > 1, "the live count should wander");
        Assert.Single(sizes);

        system.Stop();
        // Ten frames are one second, twice the lifetime, so nothing is alive when the camera pass
        // lays out the mesh again.
        for (var i = 0; i < 10; i++) host.StepFrame();
        world.RunWillRender(camera);
        Assert.Equal(0, system.Mesh.VertexCount);
    }

    [Fact]
    public void A_camera_drawing_a_by_picture_leaves_the_particles_laid_out_for_the_last_camera_and_out_of_its_picture()
    {
        using var host = new TestHost(frameSeconds: 0.1f);
        var system = Emitter("smoke", rate: 10f, lifetime: 5f);
        system.StartSpeed = 0f;
        system.Transform.Position = new Vector3(5, 0, 0);
        host.StepFrame();
        var world = RenderWorld.For(host.Engine);
        var eye = new SceneObject("eye").AddComponent<Camera>();
        eye.Transform.Position = new Vector3(5, 0, -10);
        var reflection = new SceneObject("reflection").AddComponent<Camera>();
        reflection.Transform.Position = new Vector3(-5, 0, 0);
        reflection.Transform.LookAt(new Vector3(5, 0, 0));
        // This camera looks from the side, so a new layout for it would turn the quads and show up
        // in the comparison below.
        reflection.DrawsFacingGeometry = false;

        world.RunWillRender(eye);
        // A copy is taken so that the comparison still holds the eye's layout if the mesh reuses
        // its array.
        var facingEye = system.Mesh.Vertices.ToArray();
        world.RunWillRender(reflection);
        Assert.Equal(facingEye, system.Mesh.Vertices);

        var visible = new List<MeshRenderer>();
        world.CollectVisible(reflection, visible);
        Assert.DoesNotContain(system.GetComponent<MeshRenderer>(), visible);
        world.CollectVisible(eye, visible);
        Assert.Contains(system.GetComponent<MeshRenderer>(), visible);
    }

    [Fact]
    public void A_trail_keeps_only_its_last_seconds_of_path_and_a_short_time_drops_the_old_path()
    {
        using var host = new TestHost(frameSeconds: 0.1f);
        var trail = new SceneObject("tracer").AddComponent<TrailRenderer>();
        trail.Time = 0.35f;
        for (var i = 0; i < 10; i++)
        {
            trail.Transform.Position = new Vector3(i, 0, 0);
            host.StepFrame();
        }
        // Points aged 0, 0.1, 0.2 and 0.3 seconds remain. They are stored oldest first, so index 3
        // is the newest, at x = 9.
        Assert.Equal(4, trail.PositionCount);                      // 0.35 s at one point a frame
        Assert.Equal(9f, trail.GetPosition(3).X);

        trail.Time = 0.01f;
        // One frame is already longer than the new 0.01 seconds, so only the point at the current
        // position is left.
        host.StepFrame();
        Assert.Equal(1, trail.PositionCount);
    }
}
