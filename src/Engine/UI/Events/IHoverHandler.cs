namespace Engine.UI.Events;

/// <summary>The mouse moved onto (true) or off (false) this object with no button held.</summary>
public interface IHoverHandler
{
    void OnHover(bool over);
}
