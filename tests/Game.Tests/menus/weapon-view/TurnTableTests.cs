/*
 * Spins a turntable with simulated mouse drags and checks its speed, its resting angle and its
 * lock. The constructor builds a UI root with an input camera and a touch area linked to the
 * table, then runs one frame before a test sends input. Drag moves the mouse frame by frame
 * through the host's input, and the tests then step time so that friction or the lock can act.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.UI;
using Engine.UI.Events;

namespace Game.Tests.Menus;

public sealed class TurnTableTests : IDisposable
{
    private const float IdleSpeed = 15f;

    private readonly TestHost _host = new();
    private readonly TurnTable _table;

    public TurnTableTests()
    {
        var ui = new SceneObject("UI");
        ui.AddComponent<UIRoot>();
        ui.AddComponent<InputCamera>();
        _table = new SceneObject("Turntable").AddComponent<TurnTable>();
        (_table._startingAngle, _table._startRotationSpeed, _table._friction) = (0f, IdleSpeed, 2f);
        var area = new SceneObject("Touch Area").AddComponent<TurnTableTouchArea>();
        area.Transform.SetParent(ui.Transform, false);
        (area.Width, area.Height, area._turnTable) = (2000f, 2000f, _table);
        _host.StepFrame();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_drag_spins_the_table_and_friction_brings_it_back_to_the_idle_speed_but_not_below()
    {
        Drag(pixelsPerFrame: -12f, frames: 20);
        var dragged = _table.RotationSpeed;
        Assert.True(dragged > 3 * IdleSpeed, $"speed after the drag: {dragged}");

        _host.Step(10);

        // Exact equality, because friction has to stop at the idle speed and not merely come near
        // it.
        Assert.Equal(IdleSpeed, _table.RotationSpeed);
    }

    [Fact]
    public void A_spin_slower_than_the_idle_speed_keeps_its_speed()
    {
        Drag(pixelsPerFrame: 0.5f, frames: 30);
        var slow = _table.RotationSpeed;
        // The lower bound proves that the drag reached the table at all; the absolute value is
        // taken because this drag goes the other way.
        Assert.InRange(MathF.Abs(slow), 0.01f, IdleSpeed);

        _host.Step(3);

        Assert.Equal(slow, _table.RotationSpeed);
    }

    [Fact]
    public void Locked_without_a_fixed_angle_it_turns_to_minus_90_and_ignores_drags_and_a_fixed_angle_wins()
    {
        _table.Lock = true;
        Drag(pixelsPerFrame: -30f, frames: 20);
        _host.Step(4);
        // The angle is reported from 0 upwards, so -90 reads as 270.
        Assert.Equal(270f, _table.CurrentAngle, 0.5f);

        _table.FixedAngle = 30f;
        _host.Step(4);
        Assert.Equal(30f, _table.CurrentAngle, 0.5f);

        // Clearing the fixed angle also releases the lock, even though Lock was set by itself at
        // the start.
        _table.FixedAngle = null;
        Assert.False(_table.Lock);
    }

    /// <summary>
    /// Press and release each get a frame of their own, so the moves happen while the button is
    /// held. The longest drag goes 20 x 30 = 600 pixels left from 640 and ends at x = 40.
    /// </summary>
    private void Drag(float pixelsPerFrame, int frames)
    {
        var input = _host.Engine.Input;
        var at = new Vector2(640f, 360f);
        input.SetMousePosition(at);
        input.SetMouseButton(0, true);
        _host.StepFrame();
        for (var i = 0; i < frames; i++)
        {
            at.X += pixelsPerFrame;
            input.SetMousePosition(at);
            _host.StepFrame();
        }
        input.SetMouseButton(0, false);
        _host.StepFrame();
    }
}
