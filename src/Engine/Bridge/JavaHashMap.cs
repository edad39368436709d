namespace Engine.Bridge;

/// <summary>
/// A "java.util.HashMap" of strings handed to a Java call as one argument. The Java side sees its
/// entries in the order they were put; putting a key again replaces its value in place.
/// </summary>
public sealed class JavaHashMap
{
    private readonly List<KeyValuePair<string, string>> _entries = [];

    public IReadOnlyList<KeyValuePair<string, string>> Entries => _entries;

    public void Put(string key, string value)
    {
        var at = _entries.FindIndex(e => e.Key == key);
        if (at >= 0) _entries[at] = new(key, value);
        else _entries.Add(new(key, value));
    }
}
