namespace Player;

// What the level's set-up reads of the shooter besides its fire controls.
public partial class CharacterShooter
{
    /// <summary>The powerup controller on the player's object, or none.</summary>
    public Powerup.PowerupControl? PowerupControl => GetComponent<Powerup.PowerupControl>();
}
