using Engine.Core;
using Engine.Rendering;

/// <summary>A scene helper that adjusts its object for each camera just before that camera draws it.</summary>
public abstract class WillRenderComponent : Component, IWillRenderHandler
{
    public abstract void OnWillRenderObject(Camera camera);

    protected override void OnEnable() => RenderWorld.Current.AddWillRender(this);

    protected override void OnDisable() => RenderWorld.Current.RemoveWillRender(this);
}
