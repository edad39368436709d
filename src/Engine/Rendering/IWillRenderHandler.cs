namespace Engine.Rendering;

/// <summary>
/// Something on a scene object that shapes itself for each camera just before that camera draws
/// (billboards turning to it, particles and trails facing it). It registers with
/// <see cref="RenderWorld.AddWillRender"/> while enabled.
/// </summary>
public interface IWillRenderHandler
{
    void OnWillRenderObject(Camera camera);
}
