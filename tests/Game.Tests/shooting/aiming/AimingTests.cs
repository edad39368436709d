/*
 * Feeds touches, mouse moves and direct input to the shooting rig and checks the resulting view
 * angle. Input is set first and takes effect when the host steps a frame, so the order of those
 * calls matters. Fingers also have to be registered with AimBegin before their drags count. The
 * last tests cover the limits and the forced look at a target.
 */
using System.Numerics;
using Engine.Core;
using Engine.Devices;
using Xunit;

namespace Game.Tests.Shooting;

/// <summary>Turning the view: finger drags, mouse-look, the limits and looking at what ended the mission.</summary>
public sealed class AimingTests : IDisposable
{
    private readonly ShootingRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private Vector2 Angle => _rig.Aiming.Angle;

    [Fact]
    public void A_new_finger_turns_the_view_only_from_its_second_frame()
    {
        _rig.Frame((1, 600f, 300f));
        _rig.Aiming.AimBegin(1);
        // The first frame after AimBegin gives the finger a starting position. Without it, the
        // jump to where the finger landed could count as a drag.
        _rig.Frame((1, 600f, 300f));
        Assert.Equal(Vector2.Zero, Angle);

        _rig.Frame((1, 640f, 300f));
        Assert.True(Angle.X > 0f);
        Assert.Equal(0f, Angle.Y);
    }

    [Fact]
    public void Fingers_are_averaged_so_opposite_drags_cancel()
    {
        _rig.Frame((1, 600f, 300f), (2, 700f, 300f));
        _rig.Aiming.AimBegin(1);
        _rig.Aiming.AimBegin(2);
        // Finger 1 moves 20 to the right per step and finger 2 moves 20 to the left, so the
        // average is zero in each frame.
        for (var step = 1; step <= 5; step++) _rig.Frame((1, 600f + 20f * step, 300f), (2, 700f - 20f * step, 300f));
        Assert.Equal(Vector2.Zero, Angle);

        // An ended finger no longer counts; the one left turns the view on its own.
        _rig.Aiming.AimEnd(2);
        // Finger 2 still touches the screen here although its aiming has ended; finger 1 goes on
        // from 700 to 720 and then 740.
        _rig.Frame((1, 720f, 300f), (2, 600f, 300f));
        _rig.Frame((1, 740f, 300f));
        Assert.True(Angle.X > 0f);
    }

    [Fact]
    public void A_frame_of_no_length_adds_no_movement()
    {
        _rig.Frame((1, 600f, 300f));
        _rig.Aiming.AimBegin(1);
        // The finger moves 80 by 40 while no time passes. A speed worked out from that could be
        // infinite or NaN and would spoil the angle for good, hence the finite check after the
        // next normal frame.
        _rig.Input.AddTouch(new Touch(1, new Vector2(680f, 340f), Vector2.Zero, TouchPhase.Moved, 0f));
        _rig.Level.Host.StepFrame(0);
        Assert.Equal(Vector2.Zero, Angle);
        _rig.Frame((1, 690f, 340f));
        Assert.True(float.IsFinite(Angle.X) && Angle.X > 0f);
    }

    [Fact]
    public void Mouse_look_turns_the_view_without_a_button_and_the_back_key_leaves_it()
    {
        _rig.Input.SetMouseButton(1, true);
        _rig.Level.Host.StepFrame();
        // Released before the mouse moves, so the turn below happens with no button held.
        _rig.Input.SetMouseButton(1, false);
        _rig.Input.SetMousePosition(new Vector2(72f, 36f));
        _rig.Level.Host.StepFrame();
        Assert.True(Engine.Input.MouseLook);
        Assert.True(Angle.X > 0f && Angle.Y > 0f);

        // The left button now fires instead of dragging.
        var fired = 0;
        _rig.Level.Hud.FiredDown += () => fired++;
        _rig.Input.SetMouseButton(0, true);
        _rig.Level.Host.StepFrame();
        Assert.Equal((1, 0), (fired, Engine.Input.TouchCount));

        _rig.Input.SetKey(KeyCode.Escape, true);
        _rig.Level.Host.StepFrame();
        Assert.False(Engine.Input.MouseLook);
        var turned = Angle;
        _rig.Input.SetMousePosition(new Vector2(300f, 300f));
        _rig.Level.Host.StepFrame();
        Assert.Equal(turned, Angle);
    }

    [Fact]
    public void The_angle_is_wrapped_before_it_is_clamped()
    {
        // 181 degrees up is 179 down: clamped to the lower limit, not the upper one.
        _rig.Aiming.InsertInput = new Vector2(0f, 181f / 0.05f);
        _rig.Level.Host.StepFrame();
        Assert.Equal(_rig.Aiming.MinRotation.Y, Angle.Y, 0.001f);
    }

    [Fact]
    public void Looking_at_what_ended_the_mission_turns_the_view_while_the_game_is_paused()
    {
        var target = new SceneObject("Killer");
        target.Transform.Position = new Vector3(10f, 0f, 0f);
        // With the time scale at zero, a turn driven by scaled time would stand still. A dot
        // product above 0.99 means within about 8 degrees of the target direction.
        Engine.Time.TimeScale = 0f;
        _rig.Aiming.LookToGenericObject(target);
        _rig.Level.Host.StepFrames(200);
        Assert.True(Vector3.Dot(_rig.Aiming.Transform.Forward, Vector3.UnitX) > 0.99f);
    }

    // Limits are ±60 degrees sideways and ±30 up and down, seen from the position.
    [Theory]
    [InlineData(0f, 0f, 1f, true)]
    [InlineData(0.5f, 0f, 1f, true)]
    [InlineData(1f, 0f, 0.2f, false)]
    [InlineData(0f, -0.3f, 1f, true)]
    [InlineData(0f, 1f, 1f, false)]
    [InlineData(0f, -1f, 1f, false)]
    public void A_direction_is_in_view_only_inside_the_limits(float x, float y, float z, bool expected)
    {
        // Turning the position by 90 degrees proves that the limits follow it and not the world
        // axes. The cases lie at 26.6 degrees sideways (inside), 78.7 (outside), 16.7 down
        // (inside) and 45 up or down (outside).
        _rig.Position.Rotation = Engine.Maths.Rotation.Euler(0f, 90f, 0f);
        var world = Vector3.Transform(new Vector3(x, y, z), _rig.Position.Rotation);
        Assert.Equal(expected, _rig.Aiming.VerifyView(world));
    }
}
