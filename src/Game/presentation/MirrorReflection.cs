using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;

/// <summary>
/// A flat mirror (the shop windows): before a camera draws the mirror, a hidden camera of its
/// own draws the world reflected in the mirror's plane into a texture, and the mirror's shader
/// lays that picture over the glass where "_ProjMatrix" puts each point.
/// </summary>
public class MirrorReflection : Component, IWillRenderObject
{
    public const string ReflectionTextureProperty = "_ReflectionTex";
    public const string ProjectionProperty = "_ProjMatrix";

    // The water layer reflects nothing of itself.
    private const int WaterLayer = 4;

    // Narrower or shorter than this on screen, the glass is a speck whose picture nobody sees.
    public const float MinScreenPixels = 2f;

    // Parts of people and cars smaller than this in the reflection's picture are left out of it.
    private const float DetailCullTexels = 2f;

    // One mirror draws at a time: a mirror seen in another's reflection would draw forever.
    private static readonly Framework.RunValue<bool> _insideRendering = new(false);

    public bool m_DisablePixelLights = true;
    public int m_TextureSize = 256;
    public float m_ClipPlaneOffset = 0.07f;
    public int m_ReflectLayers = -1;
    public SceneObject? m_ReferencePlane;
    public Dictionary<Camera, Camera> m_ReflectionCameras = [];
    public RenderTexture? m_ReflectionTexture;
    public int m_OldReflectionTextureSize;

    private MeshRenderer? _renderer;

    // Which cameras asked for a picture in this frame and the last, to know when last frame's picture may stand.
    private int _frame = -1;
    private int _camerasThisFrame;
    private int _camerasLastFrame;
    private Camera? _lastCamera;
    private bool _drewLastFrame;

    public static bool s_InsideRendering
    {
        get => _insideRendering.Value;
        set => _insideRendering.Value = value;
    }

    protected override void OnEnable()
    {
        _renderer = GetComponent<MeshRenderer>();
        if (_renderer is not null) RenderWorld.Current.AddWillRender(_renderer, this);
    }

    protected override void OnDisable()
    {
        RenderWorld.Current.RemoveWillRender(this);
        m_ReflectionTexture?.Release();
        m_ReflectionTexture = null;
        foreach (var reflection in m_ReflectionCameras.Values)
            if (reflection.IsAlive()) DestroyImmediate(reflection.SceneObject);
        m_ReflectionCameras.Clear();
    }

    public void OnWillRenderObject()
    {
        var renderer = _renderer;
        if (!Enabled || renderer is null || !renderer.Enabled || renderer.SharedMaterial is null) return;
        if (Camera.Current is not { } camera || s_InsideRendering) return;
        var plane = m_ReferencePlane.IsAlive() ? m_ReferencePlane!.Transform : Transform;
        var (pos, normal) = (plane.Position, plane.Up);
        // From behind its plane the glass reflects nothing this camera could see.
        if (!camera.Orthographic && Vector3.Dot(camera.Transform.Position - pos, normal) <= 0f) return;
        // Off screen or a speck: the last picture stands, nobody can tell.
        if (ScreenCrop(camera, renderer) is not { } crop) return;
        if (ReusesLastPicture(camera)) return;
        s_InsideRendering = true;
        var pixelLights = QualitySettings.PixelLightCount;
        try
        {
            var reflection = CreateMirrorObjects(camera);
            if (m_DisablePixelLights) QualitySettings.PixelLightCount = 0;
            UpdateCameraModes(camera, reflection);
            var projection = camera.ProjectionMatrix * crop;
            RenderReflection(camera, reflection, pos, normal, projection);
            SetMaterials(renderer, camera, projection);
            (_lastCamera, _drewLastFrame) = (camera, true);
        }
        finally
        {
            if (m_DisablePixelLights) QualitySettings.PixelLightCount = pixelLights;
            s_InsideRendering = false;
        }
    }

    /// <summary>
    /// A reflection a frame old cannot be told from a new one, so one camera alone before the
    /// mirror has it drawn every other frame; the glass keeps last frame's picture and matrix,
    /// which still agree. With more cameras before it the glass holds the last one's picture, so
    /// each draws its own every frame.
    /// </summary>
    private bool ReusesLastPicture(Camera camera)
    {
        var frame = Time.FrameCount;
        if (frame != _frame)
        {
            _camerasLastFrame = frame == _frame + 1 ? _camerasThisFrame : 0;
            (_frame, _camerasThisFrame) = (frame, 0);
        }
        _camerasThisFrame++;
        var reuse = _drewLastFrame && _camerasLastFrame == 1 && _camerasThisFrame == 1 && ReferenceEquals(camera, _lastCamera);
        _drewLastFrame = false;
        return reuse;
    }

