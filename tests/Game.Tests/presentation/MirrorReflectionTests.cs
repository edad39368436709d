/*
 * Checks the planar mirror, from its matrix helpers up to the picture it draws. The first cases
 * feed CalculateReflectionMatrix, CalculateObliqueMatrix and ProjectionToTexture with known
 * points. The later ones place a glass before a camera and call ScreenCrop or OnWillRenderObject.
 * That callback works for whichever camera is in Camera.Current, so the cases set it before the
 * call and clear it afterwards. A BlitRecorder stands in for the graphics device and lists the
 * cameras that were rendered.
 */
using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Maths;
using Engine.Rendering;

namespace Game.Tests.Presentation;

public class MirrorReflectionTests
{
    /// <summary>
    /// A plane is given as its unit normal and w, with normal · point + w = 0, so (0, 1, 0, -1) is
    /// the floor at y = 1. A point at height 5 is 4 above it and lands 4 below, at -3. The wall is
    /// x + z = 0, which swaps x and z and turns their signs: (2, 1, 0) goes to (0, 1, -2).
    /// </summary>
    [Fact]
    public void The_reflection_matrix_mirrors_points_in_the_plane()
    {
        var floorAtOne = MirrorReflection.CalculateReflectionMatrix(new Vector4(0f, 1f, 0f, -1f));
        Assert.Equal(new Vector3(3f, -3f, 2f), Vector3.Transform(new Vector3(3f, 5f, 2f), floorAtOne));
        var wall = MirrorReflection.CalculateReflectionMatrix(new Vector4(Vector3.Normalize(new Vector3(1f, 0f, 1f)), 0f));
        var image = Vector3.Transform(new Vector3(2f, 1f, 0f), wall);
        Assert.Equal(0f, Vector3.Distance(new Vector3(0f, 1f, -2f), image), 4);
    }

    public static TheoryData<Vector4> Planes => new()
    {
        new Vector4(0f, 0f, 1f, -5f),                                  // straight ahead: sign(0) on x and y
        new Vector4(Vector3.Normalize(new Vector3(0f, 0.6f, 0.8f)), -3f),
        new Vector4(Vector3.Normalize(new Vector3(-0.3f, 0.2f, 0.9f)), -8f),
    };

    /// <summary>
    /// The oblique matrix replaces the near plane by the given plane. Points on it must then get
    /// depth -1, while the far corner on the side its normal leans to keeps depth 1.
    /// </summary>
    [Theory]
    [MemberData(nameof(Planes))]
    public void The_oblique_projection_clips_at_the_plane_and_keeps_the_far_corner(Vector4 plane)
    {
        var camera = ProjectionOf(60f, 16f / 9f);
        var oblique = MirrorReflection.CalculateObliqueMatrix(camera, plane);
        var normal = new Vector3(plane.X, plane.Y, plane.Z);
        var onPlane = normal * -plane.W;                                // the plane's point nearest the eye
        // The cross product is at right angles to the normal, so moving along it stays in the
        // plane. The second point shows that the plane as a whole is the near limit, not just its
        // nearest point.
        var side = Vector3.Normalize(Vector3.Cross(normal, Vector3.UnitX + Vector3.UnitY * 0.1f));
        foreach (var point in new[] { onPlane, onPlane + side * 2f })
        {
            var clip = Vector4.Transform(new Vector4(point, 1f), oblique);
            Assert.Equal(-1f, clip.Z / clip.W, 3);                      // on the near plane
        }
        Matrix4x4.Invert(camera, out var inverse);
        // Takes the far corner in clip space back to camera space with the plain projection. For
        // the plane straight ahead both signs are 0, so this is the middle of the far plane.
        var corner = Vector4.Transform(new Vector4(MathF.Sign(plane.X), MathF.Sign(plane.Y), 1f, 1f), inverse);
        var far = Vector4.Transform(corner, oblique);
        Assert.Equal(1f, far.Z / far.W, 3);
    }

