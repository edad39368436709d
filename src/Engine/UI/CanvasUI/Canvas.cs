namespace Engine.UI.CanvasUI;

/// <summary>
/// The second interface system's drawing surface: a panel with a sorting order. A canvas that is
/// not inside an interface root becomes one, covering the screen.
/// </summary>
public class Canvas : Panel
{
    protected override void Awake()
    {
        if (SceneObject.GetComponentInParent<UIRoot>(includeInactive: true) is null) SceneObject.AddComponent<UIRoot>();
    }
}
