namespace Person;

public partial class FollowPath
{
    /// <summary>What a walker does at the end of its route.</summary>
    public enum PlayMode
    {
        /// <summary>Stops there.</summary>
        Once = 0,

        /// <summary>Starts over from where it began.</summary>
        Loop = 1,

        /// <summary>Walks the route back, and so on.</summary>
        PingPong = 2,
    }
}
