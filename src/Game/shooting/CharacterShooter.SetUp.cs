namespace Player;

public partial class CharacterShooter
{
    private Powerup.PowerupControl? _powerupControl;

    /// <summary>The powerup controller beside the shooter; the level wires the HUD to it before the shooter's first frame, so it is found then too.</summary>
    public Powerup.PowerupControl? PowerupControl => _powerupControl ??= GetComponent<Powerup.PowerupControl>();
}
