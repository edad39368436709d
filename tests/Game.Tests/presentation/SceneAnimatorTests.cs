/*
 * Checks time-driven and camera-driven scene components: alpha fades, sprite sheets, billboards,
 * blob shadows, view and scale fitting, bobbing and the water clock. Tests of timing choose a
 * frame length, step a counted number of frames and compare with values worked out by hand. The
 * billboard is instead driven by running the will-render pass for a camera, and the aspect tests
 * by changing the display size. Quad supplies a renderer with its own transparent material, and
 * Fader adds an alpha animator that is configured before it first becomes active.
 */
using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Hosting;
using Engine.Maths;
using Engine.Physics;
using Engine.Rendering;
using Xunit;

namespace Game.Tests.Presentation;

public sealed class SceneAnimatorTests
{
    /// <summary>
    /// The three colour channels differ, so a change of colour cannot pass for a change of alpha. A
    /// new material per call keeps the quads independent of one another.
    /// </summary>
    private static MeshRenderer Quad(string name, float alpha = 1f)
    {
        var obj = Primitives.CreateObject(PrimitiveType.Quad, name);
        obj.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(Shader.Transparent) { Color = new Color(1f, 0.5f, 0f, alpha) };
        return obj.GetComponent<MeshRenderer>()!;
    }

    /// <summary>
    /// The object is switched off while the animator is added and set up, so its first activation
    /// already sees the chosen phases. Without that order it would become active with default
    /// settings.
    /// </summary>
    private static AlphaAnimator Fader(MeshRenderer renderer, Action<AlphaAnimator> setUp)
    {
        renderer.SceneObject.SetActive(false);
        var fader = renderer.SceneObject.AddComponent<AlphaAnimator>();
        fader.shaderColorParamName = Material.ColorProperty;
        setUp(fader);
        renderer.SceneObject.SetActive(true);
        return fader;
    }

    [Fact]
    public void A_loop_with_negative_speed_runs_its_curve_backwards_and_switching_off_restores_full_alpha()
    {
        using var host = new TestHost(frameSeconds: 0.25f);
        var glass = Quad("glass", alpha: 0.5f);
        // A 0.25 s frame takes 0.25 off the loop's value. The first frame shows 0, the second
        // wraps to 1, and the next give 0.75, 0.5, 0.25 and 0, all halved by the base alpha.
        Fader(glass, f => f._onLoop = new AlphaAnimator.State { enable = true, speed = -1f, alpha1 = 0f, alpha2 = 1f });

        var seen = new List<float>();
        for (var i = 0; i < 6; i++)
        {
            host.StepFrame();
            seen.Add(glass.Material!.Color.A);
        }
        // Base alpha 0.5 times the loop's value, which wraps from 0 back to 1 and runs down.
        Assert.Equal([0f, 0.5f, 0.375f, 0.25f, 0.125f, 0f], seen);
        Assert.Equal(new Color(1f, 0.5f, 0f, 0f), glass.Material!.Color);   // the colour itself is kept

        // The alpha that comes back is the material's own 0.5, not 1.
        glass.SceneObject.SetActive(false);
        Assert.Equal(0.5f, glass.Material!.Color.A);
    }

    [Fact]
    public void Destroy_without_a_leaving_phase_goes_at_once_and_with_one_after_it()
    {
        using var host = new TestHost(frameSeconds: 0.25f);
        var plain = Fader(Quad("plain"), _ => { });
        // At speed 2 this leaving phase takes half a second, which is two frames of 0.25 s.
        var fading = Fader(Quad("fading"), f => f._onDisable = new AlphaAnimator.State { enable = true, speed = 2f, alpha1 = 1f, alpha2 = 0f });
        host.StepFrame();

        plain.Destroy();
        fading.Destroy();
        // One frame is enough to remove the animator without a leaving phase; the other has only
        // begun its phase.
        host.StepFrame();
        Assert.True(plain.SceneObject.IsDestroyed);
        Assert.False(fading.SceneObject.IsDestroyed);
        host.StepFrame();
        Assert.Equal(0.5f, fading.GetComponent<MeshRenderer>()!.Material!.Color.A);   // half-way through leaving
        host.StepFrames(2);
        Assert.True(fading.SceneObject.IsDestroyed);
    }

