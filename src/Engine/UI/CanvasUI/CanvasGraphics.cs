using Engine.Core;

namespace Engine.UI.CanvasUI;

/// <summary>Second-system graphics always sit on a rectangle transform, which owns their size.</summary>
internal static class CanvasGraphics
{
    public static void EnsureRect(Component graphic)
    {
        var rect = graphic.GetComponent<RectTransform>() ?? graphic.SceneObject.AddComponent<RectTransform>();
        rect.Apply();
    }
}
