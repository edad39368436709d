using Engine.Core;

namespace Player;

/// <summary>The hold-breath focus on the player. Steadying the aim comes with the shooter; the fire control reaches it already.</summary>
public class CharacterFocus : Component
{
    public void FocusStart()
    {
    }

    public void FocusEnd()
    {
    }
}
