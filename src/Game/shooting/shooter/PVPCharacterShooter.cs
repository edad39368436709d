namespace Player;

/// <summary>The player of a PVP level: the same shooter, told apart by its type.</summary>
public class PVPCharacterShooter : CharacterShooter
{
}
