public partial class USoundChannel
{
    /// <summary>
    /// Only Idle counts as free; Update skips Idle and Paused.
    /// </summary>
    public enum USoundChannelMode
    {
        Idle = 0,
        Playing = 1,
        Paused = 2,
        FadingOut = 3,
        FadingIn = 4,
    }
}
