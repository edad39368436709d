/*
 * Steps kill cams by hand with a TestHost and reads their progress, cameras and time scale after
 * chosen frames. Most tests build a bare rig with Rig, start it with Show and follow it from
 * flight (Running) into the death phase (_death); others instantiate the shipped templates to see
 * their effects, and the last few test the pellet cloud and the x-ray model without a kill cam.
 * Time scale, pause and App.KillEffectEnabled are global, so the constructor resets the first two
 * and tests that depend on the effect set it before they instantiate a rig.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Xunit;

namespace Game.Tests.Shooting;

/// <summary>The replay of a winning shot on its own: flight, arrival, death phase, effects and layers.</summary>
public sealed class KillCamTests : IDisposable
{
    // A fiftieth of a second: the kill cam's clamp on real time never cuts a frame short.
    private const float Frame = 0.02f;

    private readonly TestHost _host = new(Frame);

    public KillCamTests()
    {
        // Templates must be registered before a test can look them up by path.
        KillCamTemplates.Register();
        Player.KillCamBullets.Register();
        // A test may end with the game slowed down, and that would carry over into the next one if
        // it were not undone here.
        GameTime.Resume();
        GameTime.TimeScale = 1f;
    }

    public void Dispose() => _host.Dispose();

    // A rig with full speed from the first frame and an even pace, so the steps are plain to read.
    private static KillCam Rig(int cameras = 2)
    {
        var root = new SceneObject("KillCam");
        // The root stays inactive until the cameras and fields are in place, so the kill cam does
        // not wake up on a half-built rig.
        root.SetActive(false);
        var killCam = root.AddComponent<KillCam>();
        var rig = new SceneObject("Base").Transform;
        rig.SetParent(root.Transform, false);
        for (var i = 0; i < cameras; i++)
        {
            var camera = new SceneObject("Camera " + i).AddComponent<Camera>();
            camera.Transform.SetParent(rig, false);
            // Layer 4 alone, a mask that the flight does not use, so a test can tell whether the
            // kill cam has replaced it.
            camera.CullingMask = 1 << 4;
        }
        (killCam._baseCamera, killCam._bulletSpeed, killCam._bulletAcceleration) = (rig, 2f, 1000f);
        // Far beyond the distances used in these tests, which reach 200 units at most.
        killCam._stopCamDistance = 1e6f;
        root.SetActive(true);
        return killCam;
    }

    /// <summary>
    /// Puts the target straight ahead on the z axis. With a Hitable it is treated as a prop,
    /// without one as a person.
    /// </summary>
    private static Transform Target(float distance, bool hitable = false)
    {
        var target = new SceneObject("Target");
        target.Transform.Position = new Vector3(0f, 0f, distance);
        if (hitable) target.AddComponent<Hitable>();
        return target.Transform;
    }

    /// <summary>
    /// The muzzle is created at the origin, so the target's z is the length of the flight.
    /// </summary>
    private static void Show(KillCam killCam, Transform target) => killCam.Show(new SceneObject("Muzzle").Transform, target, Vector3.Zero);

    [Theory]
    [InlineData(20f)]
    [InlineData(200f)]
    public void From_the_muzzle_the_first_step_goes_by_distance_and_every_later_one_by_speed(float distance)
    {
        var killCam = Rig();
        Show(killCam, Target(distance));

        _host.StepFrame();
        // This comes to 3 / distance: 0.15 of the way for 20 units and 0.015 for 200. Each later
        // frame adds 2 * 0.02 = 0.04, whatever the distance.
        var first = 2f * 75f * Frame / distance;
        Assert.Equal(first, killCam.NormalPosition, 5);
        _host.StepFrame();
        Assert.Equal(first + 2f * Frame, killCam.NormalPosition, 5);

        // Whatever the distance, the rest of the flight takes as many frames.
        var frames = 2;
        while (killCam.Running)
        {
            _host.StepFrame();
            frames++;
        }
        // From 0.15 the remaining 0.85 takes 22 steps of 0.04, so 23 frames in all; from 0.015 the
        // remaining 0.985 takes 25, so 26.
        Assert.InRange(frames, 23, 26);
    }

    [Theory]
    [InlineData(false, 0.02f, 1f)]
    [InlineData(true, 3f, 0.9f)]
    public void The_arrival_pulls_back_and_slows_time_more_for_a_prop_than_a_person(bool hitable, float pullback, float factor)
    {
        var killCam = Rig();
        killCam._hitViewPullback = 0.02f;
        // A flat curve keeps the flight at half speed throughout, so any other scale at the end
        // comes from the arrival's factor: 0.5 * 0.9 = 0.45 for a prop, 0.5 for a person.
        killCam._timeScaleCurve = Curve.Linear(0f, 0.5f, 1f, 0.5f);
        var rig = killCam._baseCamera!;
        var before = rig.Position;
        var finished = new List<float>();
        // Records the scale at the moment of the event; comparing the whole list also proves that
        // the event is raised exactly once.
        killCam.Finished += () => finished.Add(Time.TimeScale);
        Show(killCam, Target(10f, hitable));

        // The flight takes 19 frames, about 0.4 seconds, so this runs well into the death phase.
        _host.Step(1.5);

        var moved = rig.Position - before;
        // A person gets the configured 0.02, a prop 3 units in spite of that setting.
        Assert.Equal(pullback, moved.Length(), 4);
        // A negative dot product means that the rig moved against its own view direction, away
        // from the victim.
        Assert.True(Vector3.Dot(moved, rig.Forward) < 0f);
        Assert.Equal([0.5f * factor], finished);
        Assert.True(killCam._death);
    }

    [Fact]
    public void A_paused_game_moves_nothing_and_resuming_goes_on()
    {
        var killCam = Rig();
        Show(killCam, Target(30f));
        // Progress is now 0.1 + 2 * 0.04 = 0.18, so the flight is well under way but far from its
        // end when the game is paused.
        _host.StepFrames(3);
        var progress = killCam.NormalPosition;
        var bullet = killCam.Bullet!.Position;

        GameTime.Pause();
        _host.StepFrames(10);
        Assert.Equal(progress, killCam.NormalPosition);
        Assert.Equal(bullet, killCam.Bullet.Position);

        GameTime.Resume();
        _host.StepFrame();
        Assert.True(killCam.NormalPosition > progress);
    }

    [Fact]
    public void The_death_camera_stops_once_the_victim_is_gone()
    {
        var killCam = Rig();
        (killCam._deathCamEvade, killCam._deathCamRotate, killCam._deathCamMaxDistance, killCam._deathCamLookDuration) = (-2f, 3f, 50f, 5f);
        var target = Target(10f);
        Show(killCam, target);
        _host.RunUntil(() => killCam._death);
        _host.StepFrames(5);
        var rig = killCam._baseCamera!;
        var drifting = rig.Position;
        // Shows that the camera really is drifting; without this the standstill checked below
        // would prove nothing.
        _host.StepFrame();
        Assert.NotEqual(drifting, rig.Position);

        EngineObject.Destroy(target.SceneObject);
        // One frame lets the kill cam meet the missing victim; only then is the resting position
        // taken.
        _host.StepFrame();
        var still = rig.Position;
        _host.StepFrames(10);
        Assert.Equal(still, rig.Position);
    }

    // A muzzle start beyond the victim arrives at once; a frame without real time carries no speed.
    [Fact]
    public void An_arrival_in_a_frame_without_real_time_leaves_the_death_camera_still()
    {
        var killCam = Rig();
        // The bullet starts 20 units along a flight of 10, so it is already past the victim.
        killCam._bulletStartOffset = 20f;
        Show(killCam, Target(10f));
        // The arrival falls into a frame of zero seconds. A speed worked out by dividing by that
        // time would be infinite or not a number and would spread into the camera's position,
        // hence the finite checks below.
        _host.StepFrame(0);
        _host.StepFrames(5);

        Assert.True(killCam._death);
        var at = killCam._baseCamera!.Position;
        Assert.True(float.IsFinite(at.X) && float.IsFinite(at.Y) && float.IsFinite(at.Z));
    }

    [Fact]
    public void The_flight_splits_the_picture_by_layer_and_the_death_phase_joins_it_again()
    {
        var killCam = Rig();
        var (scene, overlay) = (killCam.Cameras[0], killCam.Cameras[1]);
        // Layers 0 and 10: the flight takes the second away from the overlay but must leave the
        // first.
        overlay.CullingMask = 1 | (1 << 10);
        Show(killCam, Target(10f));

        // 0x600 is layers 9 and 10; the mask of layer 4 set by Rig is replaced, not extended.
        Assert.Equal(0x600, scene.CullingMask);
        // Layer 0 survives, layer 10 is gone, and 0x808000 adds layers 15 and 23.
        Assert.Equal(1 | 0x808000, overlay.CullingMask);

        _host.RunUntil(() => killCam._death);
        _host.Step(0.3);
        // The pictures are not joined the moment the victim is hit: 0.3 seconds in, the overlay
        // still draws.
        Assert.True(overlay.SceneObject.ActiveSelf);
        _host.Step(0.5);
        // A mask of -1 has every bit set, so the scene camera draws all layers and the overlay is
        // no longer needed.
        Assert.Equal(-1, scene.CullingMask);
        Assert.Equal(CameraClearFlags.Skybox, scene.ClearFlags);
        Assert.False(overlay.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_rig_of_one_camera_keeps_its_mask_throughout()
    {
        // With no second camera to share the layers, neither the split nor the later joining may
        // touch the mask.
        var killCam = Rig(cameras: 1);
        Show(killCam, Target(10f));
        _host.RunUntil(() => killCam._death);
        // Runs past the 0.8 seconds by which a rig of two cameras has joined its picture.
        _host.Step(1.5);
        Assert.Equal(1 << 4, killCam.Cameras[0].CullingMask);
    }

    [Fact]
    public void The_shipped_rigs_blur_near_the_victim_and_clear_it_when_the_victim_falls()
    {
        global::App.KillEffectEnabled = true;
        var killCam = EngineObject.Instantiate(Templates.Get(KillCamTemplates.Trailing)!).GetComponent<KillCam>()!;
        var blur = killCam.GetComponentInChildren<BlurEffect>(true)!;
        var radial = killCam.GetComponentInChildren<RadialBlur>(true)!;
        var near = new List<(float Spread, bool Blurred, float Fov)>();
        var scales = new List<float>();
        Show(killCam, Target(60f));
        while (killCam.Running)
        {
            _host.StepFrame();
            scales.Add(Time.TimeScale);
            // Running is asked again after the step, because the frame that ends the flight
            // already belongs to the death phase. Only the last three hundredths of the way are
            // sampled.
            if (killCam.Running && killCam.NormalPosition > 0.97f)
                near.Add((blur.blurSpread, blur.Enabled && radial.Enabled, killCam.Cameras[0].FieldOfView));
        }

        Assert.True(scales.Min() < 0.05f, "deep slow motion in mid-flight");
        Assert.Contains(near, n => n.Spread > 1f && n.Blurred && n.Fov < 40f);
        // The arrival's frame already runs the death phase, which clears the blur.
        Assert.False(blur.Enabled || radial.Enabled);
        _host.Step(6);
        Assert.True(Time.TimeScale > 0.95f, "time settles back to normal after the fall");
    }

    [Fact]
    public void Without_the_kill_effect_the_rig_has_no_blur_in_either_phase()
    {
        global::App.KillEffectEnabled = false;
        var killCam = EngineObject.Instantiate(Templates.Get(KillCamTemplates.Shoulder)!).GetComponent<KillCam>()!;
        // Passing true includes inactive objects, so a blur that is merely switched off would be
        // found too.
        Assert.Empty(killCam.GetComponentsInChildren<BlurEffect>(true));
        Assert.Empty(killCam.GetComponentsInChildren<RadialBlur>(true));

        var finished = 0;
        killCam.Finished += () => finished++;
        Show(killCam, Target(40f));
        _host.RunUntil(() => killCam._death, timeoutSeconds: 30);
        _host.Step(2);

        Assert.Equal(1, finished);
        // Looked up a second time because the death phase must not add the effects either.
        Assert.Empty(killCam.GetComponentsInChildren<BlurEffect>(true));
        Assert.Empty(killCam.GetComponentsInChildren<RadialBlur>(true));
    }

    [Theory]
    [InlineData(5f, 5)]
    [InlineData(2.5f, 3)]
    [InlineData(0f, 0)]
    public void A_pellet_cloud_adds_a_copy_for_every_whole_number_below_its_quantity(float quantity, int copies)
    {
        var cloud = new SceneObject("Cloud");
        // The copies are made when the cloud is activated, so quantity, radius and pellet have to
        // be set before that.
        cloud.SetActive(false);
        var pellets = cloud.AddComponent<Pellets>();
        pellets._pellet = new SceneObject("Pellet").Transform;
        pellets._pellet.SetParent(cloud.Transform, false);
        (pellets._quantity, pellets._startRadius) = (quantity, 0.05f);
        cloud.SetActive(true);

        // The original pellet counts as one child. A quantity of 2.5 adds copies for 0, 1 and 2,
        // which makes four children; a quantity of 0 adds none.
        Assert.Equal(1 + copies, cloud.Transform.ChildCount);
    }

    [Fact]
    public void A_spread_cloud_parts_after_its_delay_while_the_centre_pellet_stays()
    {
        var cloud = EngineObject.Instantiate(Templates.Get(Player.KillCamBullets.Shot)!);
        var pellets = cloud.GetComponent<Pellets>()!;
        var centre = cloud.Transform.GetChild(0);
        var outer = cloud.Transform.GetChild(1);
        var start = outer.LocalPosition.Length();
        // Without Enable the pellets hold their places, however many of these frames go by.
        _host.StepFrames(5);
        Assert.Equal(start, outer.LocalPosition.Length());

        pellets.Enable();
        // Five frames are a tenth of a second, long enough for the delay to pass and the outer
        // pellet to move outward.
        _host.StepFrames(5);
        Assert.True(outer.LocalPosition.Length() > start);
        Assert.Equal(Vector3.Zero, centre.LocalPosition);
    }

    [Fact]
    public void A_heart_hit_hides_the_heart_a_tenth_of_a_real_second_later_even_in_slow_motion()
    {
        var model = new SceneObject("XRay").AddComponent<KillModel>();
        model.heartObj = new SceneObject("Heart");
        model.heartObj.Transform.SetParent(model.Transform, false);
        model.heart = model.heartObj.AddComponent<Animator>();
        // Switched off first, so that finding it enabled afterwards proves that Show started it.
        model.heart.Enabled = false;
        // At this scale the 0.12 real seconds stepped below are only 0.006 seconds of game time,
        // so a timer on game time would leave the heart visible.
        GameTime.TimeScale = 0.05f;

        model.Show(KillType.Heart);
        Assert.True(model.heart.Enabled);
        // The two checks, at 0.08 and 0.12 real seconds, enclose the expected tenth of a second.
        _host.Step(0.08);
        Assert.True(model.heartObj.ActiveSelf);
        _host.Step(0.04);
        Assert.False(model.heartObj.ActiveSelf);
    }
}
