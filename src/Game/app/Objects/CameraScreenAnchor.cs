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
    [Serialized] private Transform? _source;
    [Serialized] private Camera? _sourceCamera;
    [Serialized] private Transform? _target;
    [Serialized] private Camera? _targetCamera;
    [Serialized] private bool _setDepth = true;
    [Serialized] private float _depth;
    private Camera? _autoTargetCamera;

    public Transform? Source
    {
        get => _source;
        set => _source = value;
    }

    /// <summary>The camera that sees the source; the scene's main camera when none is set.</summary>
    public Camera? SourceCamera
    {
        get => _sourceCamera;
        set => _sourceCamera = value;
    }

    /// <summary>The object to place; this component's own object when none is set.</summary>
    public Transform? Target
    {
        get => _target;
        set => _target = value;
    }

    /// <summary>The camera that sees the target; when none, the first active camera below this object's root.</summary>
    public Camera? TargetCamera
    {
        get => _targetCamera;
        set => _targetCamera = value;
    }

    public bool SetDepth
    {
        get => _setDepth;
        set => _setDepth = value;
    }

    public float Depth
    {
        get => _depth;
        set => _depth = value;
    }

    protected override void LateUpdate()
    {
        var target = _target.IsAlive() ? _target : Transform;
        var sourceCamera = _sourceCamera.IsAlive() ? _sourceCamera : Camera.Main;
        var targetCamera = _targetCamera.IsAlive() ? _targetCamera : FindTargetCamera();
        if (!_source.IsAlive() || !sourceCamera.IsAlive() || !targetCamera.IsAlive()) return;

        var viewport = sourceCamera.WorldToViewportPoint(_source.Position);
        var world = targetCamera.ViewportToWorldPoint(viewport);
        target.Position = _setDepth ? new Vector3(world.X, world.Y, _depth) : world;
    }

    private Camera? FindTargetCamera()
    {
        if (!_autoTargetCamera.IsAlive())
            _autoTargetCamera = Transform.Root.SceneObject.GetComponentInChildren<Camera>();
        return _autoTargetCamera;
    }
}
