/*
 * Checks when CameraViewport gives a camera back the whole screen as the level changes state. The
 * constructor brings up a level and its LevelController, Keeper adds a camera with the component
 * under test, and each row then moves the controller from one state to another. The camera's
 * rectangle is narrowed in between, so a return to full size can only come from that move.
 */
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;
using Game.Tests.Mission;
using State = LevelController.LevelState;

namespace Game.Tests.Presentation;

/// <summary>The viewport keeper answers the state the level enters, never the one it leaves.</summary>
public sealed class CameraViewportTests : IDisposable
{
    private static readonly Rect _squeezed = new(0.25f, 0f, 0.5f, 1f);
    private static readonly Rect _full = new(0f, 0f, 1f, 1f);

    private readonly MissionFixture _level = new();
    private readonly LevelController _controller;

    public CameraViewportTests()
    {
        _controller = new SceneObject("LevelController").AddComponent<LevelController>();
        _level.Host.StepFrame();
    }

    public void Dispose() => _level.Dispose();

    private Camera Keeper(bool applyOnPause)
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.SceneObject.AddComponent<CameraViewport>().ApplyOnPause = applyOnPause;
        _level.Host.StepFrame();
        return camera;
    }

    [Theory]
    // Entering the aim or (when asked) the pause gives the screen back; leaving them does not.
    [InlineData(State.Briefing, State.Sniping, false, true)]
    [InlineData(State.Sniping, State.KillCam, false, false)]
    [InlineData(State.Sniping, State.Paused, false, false)]
    [InlineData(State.Sniping, State.Paused, true, true)]
    [InlineData(State.Paused, State.Sniping, true, true)]
    [InlineData(State.Paused, State.Ended, true, false)]
    public void The_camera_gets_the_whole_screen_when_the_level_enters_sniping_or_an_asked_pause(State from, State to, bool applyOnPause, bool restored)
    {
        // The starting state is set before the keeper exists, so the later assignment is the
        // change it has to answer.
        _controller.State = from;
        var camera = Keeper(applyOnPause);
        // Set after Keeper has stepped its frame, so that nothing done at start-up can overwrite
        // it.
        camera.Rect = _squeezed;

        // No frame is stepped before the check, so the keeper has to react within this assignment.
        _controller.State = to;

        Assert.Equal(restored ? _full : _squeezed, camera.Rect);
    }
}
