using Engine.Core;

namespace Player;

public partial class Powerup
{
    /// <summary>
    /// A powerup item as the HUD's buttons know it: only its identity. Its amount, its activation
    /// and its effects come with the powerups.
    /// </summary>
    public class PowerupData : Component
    {
    }
}
