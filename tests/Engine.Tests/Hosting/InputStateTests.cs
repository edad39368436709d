/*
 * Feeds raw mouse and key state into the host's engine, steps a frame, then reads what a game
 * would see through the static Engine.Input. Device setters must come before StepFrame, because
 * phases, deltas and presses are worked out from the change between frames. The cases cover the
 * mouse acting as a touch, touch timing, held input and mouse look.
 */
using System.Numerics;
using Engine.Devices;
using Engine.Hosting;

namespace Engine.Tests.Hosting;

public class InputStateTests
{
    [Fact]
    public void The_left_button_is_finger_zero_through_a_press_drag_and_release()
    {
        using var host = new TestHost();
        var input = host.Engine.Input;
        var phases = new List<(TouchPhase, Vector2)>();
        // Runs one frame with the left button and Escape in the same state, and logs a touch only
        // when there is one to read.
        void Frame(Vector2 at, bool held)
        {
            input.SetMousePosition(at);
            input.SetMouseButton(0, held);
            input.SetKey(KeyCode.Escape, held);
            host.StepFrame();
            if (Engine.Input.TouchCount > 0) phases.Add((Engine.Input.GetTouch(0).Phase, Engine.Input.GetTouch(0).DeltaPosition));
        }

        Frame(new Vector2(10, 10), true);
        Assert.True(Engine.Input.BackPressed);
        Assert.True(Engine.Input.BackPressed); // every reader in the frame sees it
        // Escape is still down but not newly pressed, so BackPressed is already false.
        Frame(new Vector2(10, 10), true);
        Assert.False(Engine.Input.BackPressed);
        Frame(new Vector2(15, 12), true);
        // The release frame still carries the touch, as Ended; the next has none, so five frames
        // leave four phases.
        Frame(new Vector2(15, 12), false);
        Frame(new Vector2(15, 12), false);

        Assert.Equal(
            [(TouchPhase.Began, Vector2.Zero), (TouchPhase.Stationary, Vector2.Zero), (TouchPhase.Moved, new Vector2(5, 2)), (TouchPhase.Ended, Vector2.Zero)],
            phases);
    }

    [Fact]
    public void A_touch_carries_the_real_length_of_its_frame_even_while_the_game_is_frozen()
    {
        using var host = new TestHost(0.05f);
        var input = host.Engine.Input;
        // Game time stands still, so only the touch can report the 0.05 s frame.
        Engine.Time.TimeScale = 0;
        input.SetMouseButton(0, true);
        host.StepFrame();
        input.SetMousePosition(new Vector2(4, 0));
        host.StepFrame();

        var touch = Engine.Input.GetTouch(0);
        Assert.Equal(new Vector2(4, 0), touch.DeltaPosition);
        Assert.Equal(0.05f, touch.DeltaTime, 5);
        Assert.Equal(0f, Engine.Time.DeltaTime);
    }

    [Fact]
    public void Held_input_hides_keys_buttons_and_touches_from_the_game_but_not_from_the_holder()
    {
        using var host = new TestHost();
        var input = host.Engine.Input;
        input.SetKey(KeyCode.Escape, true);
        input.SetMouseButton(0, true);
        Engine.Input.IsHeld = true;
        host.StepFrame();

        Assert.Equal((false, false, 0), (Engine.Input.BackPressed, Engine.Input.GetMouseButton(0), Engine.Input.TouchCount));
        Assert.Equal((true, true, 1), (Engine.Input.Devices.BackPressed, Engine.Input.Devices.GetMouseButton(0), Engine.Input.Devices.TouchCount));

        // The button is still down, so it shows again at once, without another frame.
        Engine.Input.IsHeld = false;
        Assert.True(Engine.Input.GetMouseButton(0));
    }

    [Fact]
    public void The_pointer_travel_of_the_frame_mouse_look_takes_hold_is_no_turn_but_later_moves_are()
    {
        using var host = new TestHost();
        var input = host.Engine.Input;
        input.AllowMouseLook = true;
        input.SetMousePosition(new Vector2(900, 500));
        host.StepFrame();

        // The pointer jumps by (-260, -140) in the same frame as the right button goes down, and
        // that jump must not reach MouseDelta.
        input.SetMousePosition(new Vector2(640, 360));
        input.SetMouseButton(1, true);
        host.StepFrame();
        Assert.Equal((true, Vector2.Zero), (input.MouseLook, input.MouseDelta));

        input.SetMouseButton(1, false);
        input.SetMousePosition(new Vector2(650, 358));
        host.StepFrame();
        // Measured from the previous frame's position: 650 - 640 = 10 and 358 - 360 = -2.
        Assert.Equal(new Vector2(10, -2), input.MouseDelta);
    }
}
