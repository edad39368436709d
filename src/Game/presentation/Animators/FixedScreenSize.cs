using System.Numerics;
using Engine.Core;
using Engine.Rendering;

/// <summary>Keeps a marker the same size on screen however far it is from the camera that draws it.</summary>
public class FixedScreenSize : WillRenderComponent
{
    [Serialized] private float _size = 1f;

    public float Size { get => _size; set => _size = value; }

    public override void OnWillRender(Camera camera) =>
        Transform.LocalScale = Vector3.One * (_size * Vector3.Distance(Transform.Position, camera.Transform.Position) * camera.FieldOfView);
}
