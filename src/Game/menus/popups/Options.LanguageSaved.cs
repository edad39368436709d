using Framework;

namespace Menu;

public partial class Options
{
    // Per run, so a screen left subscribed by one test or restart never hears the next one.
    private static readonly RunValue<Action?> _languageSaved = new(null);

    /// <summary>The player confirmed a language change; open screens rebuild their texts.</summary>
    public static event Action? LanguageSaved
    {
        add => _languageSaved.Value += value;
        remove => _languageSaved.Value -= value;
    }

    /// <summary>Tells every open screen that the language changed.</summary>
    public static void RaiseLanguageSaved() => _languageSaved.Value?.Invoke();
}
