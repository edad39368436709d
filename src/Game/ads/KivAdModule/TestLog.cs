namespace KivAdModule;

/// <summary>
/// Trace points a profiling build can fill in to follow the module's calls; the shipped module
/// leaves them empty so they cost nothing.
/// </summary>
public static class TestLog
{
    public static void onMethodStart(string callMethod, object? tag)
    {
    }

    public static void onMethodEnd(string callMethod, object? tag)
    {
    }

    public static void onLoop(string callMethod, object? tag)
    {
    }
}
