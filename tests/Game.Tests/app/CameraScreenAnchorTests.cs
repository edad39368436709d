using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Framework;

namespace Game.Tests.App;

public class CameraScreenAnchorTests
{
    // The world camera (60°) sees the source at (2, 1, 10); the interface camera stands at x = 100.
    // With the same lens the marker lands at the same offset from its camera; with a 90° lens the
    // offset grows by tan 45° / tan 30°: x = 100 + 2 / tan 30° = 103.464, y = 1 / tan 30° = 1.732.
    [Theory]
    [InlineData(60f, false, 102f, 1f, 10f)]
    [InlineData(60f, true, 102f, 1f, 5f)]
    [InlineData(90f, false, 103.464f, 1.732f, 10f)]
    [InlineData(90f, true, 103.464f, 1.732f, 5f)]
    public void The_marker_lands_where_the_interface_camera_shows_the_source(float uiFieldOfView, bool setDepth, float x, float y, float z)
    {
        using var host = new TestHost();
        var world = new SceneObject("World Camera").AddComponent<Camera>();
        world.FieldOfView = 60f;
        var source = new SceneObject("Target person").Transform;
        source.Position = new Vector3(2, 1, 10);

        var ui = new SceneObject("UI");
        ui.Transform.Position = new Vector3(100, 0, 0);
        var uiCamera = new SceneObject("UI Camera").AddComponent<Camera>();
        uiCamera.FieldOfView = uiFieldOfView;
        uiCamera.Transform.SetParent(ui.Transform, false);
        var marker = new SceneObject("Marker");
        marker.Transform.SetParent(ui.Transform, false);
        var anchor = marker.AddComponent<CameraScreenAnchor>();
        anchor.Source = source;
        anchor.SourceCamera = world;
        anchor.SetDepth = setDepth;
        anchor.Depth = 5f;
        host.StepFrame();

        var placed = marker.Transform.Position;
        Assert.Equal(x, placed.X, 3);
        Assert.Equal(y, placed.Y, 3);
        Assert.Equal(z, placed.Z, 3);
    }
}
