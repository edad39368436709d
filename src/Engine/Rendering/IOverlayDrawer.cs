namespace Engine.Rendering;

/// <summary>Something that paints over the cameras' pictures each frame; register it with <see cref="RenderWorld.AddOverlay"/>.</summary>
public interface IOverlayDrawer
{
    void DrawOverlay(ICanvas canvas);
}
