/*
 * Keeps texts and ints in two separate dictionaries that tests can fill and inspect directly; a
 * read of an absent key returns the caller's default.
 */
namespace Game.Tests.Save;

/// <summary>A plain preferences store held in memory, standing in for the engine's.</summary>
internal sealed class MemoryPrefs : IPlainPrefs
{
    public Dictionary<string, string> Strings { get; } = [];

    public Dictionary<string, int> Ints { get; } = [];

    /// <summary>
    /// True for a key of either kind, though GetInt does not see one held only as text.
    /// </summary>
    public bool HasKey(string key) => Strings.ContainsKey(key) || Ints.ContainsKey(key);

    public int GetInt(string key, int defaultValue) => Ints.GetValueOrDefault(key, defaultValue);

    public string GetString(string key, string defaultValue) => Strings.GetValueOrDefault(key, defaultValue);

    public void SetString(string key, string value) => Strings[key] = value;
}
