using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Framework;

/// <summary>
/// Places an object, as one camera sees it, where another object appears to a second camera:
/// a marker in an interface camera that sits over a character in the world camera.
/// </summary>
public sealed class CameraScreenAnchor : Component
{
    private Camera? _autoTargetCamera;

    public Transform? Source { get; set; }

    /// <summary>The camera that sees the source; the scene's main camera when none is set.</summary>
    public Camera? SourceCamera { get; set; }

    /// <summary>The object to place; this component's own object when none is set.</summary>
    public Transform? Target { get; set; }

    /// <summary>The camera that sees the target; when none, the first active camera below this object's root.</summary>
    public Camera? TargetCamera { get; set; }

    public bool SetDepth { get; set; } = true;

    public float Depth { get; set; }

    protected override void LateUpdate()
    {
        var target = Target.IsAlive() ? Target : Transform;
        var sourceCamera = SourceCamera.IsAlive() ? SourceCamera : Camera.Main;
        var targetCamera = TargetCamera.IsAlive() ? TargetCamera : FindTargetCamera();
        if (!Source.IsAlive() || !sourceCamera.IsAlive() || !targetCamera.IsAlive()) return;

        var viewport = sourceCamera.WorldToViewportPoint(Source.Position);
        var world = targetCamera.ViewportToWorldPoint(viewport);
        target.Position = SetDepth ? new Vector3(world.X, world.Y, Depth) : world;
    }

    private Camera? FindTargetCamera()
    {
        if (!_autoTargetCamera.IsAlive())
            _autoTargetCamera = Transform.Root.SceneObject.GetComponentInChildren<Camera>();
        return _autoTargetCamera;
    }
}
