using System.Collections;
using Engine.Core;
using Engine.Rendering;
using Engine.Routines;

namespace GameScreen;

/// <summary>
/// The briefing's picture of the mission: the level's own opening view, in its own light and
/// weather, seen through a longer lens so it shows where the contract plays. One frame is drawn
/// into a texture that then stays for the level; the camera that drew it goes.
/// </summary>
public sealed class BriefingPicture : Component
{
    public const int Width = 488;
    public const int Height = 278;

    // How much closer than the eye the picture looks.
    private const float Zoom = 2.2f;

    private Camera? _camera;

    /// <summary>The texture the picture is drawn into, on the frame after it was asked for.</summary>
    public RenderTexture? Picture { get; private set; }

    /// <summary>Takes the picture of what <paramref name="eye"/> looks at, from where it stands.</summary>
    public static BriefingPicture Take(Camera eye)
    {
        var obj = new SceneObject("Briefing Picture");
        obj.Transform.SetPositionAndRotation(eye.Transform.Position, eye.Transform.Rotation);
        var camera = obj.AddComponent<Camera>();
        (camera.ClearFlags, camera.BackgroundColor, camera.CullingMask) = (eye.ClearFlags, eye.BackgroundColor, eye.CullingMask);
        (camera.NearClipPlane, camera.FarClipPlane, camera.FieldOfView) = (eye.NearClipPlane, eye.FarClipPlane, eye.FieldOfView / Zoom);
        var picture = obj.AddComponent<BriefingPicture>();
        (picture._camera, picture.Picture) = (camera, new RenderTexture(Width, Height) { Name = "Briefing Picture" });
        camera.TargetTexture = picture.Picture;
        return picture;
    }

    protected override void Start() => StartRoutine(Develop());

    // The picture goes with the level it shows.
    protected override void OnDestroy() => Picture?.Release();

    private IEnumerator Develop()
    {
        yield return Wait.EndOfFrame;
        if (_camera.IsAlive()) Destroy(_camera);
    }
}
