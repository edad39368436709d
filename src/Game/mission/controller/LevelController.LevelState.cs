public partial class LevelController
{
    public enum LevelState
    {
        Briefing = 0,
        /// <summary>
        /// Update advances the mission clock in this state.
        /// </summary>
        Sniping = 1,
        KillCam = 2,
        Ended = 3,
        /// <summary>
        /// Update sets the time scale to zero every frame.
        /// </summary>
        Paused = 4,
    }
}
