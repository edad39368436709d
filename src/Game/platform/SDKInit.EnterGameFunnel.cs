public partial class SDKInit
{
#pragma warning disable IDE1006 // the publisher's own name
    /// <summary>The enter-game funnel still sends its steps; clearing it closes the funnel for the run.</summary>
    public static bool beSendEnterGameLog
    {
        get => !_enterGameFunnelClosed.IsSet;
        set
        {
            if (!value) _enterGameFunnelClosed.Set();
        }
    }
#pragma warning restore IDE1006
}