    [Fact]
    public void A_sprite_sheet_shows_the_frame_its_clock_has_reached()
    {
        using var host = new TestHost(frameSeconds: 0.1f);
        var puff = Quad("puff");
        var sprite = puff.SceneObject.AddComponent<BillBoardSprite>();
        (sprite.Animated, sprite.TilesX, sprite.TilesY, sprite.AnimationSpeed) = (true, 4, 2, 8f);
        // Seven frames make 0.7 s, and 0.7 × 8 = 5.6 gives frame 5. On a sheet 4 wide that is
        // column 1, row 1, hence the offset (1/4, 1/2); the scale is one tile's share of the
        // sheet.
        host.StepFrames(7);
        Assert.Equal(5, sprite.CurrentFrame);
        Assert.Equal(8, sprite.FrameCount);
        Assert.Equal(new Vector2(0.25f, 0.5f), puff.Material!.MainTextureOffset);
        Assert.Equal(new Vector2(0.25f, 0.5f), puff.Material!.MainTextureScale);
    }

    [Fact]
    public void A_billboard_locked_upright_turns_only_about_its_parents_up()
    {
        using var host = new TestHost();
        var sign = Quad("sign").SceneObject.AddComponent<BillBoardSprite>();
        sign.lockUp = true;
        var camera = new SceneObject("eye").AddComponent<Camera>();
        camera.Transform.SetPositionAndRotation(new Vector3(-5f, 3f, 0f), Rotation.Euler(30f, 90f, 0f));   // looking down along +x
        // The billboard turns in the will-render pass, so the test runs that pass itself instead
        // of stepping a frame, and clears the current camera afterwards.
        Camera.Current = camera;
        RenderWorld.Current.RunWillRender(camera);
        Camera.Current = null;
        // The camera looks 30 degrees down, but the sign stays level: only the yaw of 90 degrees,
        // which is +x, is taken over.
        Assert.Equal(Vector3.UnitX, sign.Transform.Forward, new VectorComparer(1e-4f));
        Assert.Equal(Vector3.UnitY, sign.Transform.Up, new VectorComparer(1e-4f));
    }

    [Theory]
    [InlineData(2.98f, true, 0.5f)]      // the probe starts 0.02 above the shadow: a 3-unit drop of 6
    [InlineData(7f, false, 0f)]          // beyond reach
    public void A_blob_shadow_sits_on_the_ground_below_its_owner(float height, bool shown, float alpha)
    {
        using var host = new TestHost();
        var ground = new SceneObject("ground");
        // A box 1 high centred at -0.5 has its top face at y = 0.
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().Size = new Vector3(50, 1, 50);
        var person = new SceneObject("person");
        person.Transform.Position = new Vector3(1, height, 2);
        var blob = Quad("blob");
        blob.Transform.SetParent(person.Transform, false);
        blob.SceneObject.AddComponent<BlobShadow>().MaxDistance = 6f;
        host.StepFrame();

        Assert.Equal(shown, blob.Enabled);
        // With no ground in reach the shadow is not drawn, so its position and alpha have no
        // expected value.
        if (!shown) return;
        Assert.Equal(new Vector3(1, 0.08f, 2), blob.Transform.Position, new VectorComparer(1e-4f));
        // Alpha falls with the drop: 3 of 6 units leaves 1 - 3/6 = 0.5.
        Assert.Equal(alpha, blob.Material!.GetFloat(BlobShadow.AlphaProperty), 3);
        // Forward pointing up means the quad lies flat on the ground.
        Assert.Equal(Vector3.UnitY, blob.Transform.Forward, new VectorComparer(1e-4f));
    }

    [Fact]
    public void A_walking_owner_keeps_its_shadow_under_it_and_finds_the_kerb_it_steps_onto()
    {
        using var host = new TestHost();
        var ground = new SceneObject("ground");
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().Size = new Vector3(50, 1, 50);
        var kerb = new SceneObject("kerb");
        // The kerb spans x from 2 to 4 with its top at 0.1 + 0.1 = 0.2, so the steps to 2.5 and
        // 2.6 land on it.
        kerb.Transform.Position = new Vector3(3, 0.1f, 0);
        kerb.AddComponent<BoxCollider>().Size = new Vector3(2, 0.2f, 50);
        var person = new SceneObject("person");
        var blob = Quad("blob");
        blob.Transform.SetParent(person.Transform, false);
        blob.SceneObject.AddComponent<BlobShadow>().MaxDistance = 3f;

        // Small steps along the street, then onto the kerb, then over the edge of the ground.
        foreach (var (x, groundHeight) in new[] { (0f, 0f), (0.1f, 0f), (0.2f, 0f), (2.5f, 0.2f), (2.6f, 0.2f), (30f, float.NaN) })
        {
            // The ground ends at x = 25, so x = 30 has nothing below it; NaN marks that step as
            // one where the shadow must be hidden.
            person.Transform.Position = new Vector3(x, 1f, 0);
            host.StepFrame();
            Assert.Equal(!float.IsNaN(groundHeight), blob.Enabled);
            if (blob.Enabled) Assert.Equal(new Vector3(x, groundHeight + 0.08f, 0), blob.Transform.Position, new VectorComparer(1e-4f));
        }
    }

