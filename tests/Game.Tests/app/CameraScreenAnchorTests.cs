using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Framework;

namespace Game.Tests.App;

public class CameraScreenAnchorTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_target_lands_where_the_source_is_seen_with_or_without_a_fixed_depth(bool setDepth)
    {
        using var host = new TestHost();
        var world = new SceneObject("World Camera").AddComponent<Camera>();
        var source = new SceneObject("Target person").Transform;
        source.Position = new Vector3(2, 1, 10);

        var ui = new SceneObject("UI");
        ui.Transform.Position = new Vector3(100, 0, 0);
        var uiCamera = new SceneObject("UI Camera").AddComponent<Camera>();
        uiCamera.Transform.SetParent(ui.Transform, false);
        var marker = new SceneObject("Marker");
        marker.Transform.SetParent(ui.Transform, false);
        var anchor = marker.AddComponent<CameraScreenAnchor>();
        anchor.Source = source;
        anchor.SourceCamera = world;
        anchor.SetDepth = setDepth;
        anchor.Depth = 5f;
        host.StepFrame();

        var seen = world.WorldToViewportPoint(source.Position);
        var expected = uiCamera.ViewportToWorldPoint(seen);
        var placed = marker.Transform.Position;
        Assert.Equal(expected.X, placed.X, 3);
        Assert.Equal(expected.Y, placed.Y, 3);
        Assert.Equal(setDepth ? 5f : expected.Z, placed.Z, 3);
        if (!setDepth) Assert.Equal(seen.X, uiCamera.WorldToViewportPoint(placed).X, 3);
    }
}
