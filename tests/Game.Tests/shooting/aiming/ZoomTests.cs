/*
 * Moves the zoom slider on a shooting rig and checks the zoom that results, the field of view and
 * the change between hip and scope view. Reloading and OverrideZoom can take the decision away
 * from the slider. The scope view comes in after a delay but leaves at once, so tests step the
 * host for a given time between moving the slider and checking. Where switches or announcements
 * are counted, the handler is attached before the slider moves.
 */
using Xunit;

namespace Game.Tests.Shooting;

/// <summary>The zoom in force, the field of view it asks for and the switch in and out of the scope view.</summary>
public sealed class ZoomTests : IDisposable
{
    private readonly ShootingRig _rig = new();

    public void Dispose() => _rig.Dispose();

    // The fixture weapon's maximum zoom is 20: just above the dead zone the zoom starts at 2.
    [Theory]
    [InlineData(0f, false, null, 1f)]
    [InlineData(0.05f, false, null, 1f)]
    [InlineData(0.06f, false, null, 2.3f)]
    [InlineData(0.5f, false, null, 6.32f)]
    [InlineData(1f, false, null, 20f)]
    [InlineData(1f, true, null, 1f)]
    [InlineData(1f, true, 3f, 1f)]
    [InlineData(1f, false, 1f, 1f)]
    [InlineData(0f, false, 3f, 3f)]
    public void The_zoom_in_force_follows_the_slider_unless_reloading_or_overridden(float slider, bool reloading, float? forced, float expected)
    {
        _rig.Level.Shooter.NotifyReloading(reloading);
        _rig.Aiming.OverrideZoom = forced;
        // The slider values fit 2 × 10^slider, for example 2 × 10^0.5 = 6.32 at the middle and 20
        // at the end. Up to and including 0.05 the zoom is 1. Reloading wins over an override, and
        // an override wins over the slider.
        _rig.Slide(slider);

        Assert.Equal(expected, _rig.Aiming.CurrentZoom, 0.01f);
        Assert.Equal(expected != 1f, _rig.Aiming.IsAiming);
    }

    [Fact]
    public void Clearing_the_override_gives_the_slider_back_and_the_view_narrows_toward_the_zoom()
    {
        _rig.Aiming.OverrideZoom = 1f;
        _rig.Slide(1f);
        _rig.Level.Host.Step(1);
        // An override of 1 holds the view at its unzoomed 60 degrees although the slider is at its
        // end.
        Assert.Equal(60f, _rig.View.FieldOfView, 0.01f);

        _rig.Aiming.OverrideZoom = null;
        _rig.Level.Host.Step(2);
        // A zoom of z divides the tangent of the half angle by z.
        var expected = 2f * MathF.Atan(MathF.Tan(30f * MathF.PI / 180f) / 20f) * 180f / MathF.PI;
        Assert.Equal(expected, _rig.View.FieldOfView, 0.05f);
    }

    [Fact]
    public void The_wheel_moves_the_zoom_slider_only_while_sniping_and_unblocked()
    {
        void Wheel()
        {
            _rig.Input.AddScroll(new System.Numerics.Vector2(0f, 5f));
            _rig.Level.Host.StepFrame();
        }
        Wheel();
        Assert.Equal(0.4f, _rig.Level.Hud.CurrentZoom, 0.001f);

        _rig.Level.Hud.BlockZoom = true;
        Wheel();
        Assert.Equal(0.4f, _rig.Level.Hud.CurrentZoom, 0.001f);

        // Behind the briefing the wheel leaves the level's zoom alone.
        _rig.Level.Hud.BlockZoom = false;
        _rig.Level.Controller.State = LevelController.LevelState.Briefing;
        Wheel();
        Assert.Equal(0.4f, _rig.Level.Hud.CurrentZoom, 0.001f);
    }

    [Fact]
    public void The_zoom_level_is_announced_every_frame_not_only_on_change()
    {
        var announced = new List<int>();
        _rig.Aiming.OnZoomToggle += announced.Add;
        _rig.Slide(1f);
        _rig.Level.Host.StepFrames(3);
        // Four announcements: one while Slide runs and three from the frames stepped after it.
        // Listeners must cope with repeated equal values.
        Assert.Equal([20, 20, 20, 20], announced);
    }

    [Fact]
    public void The_zoom_button_steps_through_the_scope_steps_and_back_to_none()
    {
        // Reads a private field by name. Renaming _currentZoomLevel still compiles but makes this
        // test fail when it runs.
        var level = typeof(Player.CameraMovement).GetField("_currentZoomLevel", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!;
        var seen = new List<int>();
        for (var press = 0; press < 5; press++)
        {
            _rig.Aiming.IncreaseZoomLevel();
            seen.Add((int)level.GetValue(_rig.Aiming)!);
        }
        // Three scope steps and then 0, so the fourth press leaves the scope and the fifth starts
        // over.
        Assert.Equal([1, 2, 3, 0, 1], seen);
    }

    [Fact]
    public void Only_crossing_zoom_one_switches_the_view_and_zooming_in_waits_for_the_aim_delay()
    {
        var switches = 0;
        _rig.Aiming.OnSwitchAiming += () => switches++;

        _rig.Slide(0.06f);
        // The zoom is already past 1, but the switch waits for the aim delay, which is over after
        // another 0.2 s.
        Assert.Equal(0, switches);
        Assert.False(_rig.Overlay.ActiveSelf);
        _rig.Level.Host.Step(0.2);
        Assert.Equal(1, switches);

        // Goes from about 2.3 to 3.2, both above 1, so no further switch may follow however long
        // it runs.
        _rig.Slide(0.2f);
        _rig.Level.Host.Step(0.5);
        Assert.Equal(1, switches);

        _rig.Slide(0f);
        // Counted straight after Slide, with no extra time stepped: leaving the scope does not
        // wait.
        Assert.Equal(2, switches);
        Assert.False(_rig.Overlay.ActiveSelf);
    }

    [Fact]
    public void The_scope_view_shows_the_overlay_hides_the_weapon_and_squeezes_the_viewport()
    {
        _rig.Slide(1f);
        _rig.Level.Host.Step(0.5);

        Assert.True(_rig.Overlay.ActiveSelf);
        Assert.False(_rig.AimMark.ActiveSelf);
        Assert.False(_rig.WeaponCamera.SceneObject.ActiveSelf);
        Assert.True(_rig.Bob.Aiming);
        // On a 1280 by 720 screen the width is 1.2 / 1.778 = 0.675 of the screen, and centring it
        // leaves 0.1625 free on either side.
        var width = 1.2f / (1280f / 720f);
        Assert.Equal(new Engine.Maths.Rect(0.5f - width / 2f, 0f, width, 1f), _rig.View.Rect);

        _rig.Slide(0f);
        // Leaving the scope must undo all of these together; one that is missed would leave, say,
        // the weapon hidden in the normal view.
        Assert.Equal((false, true, true, false), (_rig.Overlay.ActiveSelf, _rig.AimMark.ActiveSelf, _rig.WeaponCamera.SceneObject.ActiveSelf, _rig.Bob.Aiming));
        Assert.Equal(new Engine.Maths.Rect(0f, 0f, 1f, 1f), _rig.View.Rect);
    }
}
