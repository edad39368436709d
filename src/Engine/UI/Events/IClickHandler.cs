namespace Engine.UI.Events;

/// <summary>A finger went down and up on this object without dragging.</summary>
public interface IClickHandler
{
    void OnClick();
}
