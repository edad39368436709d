using Engine.Core;

/// <summary>
/// Marks a character as one of the mission's targets. Its awareness of the player is still to
/// come; until then it only tells Person core to run the killed steps when the death is shown.
/// </summary>
public class PersonTarget : Component
{
}
