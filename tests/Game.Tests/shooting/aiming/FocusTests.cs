/*
 * Checks how holding the breath passes from pending to focusing to overloaded, and what each state
 * does to three factors: time scale, aim sensitivity and aim stability. AddFocus attaches the
 * focus component to a level's shooter, FocusStart and FocusEnd act as the control, and stepping
 * frames lets focus time pass. Factors reads the three values together, with 1, 1, 1 meaning no
 * effect. The last test covers the body's sideways shift, which needs no focus.
 */
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Game.Tests.Mission.Hud;
using Player;
using Xunit;

namespace Game.Tests.Shooting;

/// <summary>
/// Holding the breath in the scope: when it starts, what it does to time and aim while held,
/// letting go, running out of breath, and the body's sideways shift with the view.
/// Frames are a twentieth of a second, so each real-time focus step is cut to 0.02 s.
/// </summary>
public sealed class FocusTests
{
    /// <summary>
    /// Focus seconds a press must last before it turns into focusing.
    /// </summary>
    private const float Threshold = 0.3f;
    private const float Duration = 4f;

    private static CharacterFocus AddFocus(HudFixture level, Transform? mask = null)
    {
        // The crosshair is assigned before the focus component is added, so it is there when the
        // component first runs.
        if (mask is not null)
        {
            var holder = new SceneObject("CrossHair").AddComponent<CrossHair>();
            holder.Connect(null, null, null, mask);
            level.Shooter.CrossHair = holder;
        }
        var focus = level.Shooter.SceneObject.AddComponent<CharacterFocus>();
        focus.CameraMovement = level.Camera;
        // Gives the new component one frame to start before a test uses it.
        level.Host.StepFrame();
        return focus;
    }

    private static (float Time, float Sensitivity, float Stability) Factors(HudFixture level) =>
        (GameTime.TimeScale, level.Camera.SensivityMultiplier, level.Camera.StabilityMultiplier);

    // Holds the fire control for the given real seconds of frames.
    private static void Hold(HudFixture level, float seconds)
    {
        // Counts focus time at 0.02 s a frame, not the length of the frames. Hold(level, 1f) runs
        // about 50 frames, which is some 2.5 s on the host's clock.
        for (var t = 0f; t < seconds; t += 0.02f) level.Host.StepFrame();
    }

    [Fact]
    public void A_press_without_the_scope_or_with_a_weapon_that_cannot_focus_does_nothing()
    {
        using (var rig = new ShooterRig())
        {
            var focus = AddFocus(rig.Level);
            // The rig has not been zoomed, so the missing scope is the reason nothing starts.
            focus.FocusStart();
            Hold(rig.Level, 1f);
            Assert.False(focus.IsPending || focus.IsFocusing);
            Assert.Equal((1f, 1f, 1f), Factors(rig.Level));
        }
        using (var rig = new ShootingRig())
        {
            Assert.False(rig.Weapon.Focusable);
            var focus = AddFocus(rig.Level);
            // Forces a scoped zoom, which leaves the weapon's Focusable flag as the reason for the
            // refusal.
            rig.Aiming.OverrideZoom = 4f;
            focus.FocusStart();
            Hold(rig.Level, 1f);
            Assert.False(focus.IsPending || focus.IsFocusing);
            Assert.Equal((1f, 1f, 1f), Factors(rig.Level));
        }
    }

    [Fact]
    public void A_quick_shot_never_focuses_and_a_held_breath_slows_and_steadies_until_it_is_let_go()
    {
        using var rig = new ShooterRig();
        var mask = new SceneObject("Mask").Transform;
        var focus = AddFocus(rig.Level, mask);
        Assert.False(mask.SceneObject.ActiveSelf);
        rig.Zoom(4f);

        focus.FocusStart();
        // Four frames are 0.08 s of focus time, well below the threshold of 0.3, so the press is
        // still pending when it is released.
        rig.Host.StepFrames(4);
        focus.FocusEnd();
        rig.Host.StepFrames(4);
        Assert.False(focus.IsPending || focus.IsFocusing);
        Assert.Equal((1f, 1f, 1f), Factors(rig.Level));

        focus.FocusStart();
        Hold(rig.Level, Threshold + 1.5f);
        Assert.True(focus.IsFocusing);
        Assert.True(mask.SceneObject.ActiveSelf);
        var (time, sensitivity, stability) = Factors(rig.Level);
        // Ranges are used because the factors are still moving after 1.8 s. Time and sensitivity
        // have dropped below 1 and stability has risen above it.
        Assert.InRange(time, 0.35f, 0.9f);
        Assert.InRange(sensitivity, 0.45f, 0.9f);
        Assert.InRange(stability, 1.5f, 4f);
        Assert.Equal(time, Engine.Time.TimeScale);
        var scale = mask.LocalScale.X;
        Hold(rig.Level, 1f);
        Assert.True(mask.LocalScale.X < scale, "the ring closes in");

        // A second press lets the breath go as the release does.
        focus.FocusStart();
        Assert.False(focus.IsFocusing);
        Assert.False(mask.SceneObject.ActiveSelf);
        Assert.Equal((1f, 1f, 1f), Factors(rig.Level));
        // More frames after letting go show that no leftover step pulls the factors away from 1
        // again.
        rig.Host.StepFrames(4);
        Assert.Equal((1f, 1f, 1f), Factors(rig.Level));
    }