    /// <summary>
    /// Texture coordinates from the mirror's matrix must equal the viewport coordinates that the
    /// camera gives for the same point, so that the reflection lines up with the glass on screen.
    /// </summary>
    [Fact]
    public void The_mirror_matrix_maps_its_own_points_to_where_the_camera_sees_them()
    {
        using var host = new TestHost();
        var camera = new SceneObject("Eye").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(1f, 2f, -6f);
        camera.Transform.LookAt(new Vector3(0f, 1f, 0f));
        var (position, rotation) = (new Vector3(0.5f, 1f, 1f), Rotation.Euler(-90f, 20f, 0f));
        var toTexture = MirrorReflection.ProjectionToTexture(camera.ProjectionMatrix, camera.WorldToCameraMatrix, position, rotation);

        var local = new Vector3(0.3f, 0f, -0.2f);
        // Vectors multiply from the left here, so the rotation is applied first and the
        // translation second.
        var world = Vector3.Transform(local, Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position));
        var projected = Vector4.Transform(new Vector4(local, 1f), toTexture);
        var viewport = camera.WorldToViewportPoint(world);
        Assert.Equal(viewport.X, projected.X / projected.W, 4);
        Assert.Equal(viewport.Y, projected.Y / projected.W, 4);
    }

    [Fact]
    public void A_mirror_reflects_about_its_reference_plane_and_hands_its_picture_to_the_glass()
    {
        using var host = new TestHost();
        var device = new BlitRecorder();
        RenderWorld.Current.Device = device;
        // Set to a known number so that the check at the end can tell that the mirror put the
        // setting back after drawing.
        QualitySettings.PixelLightCount = 3;
        var camera = new SceneObject("Eye").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 1.6f, -5f);
        var glass = Primitives.CreateObject(PrimitiveType.Quad, "Shop Window");
        glass.Transform.Position = new Vector3(4f, 1f, 3f);                     // far from the plane it mirrors in
        var material = new Material(Shader.Mirror) { Name = "Glass" };
        glass.GetComponent<MeshRenderer>()!.SharedMaterial = material;
        var reference = new SceneObject("Plane");
        reference.Transform.Position = new Vector3(0f, 0.5f, 0f);              // up is its normal: a floor at 0.5
        var mirror = glass.AddComponent<MirrorReflection>();
        mirror.m_ReferencePlane = reference;

        using var log = Log.Capture();
        Camera.Current = camera;
        mirror.OnWillRenderObject();
        Camera.Current = null;

        Assert.Empty(log.Messages(LogLevel.Error));                           // making its picture is no failure
        var reflection = Assert.Single(mirror.m_ReflectionCameras).Value;
        Assert.Equal("Mirror Refl Camera id" + mirror.InstanceId + " for " + camera.InstanceId, reflection.Name);
        Assert.False(reflection.Enabled);
        // The plane's w is minus the floor height, less the clip offset. The mirroring stands on
        // the left, so world points are mirrored first and then seen by the camera.
        var expected = MirrorReflection.CalculateReflectionMatrix(new Vector4(0f, 1f, 0f, -0.5f - mirror.m_ClipPlaneOffset)) * camera.WorldToCameraMatrix;
        Assert.Equal(expected, reflection.WorldToCameraMatrix);
        // Layer 4 is the one left out of the reflection.
        Assert.Equal(~(1 << 4), reflection.CullingMask);
        Assert.Equal([reflection], device.Rendered);
        Assert.Same(mirror.m_ReflectionTexture, material.GetTexture(MirrorReflection.ReflectionTextureProperty));
        Assert.Equal(256, mirror.m_ReflectionTexture!.Width);
        // The light count, the re-entry flag and the culling direction are shared by all drawing,
        // so a mirror must leave them as it found them.
        Assert.Equal((3, false, false), (QualitySettings.PixelLightCount, MirrorReflection.s_InsideRendering, GL.InvertCulling));

        // The mirror owns its reflection cameras: switching it off empties the table and destroys
        // them.
        mirror.Enabled = false;
        Assert.Empty(mirror.m_ReflectionCameras);
        Assert.False(reflection.IsAlive());
    }

    // Where a 1 m square of glass stands before the eye (viewport x and y, metres ahead), and whether its crop is a real one.
    public static TheoryData<string, Vector3, bool?> GlassPlaces => new()
    {
        { "ahead", new Vector3(0.6f, 0.55f, 8f), true },
        { "across the left edge", new Vector3(0f, 0.5f, 8f), true },
        { "round the eye", new Vector3(0.5f, 0.5f, 0f), false },     // corners behind the eye: the whole picture
        { "off to the right", new Vector3(3f, 0.5f, 8f), null },
        { "a speck far off", new Vector3(0.5f, 0.5f, 3000f), null },
    };

    /// <summary>
    /// The expected value has three cases: true for a real crop, false for the identity matrix (the
    /// whole picture), and null where ScreenCrop returns nothing and the drawing is skipped.
    /// </summary>
    [Theory]
    [MemberData(nameof(GlassPlaces))]
    public void The_reflection_is_cropped_to_the_glass_on_screen_and_skipped_off_screen_or_as_a_speck(string place, Vector3 viewport, bool? cropped)
    {
        using var host = new TestHost();
        var camera = new SceneObject("Eye").AddComponent<Camera>();
        // Keeps the glass at 3000 m inside the camera's range, so that it is skipped for its size
        // and not for its distance.
        camera.FarClipPlane = 5000f;
        var glass = Primitives.CreateObject(PrimitiveType.Quad, "Glass");
        glass.Transform.Position = camera.ViewportToWorldPoint(viewport);
        var renderer = glass.GetComponent<MeshRenderer>()!;

        var crop = MirrorReflection.ScreenCrop(camera, renderer);

        Assert.True(cropped is null == crop is null, place);
        if (cropped is not true)
        {
            if (cropped is false) Assert.Equal(Matrix4x4.Identity, crop);
            return;
        }
        // The glass's corners, through the cropped projection onto the texture, fill what of it stays on screen.
        var toTexture = MirrorReflection.ProjectionToTexture(camera.ProjectionMatrix * crop!.Value, camera.WorldToCameraMatrix,
            glass.Transform.Position, glass.Transform.Rotation);
        // Lower left and upper right corners of the glass in its own space, divided by w to give
        // texture coordinates. A glass fully on screen gives (0, 0) and (1, 1). One centred on the
        // left edge shows only its right half, which fills 0 to 1 and puts its left corner at -1.
        var corners = new[] { new Vector3(-0.5f, -0.5f, 0f), new Vector3(0.5f, 0.5f, 0f) }
            .Select(c => Vector4.Transform(new Vector4(c, 1f), toTexture)).Select(c => new Vector2(c.X / c.W, c.Y / c.W)).ToList();
        Assert.Equal(1f, corners[1].X, 3);
        Assert.Equal(0f, corners[0].Y, 3);
        Assert.Equal(1f, corners[1].Y, 3);
        // Half of the glass across the edge lies off the picture, left of the texture.
        Assert.Equal(viewport.X == 0f ? -1f : 0f, corners[0].X, 3);
    }

    [Fact]
    public void The_mirror_skips_its_picture_from_behind_and_a_lone_camera_reuses_it_every_other_frame()
    {
        using var host = new TestHost();
        var device = new BlitRecorder();
        RenderWorld.Current.Device = device;
        var (eye, other) = (new SceneObject("Eye").AddComponent<Camera>(), new SceneObject("Other").AddComponent<Camera>());
        var glass = Primitives.CreateObject(PrimitiveType.Quad, "Glass");
        glass.Transform.Position = new Vector3(0f, 0f, 5f);
        glass.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(Shader.Mirror);
        var mirror = glass.AddComponent<MirrorReflection>();
        var reference = new SceneObject("Plane");
        reference.Transform.Position = glass.Transform.Position;
        // The mirror draws for a camera on the side its normal points to. At 90° the normal points
        // away from the eye at the origin, and at -90° it points back to it.
        reference.Transform.Rotation = Rotation.Euler(90f, 0f, 0f);   // up along +z: the eye is behind it
        mirror.m_ReferencePlane = reference;
        var drawn = new List<string>();
        // Plays one frame in which the given cameras look at the glass in turn, and notes whose
        // reflections were drawn.
        void Frame(params Camera[] cameras)
        {
            host.StepFrame();
            // Cleared after the step, so the list holds just what the calls below draw.
            device.Rendered.Clear();
            foreach (var camera in cameras)
            {
                Camera.Current = camera;
                mirror.OnWillRenderObject();
            }
            Camera.Current = null;
            // A reflection camera's name ends with the instance id of the camera it serves, which
            // is how the two are told apart.
            drawn.Add(string.Join('+', device.Rendered.Select(r => r.Name.EndsWith(" for " + eye.InstanceId, StringComparison.Ordinal) ? "eye" : "other")));
        }

        Frame(eye);
        reference.Transform.Rotation = Rotation.Euler(-90f, 0f, 0f);  // turned to face the eye
        Frame(eye);
        Frame(eye);
        Frame(eye);
        Frame(eye, other);
        Frame(eye, other);
        Frame(eye);
        Frame(eye);

        // Alone, the eye's picture stands for a frame (still so when a second camera first comes
        // after it); once the glass has held the other's picture, each draws its own every frame
        // until the eye has been alone for a frame again.
        Assert.Equal(["", "eye", "", "eye", "other", "eye+other", "eye", ""], drawn);
        Assert.All(mirror.m_ReflectionCameras.Values, reflection => Assert.False(reflection.DrawsFacingGeometry));
    }

    /// <summary>
    /// Builds a projection for row vectors that looks along +z, with w equal to z, depth -1 at the
    /// near plane and 1 at the far plane. Dividing by 360 turns the full angle in degrees into half
    /// of it in radians.
    /// </summary>
    private static Matrix4x4 ProjectionOf(float fieldOfView, float aspect)
    {
        var f = 1f / MathF.Tan(fieldOfView * MathF.PI / 360f);
        const float near = 0.3f, far = 1000f;
        return new Matrix4x4(f / aspect, 0, 0, 0, 0, f, 0, 0, 0, 0, (far + near) / (far - near), 1, 0, 0, -2f * far * near / (far - near), 0);
    }
}
