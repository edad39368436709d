using System.Globalization;
using Framework;

namespace KivAdModule.Core;

/// <summary>
/// The ad state map: the daily play counters and the loader parameters, as decimal texts by key.
/// For now it lives for the run only; its state file comes with the show decision and daily limits.
/// </summary>
public static class DataHelper
{
    private static readonly RunSlot<Dictionary<string, string>> _configMap = new();

    /// <summary>Makes the map once per run.</summary>
    public static void load() => _configMap.Value ??= new Dictionary<string, string>(StringComparer.Ordinal);

    public static Dictionary<string, string> getMap()
    {
        load();
        return _configMap.Value!;
    }

    /// <summary>The stored number; the default when the key is missing, 0 when its text is not a number.</summary>
    public static int GetInt(string key, int defaultValue) =>
        !getMap().TryGetValue(key, out var text) ? defaultValue
        : int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;

    public static void SetInt(string key, int value) => getMap()[key] = value.ToString(CultureInfo.InvariantCulture);
}