    [Fact]
    public void Running_out_of_breath_restores_time_at_once_shakes_the_aim_and_ignores_the_controls_until_recovered()
    {
        using var rig = new ShooterRig();
        var focus = AddFocus(rig.Level);
        rig.Zoom(4f);
        focus.FocusStart();
        rig.Host.RunUntil(() => focus.IsOverloaded, 60);

        Assert.Equal(1f, GameTime.TimeScale);
        // Sensitivity returns to normal while stability falls to a quarter, which is the shake.
        Assert.Equal((1f, 0.25f), (rig.Level.Camera.SensivityMultiplier, rig.Level.Camera.StabilityMultiplier));
        // Neither releasing nor pressing again may cut the overload short or queue a new focus.
        focus.FocusEnd();
        focus.FocusStart();
        Assert.True(focus.IsOverloaded);
        Assert.False(focus.IsPending);

        rig.Host.RunUntil(() => !focus.IsOverloaded, 60);
        var stability = rig.Level.Camera.StabilityMultiplier;
        // The overload ends before stability is fully back, and the value then stays where it
        // stopped. A maintainer should not expect 1 here.
        Assert.InRange(stability, 0.85f, 0.9f);
        rig.Host.StepFrames(4);
        Assert.Equal(stability, rig.Level.Camera.StabilityMultiplier);
        focus.FocusStart();
        Assert.True(focus.IsPending);
    }

    [Fact]
    public void Time_spent_paused_is_not_focus_time()
    {
        float TimeScaleAfter(bool pause)
        {
            using var rig = new ShooterRig();
            // Frames of 0.01 s stay below the 0.02 s cut, so focus time and frame time agree in
            // this test.
            rig.Host.FrameSeconds = 0.01f;
            var focus = AddFocus(rig.Level);
            rig.Zoom(4f);
            focus.FocusStart();
            rig.Host.RunUntil(() => focus.IsFocusing);
            rig.Host.StepFrames(10);
            if (pause)
            {
                rig.Host.Engine.SetPaused(true);
                // Thirty seconds pass on the clock during the pause. If they counted as focus
                // time, the time scale would differ from the run without a pause.
                rig.Host.Clock.Advance(30);
                rig.Host.Engine.SetPaused(false);
                // The app's pause paused the mission too; the player resumes it from the pause screen.
                rig.Level.Controller.OnResume();
            }
            rig.Host.StepFrames(10);
            return GameTime.TimeScale;
        }

        Assert.Equal(TimeScaleAfter(pause: false), TimeScaleAfter(pause: true), 5);
    }

    [Fact]
    public void The_body_shifts_to_the_right_as_the_view_turns_right()
    {
        using var rig = new ShooterRig();
        var body = new SceneObject("Body");
        body.Transform.Position = new Vector3(2f, 10f, -3f);
        var view = new SceneObject("View");
        view.Transform.SetParent(body.Transform, false);
        // Set before CameraMovement is added, so the component takes its starting angle of 30
        // degrees from this rotation.
        view.Transform.LocalRotation = Rotation.Euler(0f, 30f, 0f);
        var aiming = view.AddComponent<CameraMovement>();
        var movement = body.AddComponent<CharacterMovement>();
        (movement.MovementAmplitude, movement.CameraMovement) = (0.01f, aiming);
        rig.Host.StepFrames(3);

        Assert.Equal(30f, aiming.Angle.X, 3);
        var shift = body.Transform.Position - new Vector3(2f, 10f, -3f);
        // The shift is the angle times the amplitude: 30 × 0.01 = 0.3, measured from the body's
        // starting position along the view's right.
        Assert.Equal(0.3f, shift.Length(), 4);
        Assert.Equal(1f, Vector3.Dot(Vector3.Normalize(shift), view.Transform.Right), 4);
    }
}
