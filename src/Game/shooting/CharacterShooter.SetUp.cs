namespace Player;

// What the level's set-up wires to the HUD's fire control. Firing comes with the player's
// weapon; until then a press reaches these and stops.
public partial class CharacterShooter
{
    /// <summary>The powerup controller on the player's object, or none.</summary>
    public Powerup.PowerupControl? PowerupControl => GetComponent<Powerup.PowerupControl>();

    public void ShootDown()
    {
    }

    public void ShootUp()
    {
    }
}