    [Fact]
    public void Camera_horizontal_keeps_the_horizontal_angle_across_screen_shapes()
    {
        using var host = new TestHost();
        host.Engine.Display.Width = 2000;
        host.Engine.Display.Height = 1000;
        var camera = new SceneObject("cam").AddComponent<Camera>();
        camera.SceneObject.AddComponent<CameraHorizontal>().FieldOfView = 90f;
        host.StepFrame();
        // Half of 90 degrees has tangent 1; divided by the aspect of 2 that is 0.5, and 2 ×
        // atan(0.5) = 53.13 degrees.
        Assert.Equal(53.13f, camera.FieldOfView, 2);

        host.Engine.Display.Width = 1000;                                    // square: vertical equals horizontal
        host.StepFrame();
        Assert.Equal(90f, camera.FieldOfView, 2);
    }

    /// <summary>
    /// Widths over a height of 1000 give aspects 1.7, 1.5 and 2.0 against the range 1.5 to 1.8.
    /// Inside it the scale is 1; at 2.0 it is 2 × 1.5 = 3 on all axes.
    /// </summary>
    [Theory]
    [InlineData(1700, 1f)]
    [InlineData(1500, 1f)]               // both ends of the range count as inside
    [InlineData(2000, 2f * 1.5f)]
    public void Fixed_horizontal_scale_widens_only_outside_its_aspect_range(int width, float scale)
    {
        using var host = new TestHost();
        host.Engine.Display.Width = width;
        host.Engine.Display.Height = 1000;
        var camera = new SceneObject("ui").AddComponent<Camera>();
        var bar = new SceneObject("bar");
        bar.SetActive(false);
        var keeper = bar.AddComponent<FixedHorizontalScale>();
        (keeper.ReferenceCamera, keeper.Size, keeper.aspectRange) = (camera, 1.5f, [1.5f, 1.8f]);
        // Activation alone must set the scale, since no frame is stepped before it is read.
        bar.SetActive(true);
        Assert.Equal(Vector3.One * scale, bar.Transform.LocalScale, new VectorComparer(1e-4f));
    }

    [Fact]
    public void An_oscillator_bobs_around_its_start_and_stop_puts_it_back()
    {
        using var host = new TestHost(frameSeconds: 0.25f);
        var buoy = new SceneObject("buoy");
        buoy.Transform.LocalPosition = new Vector3(0, 1, 0);
        var bob = buoy.AddComponent<Oscilator>();
        (bob.positionVector, bob.amplitude, bob.frequency) = (Vector3.UnitY, 2f, 2f * MathF.PI);
        host.StepFrames(2);                                                  // angle 0, then pi/2
        // The start height of 1 plus the amplitude of 2 at the sine's peak makes 3.
        Assert.Equal(3f, buoy.Transform.LocalPosition.Y, 4);
        bob.Stop();
        Assert.Equal(new Vector3(0, 1, 0), buoy.Transform.LocalPosition);
    }

    [Fact]
    public void The_water_clock_cycles_its_phase_and_publishes_game_time()
    {
        using var host = new TestHost(frameSeconds: 0.25f);
        new SceneObject("water clock").AddComponent<WaterAnim>().Speed = 1f;
        host.StepFrames(3);
        Assert.Equal(0.75f, Shader.GetGlobalFloat(WaterAnim.PhaseProperty), 4);
        // The first of these frames brings the phase to exactly 1, which is kept; the second
        // reaches 1.25, which becomes 0 and not the remainder 0.25.
        host.StepFrames(2);
        Assert.Equal(0f, Shader.GetGlobalFloat(WaterAnim.PhaseProperty));            // past 1 it starts again at 0
        Assert.Equal(Engine.Time.TimeSinceStartup, Shader.GetGlobalFloat(WaterAnim.TimeProperty));
    }

    [Fact]
    public void Clip_length_is_zero_for_a_missing_animator_or_name()
    {
        // The null case runs before a host exists, so it must not need a running engine.
        Assert.Equal(0f, AnimatorExt.GetClipLength(null, "Reload"));
        using var host = new TestHost();
        var animator = new SceneObject("gun").AddComponent<Engine.Animation.Animator>();
        Assert.Equal(0f, AnimatorExt.GetClipLength(animator, ""));
        Assert.Equal(0f, AnimatorExt.GetClipLength(animator, "Reload"));    // no controller
    }
}
