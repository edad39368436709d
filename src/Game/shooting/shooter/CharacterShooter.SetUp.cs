using Engine.Core;

namespace Player;

public partial class CharacterShooter
{
    private Powerup.PowerupControl? _powerupControl;

    /// <summary>
    /// The powerup controller beside the shooter; the level wires the HUD to it before the
    /// shooter's first frame, so it is found then too. A controller that removed itself (powerups
    /// off, or a level without them) reads as none.
    /// </summary>
    public Powerup.PowerupControl? PowerupControl =>
        _powerupControl.IsAlive() ? _powerupControl : _powerupControl = GetComponent<Powerup.PowerupControl>();
}
