public sealed partial class Analytics
{
    /// <summary>Why a social-network login did not go through; reported by its member name.</summary>
    public enum FacebookLoginFailReason
    {
        Error = 0,
        Cancelled = 1,
        PermissionDenied = 2,
    }
}
