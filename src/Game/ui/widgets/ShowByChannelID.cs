using Engine.Core;

/// <summary>
/// Marks an element that only some publisher channels show. No channel of this edition hides
/// anything, so the element always stays as placed.
/// </summary>
public class ShowByChannelID : Component
{
    public bool beShowByChannelIDStick = true;
}
