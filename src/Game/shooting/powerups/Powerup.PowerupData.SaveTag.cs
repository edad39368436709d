namespace Player;

public partial class Powerup
{
    public abstract partial class PowerupData
    {
        /// <summary>The key a powerup adds to its item's save section.</summary>
        public new enum SaveTag
        {
            TutorialDone = 0,
        }
    }
}
