namespace Engine.UI.Events;

/// <summary>The mouse wheel turned over this object (or a child without a scroll handler); positive is away from the player.</summary>
public interface IScrollHandler
{
    void OnScroll(float delta);
}
