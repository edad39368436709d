/// <summary>
/// The events of push notifications and remote configuration updates. This build registers for no
/// push notifications and reports no configuration update, so nothing calls them.
/// </summary>
public sealed partial class Analytics
{
    public static Dictionary<string, object?> RemoteNotificationsAccepted() => new(StringComparer.Ordinal)
    {
        ["order"] = 1,
        ["push_exp_id"] = 0,
    };

    public static Dictionary<string, object?> RemoteNotificationsRegistrationError(string error) =>
        new(StringComparer.Ordinal) { ["Error"] = error };

    public static Dictionary<string, object?> RemoteNotificationTokenSent() => new(StringComparer.Ordinal);

    /// <summary>A notification came in; its "id" entry names it, "None" when it carries none.</summary>
    public static Dictionary<string, object?> RemoteNotificationReceived(IDictionary<string, object?>? data) =>
        new(StringComparer.Ordinal) { ["Id"] = data is not null && data.TryGetValue("id", out var id) && id is not null ? id : "None" };

    public static Dictionary<string, object?> LogRemoteConfigUpdated(string fileHash) =>
        new(StringComparer.Ordinal) { ["FileHash"] = fileHash };
}