    /// <summary>
    /// The camera's clip space squeezed onto the glass's rectangle on screen. Drawn through it, the
    /// reflection spends every texel of its picture on the glass, and its view volume ends at the
    /// glass's edges, so it leaves out the city the glass cannot show. Null when the glass is off
    /// the picture or smaller than <see cref="MinScreenPixels"/> across; the identity when a
    /// corner lies behind the eye, where the glass may cover anything up to the whole picture.
    /// </summary>
    public static Matrix4x4? ScreenCrop(Camera camera, MeshRenderer glass)
    {
        if (glass.Mesh is not { } mesh) return Matrix4x4.Identity;
        var toClip = glass.Transform.LocalToWorldMatrix * camera.WorldToCameraMatrix * camera.ProjectionMatrix;
        var (min, max) = (mesh.Bounds.Min, mesh.Bounds.Max);
        float left = 1f, bottom = 1f, right = -1f, top = -1f;
        for (var i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z);
            var clip = Vector4.Transform(new Vector4(corner, 1f), toClip);
            if (clip.W <= 1e-4f) return Matrix4x4.Identity;
            var (x, y) = (clip.X / clip.W, clip.Y / clip.W);
            (left, right, bottom, top) = (MathF.Min(left, x), MathF.Max(right, x), MathF.Min(bottom, y), MathF.Max(top, y));
        }
        (left, right, bottom, top) = (MathF.Max(left, -1f), MathF.Min(right, 1f), MathF.Max(bottom, -1f), MathF.Min(top, 1f));
        if ((right - left) * 0.5f * camera.PixelWidth < MinScreenPixels || (top - bottom) * 0.5f * camera.PixelHeight < MinScreenPixels) return null;
        var (scaleX, scaleY) = (2f / (right - left), 2f / (top - bottom));
        // Row vectors: x' = sx·x − sx·cx·w, so the rectangle's centre goes to 0 and its edges to ±1.
        return new Matrix4x4(
            scaleX, 0f, 0f, 0f,
            0f, scaleY, 0f, 0f,
            0f, 0f, 1f, 0f,
            -scaleX * (left + right) * 0.5f, -scaleY * (bottom + top) * 0.5f, 0f, 1f);
    }

    private void RenderReflection(Camera camera, Camera reflection, Vector3 pos, Vector3 normal, Matrix4x4 projection)
    {
        var d = -Vector3.Dot(normal, pos) - m_ClipPlaneOffset;
        var reflect = CalculateReflectionMatrix(new Vector4(normal, d));
        var eye = camera.Transform.Position;
        reflection.WorldToCameraMatrix = reflect * camera.WorldToCameraMatrix;
        var clipPlane = CameraSpacePlane(reflection.WorldToCameraMatrix, pos, normal, 1f, m_ClipPlaneOffset);
        reflection.ProjectionMatrix = CalculateObliqueMatrix(projection, clipPlane);
        reflection.CullingMask = ~(1 << WaterLayer) & m_ReflectLayers;
        reflection.TargetTexture = m_ReflectionTexture;
        GL.InvertCulling = true;
        try
        {
            reflection.Transform.Position = Vector3.Transform(eye, reflect);
            var euler = camera.Transform.EulerAngles;
            reflection.Transform.EulerAngles = new Vector3(0f, euler.Y, euler.Z);
            reflection.Render();
        }
        finally
        {
            GL.InvertCulling = false;
        }
    }

    private void SetMaterials(MeshRenderer renderer, Camera camera, Matrix4x4 cropped)
    {
        var projection = ProjectionToTexture(cropped, camera.WorldToCameraMatrix, Transform.Position, Transform.Rotation);
        foreach (var material in renderer.MaterialList)
        {
            if (material is null) continue;
            if (material.HasProperty(ReflectionTextureProperty)) material.SetTexture(ReflectionTextureProperty, m_ReflectionTexture);
            material.SetMatrix(ProjectionProperty, projection);
        }
    }

    /// <summary>The reflection camera follows the camera's clearing, sky and lens.</summary>
    private static void UpdateCameraModes(Camera source, Camera destination)
    {
        destination.ClearFlags = source.ClearFlags;
        destination.BackgroundColor = source.BackgroundColor;
        if (source.ClearFlags == CameraClearFlags.Skybox)
        {
            var sky = source.SceneObject.GetComponent<Skybox>();
            var mirrorSky = destination.SceneObject.GetComponent<Skybox>()!;
            if (sky is not { Enabled: true, Material: not null })
            {
                mirrorSky.Enabled = false;
            }
            else
            {
                mirrorSky.Enabled = true;
                mirrorSky.Material = sky.Material;
            }
        }
        destination.FarClipPlane = source.FarClipPlane;
        destination.NearClipPlane = source.NearClipPlane;
        destination.Orthographic = source.Orthographic;
        destination.FieldOfView = source.FieldOfView;
        destination.Aspect = source.Aspect;
        destination.OrthographicSize = source.OrthographicSize;
    }

    private Camera CreateMirrorObjects(Camera camera)
    {
        if (m_ReflectionTexture is null || m_OldReflectionTextureSize != m_TextureSize)
        {
            m_ReflectionTexture?.Release();
            // A trace that the picture is being made, as on every enable and size change: nothing
            // has gone wrong, so it goes out as information rather than as an error.
            Log.Info("=================>>>>>>>>>>>>>>>>> 创建发射渲染纹理");
            m_ReflectionTexture = new RenderTexture(m_TextureSize, m_TextureSize, 32) { Name = "__MirrorReflection" + InstanceId };
            m_OldReflectionTextureSize = m_TextureSize;
        }
        if (m_ReflectionCameras.TryGetValue(camera, out var reflection) && reflection.IsAlive()) return reflection;

        var obj = new SceneObject("Mirror Refl Camera id" + InstanceId + " for " + camera.InstanceId);
        reflection = obj.AddComponent<Camera>();
        obj.AddComponent<Skybox>();
        // Kept out of the frame's pass over the cameras: it draws only when the mirror asks.
        reflection.Enabled = false;
        // Laying the particles out towards the reflected eye would leave them turned away from the
        // camera that draws next; in a far shop window they are not missed.
        reflection.DrawsFacingGeometry = false;
        reflection.DetailCullPixels = DetailCullTexels;
        obj.Transform.Position = camera.Transform.Position;
        obj.Transform.Rotation = camera.Transform.Rotation;
        reflection.BackgroundColor = camera.BackgroundColor;
        m_ReflectionCameras[camera] = reflection;
        return reflection;
    }

    /// <summary>The mirror image in the plane (x, y, z) · p + w = 0, for row vectors.</summary>
    public static Matrix4x4 CalculateReflectionMatrix(Vector4 plane)
    {
        float x = plane.X, y = plane.Y, z = plane.Z, d = plane.W;
        return new Matrix4x4(
            1f - 2f * x * x, -2f * x * y, -2f * x * z, 0f,
            -2f * y * x, 1f - 2f * y * y, -2f * y * z, 0f,
            -2f * z * x, -2f * z * y, 1f - 2f * z * z, 0f,
            -2f * d * x, -2f * d * y, -2f * d * z, 1f);
    }

    /// <summary>The plane through <paramref name="pos"/> (pushed out along the normal by <paramref name="offset"/>) in the space of <paramref name="worldToCamera"/>; what it keeps is on the positive side.</summary>
    public static Vector4 CameraSpacePlane(Matrix4x4 worldToCamera, Vector3 pos, Vector3 normal, float sideSign, float offset)
    {
        var offsetPos = pos + normal * offset;
        var cpos = Vector3.Transform(offsetPos, worldToCamera);
        var cnormal = Vector3.Normalize(Vector3.TransformNormal(normal, worldToCamera)) * sideSign;
        return new Vector4(cnormal, -Vector3.Dot(cpos, cnormal));
    }

    /// <summary>
    /// The projection with its near plane swapped for <paramref name="clipPlane"/> (camera space),
    /// keeping the far corners where they were; the sign of 0 is 0.
    /// </summary>
    public static Matrix4x4 CalculateObliqueMatrix(Matrix4x4 projection, Vector4 clipPlane)
    {
        Matrix4x4.Invert(projection, out var inverse);
        var corner = new Vector4(MathF.Sign(clipPlane.X), MathF.Sign(clipPlane.Y), 1f, 1f);
        var q = Vector4.Transform(corner, inverse);
        var c = clipPlane * (2f / Vector4.Dot(clipPlane, q));
        // Row vectors: the clip depth is the third column and w the fourth.
        var m = projection;
        m.M13 = c.X - m.M14;
        m.M23 = c.Y - m.M24;
        m.M33 = c.Z - m.M34;
        m.M43 = c.W - m.M44;
        return m;
    }

    /// <summary>
    /// From the mirror's own unscaled space to the reflection texture (0..1 after the divide by
    /// w): the mirror's pose, the camera's view and projection, then -1..1 onto 0..1.
    /// </summary>
    public static Matrix4x4 ProjectionToTexture(Matrix4x4 projection, Matrix4x4 worldToCamera, Vector3 position, Quaternion rotation)
    {
        var bias = Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(0.5f, 0.5f, 0.5f);
        var pose = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        return pose * worldToCamera * projection * bias;
    }
}
