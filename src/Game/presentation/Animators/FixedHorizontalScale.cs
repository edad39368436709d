using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Rendering;

/// <summary>
/// Widens an interface piece on screens whose shape falls outside <see cref="aspectRange"/>, in
/// step with the screen's width, so it still spans what it must; inside the range it keeps its size.
/// </summary>
public class FixedHorizontalScale : Component
{
    [Serialized] private float _size = 1f;
    [Serialized] private Camera? _referenceCamera;
    public bool beReferenceUICamera;

    /// <summary>The screen shapes (width over height, both ends included) that keep the designed size.</summary>
    public float[] aspectRange = [0f, 0f];

    public float Size { get => _size; set => _size = value; }

    public Camera? ReferenceCamera { get => _referenceCamera; set => _referenceCamera = value; }

    protected override void OnEnable()
    {
        if (Application.IsEditor) return;
        var camera = beReferenceUICamera ? PanelControl.Instance?._uiCamera : _referenceCamera;
        if (!camera.IsAlive()) return;
        // Our cameras work out their shape from the screen every time, so there is none to reset.
        var aspect = camera!.Aspect;
        var inRange = aspectRange.Length >= 2 && aspect >= aspectRange[0] && aspect <= aspectRange[1];
        Transform.LocalScale = inRange ? Vector3.One : Vector3.One * aspect * _size;
    }
}
