using Engine.Core;

namespace Player;

/// <summary>
/// The player in a level. So far only its placement is read: where the player stands and looks.
/// Aiming and shooting come with the player's weapon.
/// </summary>
public class CharacterShooter : Component
{
}
