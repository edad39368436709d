namespace Engine.Rendering;

/// <summary>
/// Asked just before a camera draws a renderer it registered with
/// (<see cref="RenderWorld.AddWillRender"/>); <see cref="Camera.Current"/> is that camera.
/// </summary>
public interface IWillRenderObject
{
    void OnWillRenderObject();
}
