public partial class NPCarFollowPath
{
    /// <summary>What the car does after the last point.</summary>
    public enum PlayMode
    {
        /// <summary>Stops there.</summary>
        Once = 0,

        /// <summary>Jumps back to the first point and drives on.</summary>
        Loop = 1,
    }
}
