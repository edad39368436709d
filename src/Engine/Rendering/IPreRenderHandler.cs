namespace Engine.Rendering;

/// <summary>A component on a camera's object that runs just before that camera draws (<see cref="Camera.Current"/> is the camera).</summary>
public interface IPreRenderHandler
{
    void OnPreRender(Camera camera);
}
