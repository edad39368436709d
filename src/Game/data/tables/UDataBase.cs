using System.Globalization;

/// <summary>
/// One row of a JSON table. <see cref="Values"/> keeps every column as text for look-ups by
/// column; numbers are written in the invariant culture so look-ups match under any regional settings.
/// </summary>
public abstract class UDataBase
{
    public Dictionary<string, string> Values { get; } = new(StringComparer.Ordinal);

    public int id { get; set; }

    public string name { get; set; } = "";

    public string dataType { get; set; } = "";

    /// <summary>Called once after the row is filled: records the columns as text and derives computed ones.</summary>
    public abstract void InitValues();

    public bool CheckProperty(string key, string value) =>
        Values.TryGetValue(key, out var text) && string.Equals(text, value, StringComparison.Ordinal);

    public void AddValue(string key, string value) => Values[key] = value;

    /// <summary>The comma-separated integers of the text; 0 where a part is not one.</summary>
    public int[] ParseToIntArray(string text) =>
        text.Split(',').Select(p => int.TryParse(p, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : 0).ToArray();

    /// <summary>Adds "id" and "name", the first columns of every row.</summary>
    protected void AddIdAndName()
    {
        AddValue("id", Text(id));
        AddValue("name", name);
    }

    protected static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    protected static string Text(float value) => value.ToString(CultureInfo.InvariantCulture);

    protected static string Text(bool value) => value.ToString();

    /// <summary>The raw text of a list column; a row without it cannot be used.</summary>
    protected static string Required(string? raw, string column) =>
        raw ?? throw new FormatException($"The row has no \"{column}\" column.");
}
