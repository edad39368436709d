namespace Engine.UI.Events;

/// <summary>A finger went down on this object (true) or the finger that went down here was lifted (false).</summary>
public interface IPressHandler
{
    void OnPress(bool pressed);
}
