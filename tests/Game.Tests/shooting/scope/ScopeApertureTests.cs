/*
 * Steps a real scope overlay frame by frame and reads back the aperture it gives the camera tagged
 * as main. The fixture raises the overlay first, then the constructor adds the camera and steps
 * one frame, so the opening is in place before a test starts. Each test changes a condition, such
 * as the kick or the tag, and reads the aperture again.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Player;
using Xunit;

namespace Game.Tests.Shooting;

/// <summary>The opening the shipped scope overlay leaves the main camera: where its lens stands on screen, and only while it covers for sure.</summary>
public sealed class ScopeApertureTests : IDisposable
{
    private readonly SightFixture _sight = new();
    private readonly Camera _main;

    public ScopeApertureTests()
    {
        _main = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        _sight.Level.Host.StepFrame();
    }

    public void Dispose() => _sight.Dispose();

    [Fact]
    public void The_lens_opens_round_the_screen_centre_and_follows_the_recoil_kick()
    {
        var pixels = SightFixture.PixelsPerUnit;
        var centre = new Vector2(Engine.Screen.Width / 2f, Engine.Screen.Height / 2f);
        // 360 units is half of the overlay's height of 720, so the radius comes to half the screen
        // height.
        Assert.Equal(new ViewAperture(centre, 360f * pixels), _main.Aperture);

        _sight.Find("Kick")!.Transform.LocalPosition = new Vector3(0f, -16f, 0f);
        _sight.Level.Host.StepFrame();
        Assert.Equal(centre - new Vector2(0f, 16f * pixels), _main.Aperture!.Value.Centre);
    }

    [Fact]
    public void A_hidden_or_faded_overlay_leaves_the_whole_picture_drawn()
    {
        var panel = _sight.Overlay.GetComponent<Panel>()!;
        panel.Alpha = 0.5f;
        _sight.Level.Host.StepFrame();
        Assert.Null(_main.Aperture);

        panel.Alpha = 1f;
        _sight.Level.Host.StepFrame();
        Assert.NotNull(_main.Aperture);

        // No frame is stepped after this: switching the overlay off has to clear the aperture by
        // itself.
        _sight.Overlay.SetActive(false);
        Assert.Null(_main.Aperture);
    }

    [Fact]
    public void A_new_main_camera_takes_the_opening_from_the_old()
    {
        _main.SceneObject.Tag = "Untagged";
        var next = new SceneObject("Kill Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        _sight.Level.Host.StepFrame();
        Assert.Null(_main.Aperture);
        Assert.NotNull(next.Aperture);
    }
}
