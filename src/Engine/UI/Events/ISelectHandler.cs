namespace Engine.UI.Events;

/// <summary>This object took (true) or lost (false) the keyboard focus, for text fields.</summary>
public interface ISelectHandler
{
    void OnSelect(bool selected);
}
