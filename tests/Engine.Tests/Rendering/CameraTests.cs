/*
 * Checks how a camera converts between world, screen and viewport coordinates, and in which order
 * cameras are listed for drawing. MakeCamera fixes the display at 1280 x 720, so the screen centre
 * is (640, 360) in the tests that measure pixels. Screen points carry the distance along the view
 * in Z, and their Y grows upwards. The later tests look at Camera.AllCameras and Camera.Main,
 * which react to depth, tag, enabled state and active state without a frame being run.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Maths;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class CameraTests
{
    private static Camera MakeCamera(TestHost host, Vector3 position, Vector3 euler)
    {
        // The display size is set on the host's engine, so it holds for each camera of the test
        // and not only for the one made here.
        host.Engine.Display.Width = 1280;
        host.Engine.Display.Height = 720;
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.Transform.Position = position;
        camera.Transform.EulerAngles = euler;
        return camera;
    }

    /// <summary>
    /// Each row is a position followed by pitch, yaw and roll in degrees. The first is the neutral
    /// pose; the others combine turns, so a wrong rotation order or sign would move the point off
    /// centre.
    /// </summary>
    public static TheoryData<float, float, float, float, float, float> Poses => new()
    {
        { 0, 0, 0, 0, 0, 0 },
        { 10, 5, -20, 15, 40, 0 },
        { -3, 2, 7, -30, 200, 10 },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void A_point_straight_ahead_lands_at_the_screen_centre_and_the_centre_ray_runs_along_forward(
        float x, float y, float z, float pitch, float yaw, float roll)
    {
        using var host = new TestHost();
        var camera = MakeCamera(host, new Vector3(x, y, z), new Vector3(pitch, yaw, roll));
        var ahead = camera.Transform.Position + camera.Transform.Forward * 25f;

        var screen = camera.WorldToScreenPoint(ahead);
        Assert.Equal(640f, screen.X, 2);
        Assert.Equal(360f, screen.Y, 2);
        // Z comes back as the 25 units used to place the point, not as a normalised depth value.
        Assert.Equal(25f, screen.Z, 2);

        var ray = camera.ScreenPointToRay(new Vector2(640, 360));
        Assert.True(Vector3.Dot(ray.Direction, camera.Transform.Forward) > 0.9999f);
        // The ray starts on the near plane, not at the camera itself; for the centre ray that
        // distance is exactly the near clip distance.
        Assert.Equal(camera.NearClipPlane, Vector3.Distance(ray.Origin, camera.Transform.Position), 3);
    }

    [Fact]
    public void Right_and_up_of_the_camera_show_right_and_up_on_screen()
    {
        using var host = new TestHost();
        var camera = MakeCamera(host, Vector3.Zero, new Vector3(0, 90, 0)); // looking along +X, so its right is -Z

        // Seen from the camera, the point is 10 ahead, 3 to the right, because right is -Z, and 2
        // up.
        var screen = camera.WorldToScreenPoint(new Vector3(10, 2, -3));
        Assert.True(screen.X > 640, "the camera's right is to the right of the centre");
        Assert.True(screen.Y > 360, "up is above the centre");
    }

    [Fact]
    public void Screen_and_world_points_convert_back_and_forth_within_a_viewport()
    {
        using var host = new TestHost();
        var camera = MakeCamera(host, new Vector3(1, 2, 3), new Vector3(10, 30, 0));
        // The rectangle is in fractions of the display: 0.5 * 1280 = 640 and 0.25 * 720 = 180 for
        // the corner, 640 x 360 for the size.
        camera.Rect = new Rect(0.5f, 0.25f, 0.5f, 0.5f);
        camera.FieldOfView = 40;
        Assert.Equal(new Rect(640, 180, 640, 360), camera.PixelRect);

        // The points cover a spot near the lower left corner, one just inside the upper right
        // limit of (1280, 540), and the centre at a short distance. Their Z values differ so that
        // depth is checked on the way back too.
        foreach (var screen in new[] { new Vector3(700, 200, 5), new Vector3(1279, 539, 80), new Vector3(960, 360, 0.5f) })
        {
            var world = camera.ScreenToWorldPoint(screen);
            var back = camera.WorldToScreenPoint(world);
            Assert.Equal(screen.X, back.X, 2);
            Assert.Equal(screen.Y, back.Y, 2);
            Assert.Equal(screen.Z, back.Z, 3);
            var viewport = camera.WorldToViewportPoint(world);
            Assert.Equal(world.X, camera.ViewportToWorldPoint(viewport).X, 3);
        }

        // The centre of the camera's own rectangle, not of the screen, is straight ahead.
        var centre = camera.WorldToScreenPoint(camera.Transform.Position + camera.Transform.Forward * 9f);
        // The rectangle's centre is 640 + 640 / 2 = 960 across and 180 + 360 / 2 = 360 up.
        Assert.Equal(960f, centre.X, 2);
        Assert.Equal(360f, centre.Y, 2);
    }

    [Fact]
    public void A_camera_with_a_target_texture_measures_its_viewport_in_the_texture()
    {
        using var host = new TestHost();
        var camera = MakeCamera(host, Vector3.Zero, Vector3.Zero);
        // The display is still 1280 x 720 here, so an aspect of 256 / 128 = 2 can only come from
        // the texture.
        camera.TargetTexture = new RenderTexture(256, 128);
        Assert.Equal(new Rect(0, 0, 256, 128), camera.PixelRect);
        Assert.Equal(2f, camera.Aspect, 4);
    }

    [Fact]
    public void Cameras_draw_by_depth_and_only_while_enabled_and_main_is_the_tagged_one()
    {
        using var host = new TestHost();
        // Created first but given the higher depth, so listing by creation order would fail the
        // check below.
        var late = MakeCamera(host, Vector3.Zero, Vector3.Zero);
        late.Depth = 5;
        var early = MakeCamera(host, Vector3.Zero, Vector3.Zero);
        early.Depth = -1;
        early.SceneObject.Tag = Camera.MainCameraTag;
        var off = MakeCamera(host, Vector3.Zero, Vector3.Zero);
        off.Enabled = false;

        Assert.Equal([early, late], Camera.AllCameras);
        Assert.Same(early, Camera.Main);
        // The other enabled camera has no main tag, and Main does not fall back to it: it becomes
        // null.
        early.SceneObject.SetActive(false);
        Assert.Null(Camera.Main);
    }

    [Fact]
    public void The_draw_order_follows_depth_changes_and_equal_depths_keep_the_enable_order()
    {
        // The cameras start with the same depth, so the first list shows the plain enable order
        // that later steps are measured against.
        using var host = new TestHost();
        var a = MakeCamera(host, Vector3.Zero, Vector3.Zero);
        var b = MakeCamera(host, Vector3.Zero, Vector3.Zero);
        var c = MakeCamera(host, Vector3.Zero, Vector3.Zero);
        Assert.Equal([a, b, c], Camera.AllCameras);

        c.Depth = -1;
        Assert.Equal([c, a, b], Camera.AllCameras);

        // Back to the shared depth: c takes its enable-order place again, not the front.
        c.Depth = 0;
        Assert.Equal([a, b, c], Camera.AllCameras);

        // Switched off and on, a camera goes to the end of its depth group.
        a.Enabled = false;
        Assert.Equal([b, c], Camera.AllCameras);
        a.Enabled = true;
        Assert.Equal([b, c, a], Camera.AllCameras);

        // A depth set while switched off still counts once it is back on; among equal depths
        // the enable order decides, not which depth was set last.
        b.Enabled = false;
        b.Depth = 2;
        b.Enabled = true;
        a.Depth = 2;
        // c is still at depth 0 and comes first. At depth 2, a was last enabled before b was, so a
        // precedes b although b received its depth earlier.
        Assert.Equal([c, a, b], Camera.AllCameras);
    }
}
