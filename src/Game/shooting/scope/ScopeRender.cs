using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Routines;

namespace Player;

/// <summary>
/// Paints a still picture of a view into a scope lens and slides that picture against the turn
/// of the view, so a lens seen from outside seems to look somewhere. Nothing paints it on its own:
/// a scene asks for <see cref="RenderScope"/>.
/// </summary>
public class ScopeRender : Component
{
    // A lens is small on screen: a fixed small picture is plenty and cheap.
    private const int PictureSize = 64;

    [Serialized] private Transform? _viewTarget;
    [Serialized] private float _fov = 20f;
    [Serialized] private Vector2 _imageScale = Vector2.One;
    [Serialized] private float _offsetSpeed = 1f;
    [Serialized] private Vector2 _startingOffset;
    [Serialized] private Vector3 _startForward;

    /// <summary>Sets the lens up when it is built in code rather than loaded.</summary>
    public void Connect(Transform viewTarget, float fov, Vector2 imageScale, float offsetSpeed, Vector2 startingOffset)
    {
        _viewTarget = viewTarget;
        _fov = fov;
        _imageScale = imageScale;
        _offsetSpeed = offsetSpeed;
        _startingOffset = startingOffset;
    }

    /// <summary>Paints the view target's view once into this lens's material.</summary>
    public void RenderScope()
    {
        if (!_viewTarget.IsAlive() || SceneObject.GetComponent<MeshRenderer>()?.Material is not { } material) return;
        var painter = new SceneObject("ScopeRenderCamera").AddComponent<Camera>();
        painter.Transform.SetPositionAndRotation(_viewTarget.Position, _viewTarget.Rotation);
        painter.FieldOfView = _fov;
        painter.TargetTexture = new RenderTexture(PictureSize, PictureSize, 32)
        {
            Name = "__scopeRender" + InstanceId.ToString(CultureInfo.InvariantCulture),
        };
        material.MainTexture = painter.TargetTexture;
        material.MainTextureScale = _imageScale;
        _startForward = _viewTarget.Forward;
        StartRoutine(DropAfterOneFrame(painter.SceneObject));
    }

    protected override void Update()
    {
        if (!_viewTarget.IsAlive() || SceneObject.GetComponent<MeshRenderer>()?.Material is not { } material) return;
        var turned = _viewTarget.InverseTransformDirection(_viewTarget.Forward - _startForward);
        material.MainTextureOffset = _startingOffset + new Vector2(turned.X, turned.Y) * _offsetSpeed;
    }

    // The picture is still: its camera draws one frame and goes.
    private static IEnumerator DropAfterOneFrame(SceneObject painter)
    {
        yield return Wait.EndOfFrame;
        Destroy(painter);
    }
}
