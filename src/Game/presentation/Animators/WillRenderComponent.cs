using Engine.Core;
using Engine.Rendering;

/// <summary>
/// A scene helper that adjusts its object for each camera just before that camera draws the
/// object's renderer (nothing happens for an object without one, or out of the camera's view).
/// </summary>
public abstract class WillRenderComponent : Component, IWillRenderObject
{
    public abstract void OnWillRender(Camera camera);

    public void OnWillRenderObject()
    {
        if (Camera.Current is { } camera) OnWillRender(camera);
    }

    protected override void OnEnable()
    {
        if (GetComponent<MeshRenderer>() is { } renderer) RenderWorld.Current.AddWillRender(renderer, this);
    }

    protected override void OnDisable() => RenderWorld.Current.RemoveWillRender(this);
}
