/// <summary>Where the save code finds the engine's plain preferences.</summary>
internal static class PlainPrefs
{
    private static IPlainPrefs? _store;

    public static IPlainPrefs Store
    {
        get => _store ?? throw new InvalidOperationException("The plain preferences store is not connected.");
        set => _store = value;
    }
}
