using Engine.Core;

namespace Player;

public partial class Powerup
{
    /// <summary>The player's powerups in a level. Activating them comes with the powerups; the HUD's buttons reach it already.</summary>
    public class PowerupControl : Component
    {
        public void ActivatePowerup(PowerupData powerup)
        {
        }
    }
}
