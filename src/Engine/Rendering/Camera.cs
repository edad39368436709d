using System.Numerics;
using Engine.Core;
using Engine.Maths;

namespace Engine.Rendering;

/// <summary>
/// Draws the scene from its object's position looking along its forward (+Z), into its
/// viewport of the screen or into <see cref="TargetTexture"/>. Cameras draw in order of
/// <see cref="Depth"/>. Screen points are pixels from the bottom left; viewport points run 0..1
/// over the camera's rectangle; the z of both is the distance in front of the camera.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView = 60f;

    public float NearClipPlane = 0.3f;

    public float FarClipPlane = 1000f;

    public CameraClearFlags ClearFlags = CameraClearFlags.Skybox;

    public Color BackgroundColor = new(0.19f, 0.3f, 0.47f, 1f);

    [Serialized] private float _depth;

    /// <summary>One bit per layer: the camera draws renderers whose object's layer bit is set.</summary>
    public int CullingMask = -1;

    /// <summary>The part of the screen (or target) the camera draws into, normalized, from the bottom left.</summary>
    public Rect Rect = new(0, 0, 1, 1);

    /// <summary>Draw into this texture instead of the screen.</summary>
    public RenderTexture? TargetTexture;

    /// <summary>A parallel projection showing <see cref="OrthographicSize"/> metres above and below the centre.</summary>
    public bool Orthographic;

    public float OrthographicSize = 5f;

    /// <summary>
    /// Off for a camera drawing a by-picture of the world (a mirror's reflection): particles and
    /// trails stay laid out for the camera the player looks through and are left out of this one.
    /// </summary>
    public bool DrawsFacingGeometry = true;

    /// <summary>
    /// Moving renderers smaller than this many pixels across on the camera's picture are left
    /// out (0 keeps them all): a by-picture drawn small has no room for a person's fine parts.
    /// </summary>
    public float DetailCullPixels;

    /// <summary>
    /// Set while the interface hides this camera's picture around a round opening: inside the
    /// opening's bounding square but outside the circle, and left and right of that square. The
    /// renderer leaves those pixels undrawn, which is most of a scope's squeezed view on a
    /// software rasteriser. Above and below the square stays drawn, where a kicked lens leaves a gap.
    /// </summary>
    public ViewAperture? Aperture;

    private Matrix4x4? _worldToCamera;
    private Matrix4x4? _projection;
    private float? _aspect;

    /// <summary>Lower depths draw first; later cameras draw over them.</summary>
    public float Depth
    {
        get => _depth;
        set
        {
            if (_depth.Equals(value)) return;
            _depth = value;
            RenderWorld.Of(SceneObject).CameraDepthChanged();
        }
    }

    /// <summary>The camera being drawn, while its pre-render and image hooks run; the backend sets it.</summary>
    public static Camera? Current
    {
        get => _current;
        set => _current = value;
    }

    // Set only while the backend draws a camera on the calling thread, so runs on other threads never see it.
    [ThreadStatic] private static Camera? _current;

    /// <summary>The first enabled camera tagged "MainCamera".</summary>
    public static Camera? Main
    {
        get
        {
            var cameras = RenderWorld.Current.Cameras;
            for (var i = 0; i < cameras.Count; i++)
                if (cameras[i].CompareTag(MainCameraTag)) return cameras[i];
            return null;
        }
    }

    /// <summary>
    /// Whether some enabled camera's view holds at least part of the sphere this frame; true when
    /// there is no camera, as a run without one has nothing to spare work for.
    /// </summary>
    public static bool AnyViewHolds(Vector3 centre, float radius) => RenderWorld.Current.InSomeView(centre, radius);

    /// <summary>The enabled cameras in the order they draw.</summary>
    public static IReadOnlyList<Camera> AllCameras => [.. RenderWorld.Current.CamerasInDrawOrder()];

    /// <summary>The camera's rectangle in pixels of its target.</summary>
    public Rect PixelRect
    {
        get
        {
            var (width, height) = TargetSize;
            var r = Rect.Intersect(new Rect(0, 0, 1, 1));
            return new Rect(r.X * width, r.Y * height, r.Width * width, r.Height * height);
        }
    }

    public int PixelWidth => (int)MathF.Round(PixelRect.Width);

    public int PixelHeight => (int)MathF.Round(PixelRect.Height);

    /// <summary>Width over height of the picture: the rectangle's own unless set (<see cref="ResetAspect"/> undoes that).</summary>
    public float Aspect
    {
        get
        {
            if (_aspect is { } aspect) return aspect;
            var r = PixelRect;
            return r.Height <= 0 ? 1f : r.Width / r.Height;
        }
        set => _aspect = value;
    }

    public void ResetAspect() => _aspect = null;

    /// <summary>The sky this camera draws when it clears to the sky: its own enabled <see cref="Skybox"/>'s, else the scene's; null for the plain sky colour.</summary>
    public Material? SkyMaterial =>
        SceneObject.GetComponent<Skybox>() is { Enabled: true, Material: { } own } ? own : RenderWorld.Of(SceneObject).Settings.Skybox;

    /// <summary>Whether the camera draws a renderer on that layer.</summary>
    public bool SeesLayer(int layer) => (CullingMask & (1 << layer)) != 0;

    /// <summary>
    /// World to camera space: the camera at the origin looking along +Z, scale ignored. Setting
    /// it keeps that matrix, whatever the transform does, until <see cref="ResetWorldToCameraMatrix"/>.
    /// </summary>
    public Matrix4x4 WorldToCameraMatrix
    {
        get
        {
            if (_worldToCamera is { } fixedView) return fixedView;
            var pose = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            return Matrix4x4.Invert(pose, out var inverse) ? inverse : Matrix4x4.Identity;
        }
        set => _worldToCamera = value;
    }

    public void ResetWorldToCameraMatrix() => _worldToCamera = null;

    /// <summary>Measures, for this frame's pose and projection, how big things show in this camera's picture.</summary>
    public PictureScale PictureScale() => new(Transform.Position, PixelsPerUnit(), Orthographic);

    // Pixels a unit across covers at distance 1 (or anywhere, when orthographic).
    private float PixelsPerUnit() => ProjectionMatrix.M22 * PixelHeight * 0.5f;

    /// <summary>
    /// The smallest size over distance of a moving renderer this camera draws, from
    /// <see cref="DetailCullPixels"/> and its picture's scale; 0 when it draws every size.
    /// </summary>
    internal float SmallestSizeOverDistance()
    {
        if (DetailCullPixels <= 0f || Orthographic) return 0f;
        var pixelsPerUnit = PixelsPerUnit();
        return pixelsPerUnit <= 0f ? 0f : DetailCullPixels / pixelsPerUnit;
    }

    /// <summary>
    /// Camera space to clip space (row vectors): x right, y up, depth from -1 at the near plane
    /// to 1 at the far plane, w the distance in front of the camera (1 when orthographic).
    /// Setting it keeps that matrix until <see cref="ResetProjectionMatrix"/>.
    /// </summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            if (_projection is { } fixedProjection) return fixedProjection;
            float near = NearClipPlane, far = FarClipPlane;
            if (Orthographic)
            {
                var size = MathF.Max(1e-5f, OrthographicSize);
                return new Matrix4x4(
                    1f / (size * Aspect), 0, 0, 0,
                    0, 1f / size, 0, 0,
                    0, 0, 2f / (far - near), 0,
                    0, 0, -(far + near) / (far - near), 1);
            }
            var f = 1f / MathF.Tan(FieldOfView * MathF.PI / 360f);
            return new Matrix4x4(
                f / Aspect, 0, 0, 0,
                0, f, 0, 0,
                0, 0, (far + near) / (far - near), 1,
                0, 0, -2f * far * near / (far - near), 0);
        }
        set => _projection = value;
    }

    public void ResetProjectionMatrix() => _projection = null;

    /// <summary>
    /// Draws this camera now, into <see cref="TargetTexture"/> or its screen rectangle, as the
    /// frame would (a disabled camera too: that is how cameras drawn by hand are kept out of the
    /// frame). Headless there is nothing to draw into and nothing happens.
    /// </summary>
    public void Render() => RenderWorld.Of(SceneObject).Device?.Render(this);

    public Vector3 WorldToViewportPoint(Vector3 position)
    {
        var clip = Vector4.Transform(new Vector4(position, 1f), WorldToCameraMatrix * ProjectionMatrix);
        var w = MathF.Abs(clip.W) < 1e-12f ? 1e-12f : clip.W;
        return new Vector3((clip.X / w + 1f) * 0.5f, (clip.Y / w + 1f) * 0.5f, clip.W);
    }

    public Vector3 WorldToScreenPoint(Vector3 position) => ViewportToScreen(WorldToViewportPoint(position));

    /// <summary>The world point at viewport (x, y) and <c>z</c> in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var halfHeight = MathF.Tan(FieldOfView * MathF.PI / 360f);
        var local = new Vector3((viewport.X * 2f - 1f) * halfHeight * Aspect * viewport.Z, (viewport.Y * 2f - 1f) * halfHeight * viewport.Z, viewport.Z);
        return Transform.Position + Vector3.Transform(local, Transform.Rotation);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewport(screen));

    /// <summary>The ray from the near plane through a viewport point.</summary>
    public Ray ViewportPointToRay(Vector2 viewport)
    {
        var onNear = ViewportToWorldPoint(new Vector3(viewport, NearClipPlane));
        return new Ray(onNear, onNear - Transform.Position);
    }

    public Ray ScreenPointToRay(Vector2 screen)
    {
        var viewport = ScreenToViewport(new Vector3(screen, 0));
        return ViewportPointToRay(new Vector2(viewport.X, viewport.Y));
    }

    protected override void OnEnable() => RenderWorld.Of(SceneObject).AddCamera(this);

    protected override void OnDisable() => RenderWorld.Of(SceneObject).RemoveCamera(this);

    private (float Width, float Height) TargetSize =>
        TargetTexture is { } target ? (target.Width, target.Height) : (SceneObject.Host.Display.Width, SceneObject.Host.Display.Height);

    private Vector3 ViewportToScreen(Vector3 viewport)
    {
        var r = PixelRect;
        return new Vector3(r.X + viewport.X * r.Width, r.Y + viewport.Y * r.Height, viewport.Z);
    }

    private Vector3 ScreenToViewport(Vector3 screen)
    {
        var r = PixelRect;
        return new Vector3(r.Width <= 0 ? 0 : (screen.X - r.X) / r.Width, r.Height <= 0 ? 0 : (screen.Y - r.Y) / r.Height, screen.Z);
    }
}
