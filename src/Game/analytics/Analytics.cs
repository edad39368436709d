using Engine;
using Framework;

/// <summary>
/// The analytics manager. For now it covers the save-reset report, kept in the base parameters
/// every later event carries, the last relevant screen, and logs the clock's loss of trust; the
/// events and their channels come with analytics.
/// </summary>
public static partial class Analytics
{
    private static readonly RunSlot<Dictionary<string, string>> _baseParameters = new();
    private static readonly RunSlot<string> _relevantScreen = new();

    /// <summary>The parameters every event of this run carries.</summary>
    public static IReadOnlyDictionary<string, string> BaseParameters => Parameters;

    private static Dictionary<string, string> Parameters => _baseParameters.Value ??= new(StringComparer.Ordinal);

    /// <summary>The screen later events name as their source; null until a screen is reported.</summary>
    public static string? RelevantScreen => _relevantScreen.Value;

    public static void SetRelevantScreen(string screen) => _relevantScreen.Value = screen;

    /// <summary>Start-up found no readable save although the player had played before.</summary>
    public static void SaveGameReset(string reason)
    {
        Parameters["Reason"] = reason;
        Log.Warning("Save game reset: " + reason);
    }

    /// <summary>The trusted clock withdrew its trust: the device clock moved too far from the server's.</summary>
    public static void BootTimeInvalidated() => Log.Info("Boot time invalidated");
}
