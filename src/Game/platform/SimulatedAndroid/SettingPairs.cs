using System.Globalization;

namespace SimulatedAndroid;

/// <summary>The "key=value,key=value" text a launch option overrides a simulated side's settings with.</summary>
internal static class SettingPairs
{
    public static IEnumerable<(string Key, string Value, string Pair)> Split(string overrides)
    {
        foreach (var pair in overrides.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var at = pair.IndexOf('=', StringComparison.Ordinal);
            yield return at < 0 ? (pair, "", pair) : (pair[..at].Trim(), pair[(at + 1)..].Trim(), pair);
        }
    }

    /// <summary>A finite number of seconds, not below zero, into <paramref name="field"/>; false leaves it.</summary>
    public static bool Seconds(string text, ref float field)
    {
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !float.IsFinite(value) || value < 0f)
            return false;
        field = value;
        return true;
    }
}
