/*
 * Turns a table's JSON text into one string dictionary per row, which IUDataParser.LoadConfig
 * hands to Parse. A wrong shape throws a FormatException, which UDataManager.Read catches to drop
 * that table.
 */
using System.Text.Json;

/// <summary>The JSON side of the row tables: an array of objects whose values become text.</summary>
internal static class UDataJson
{
    public static List<Dictionary<string, string>> ReadRows(string text)
    {
        using var document = JsonDocument.Parse(text);
        if (document.RootElement.ValueKind != JsonValueKind.Array)
            throw new FormatException("The table's top level is not an array.");
        var rows = new List<Dictionary<string, string>>();
        foreach (var element in document.RootElement.EnumerateArray())
        {
            if (element.ValueKind != JsonValueKind.Object) throw new FormatException("A row of the table is not an object.");
            var row = new Dictionary<string, string>(StringComparer.Ordinal);
            // Strings lose their quotes and other values keep their JSON spelling, so 1.50 gives
            // "1.50" and true gives "true"; a repeated name keeps its last value.
            foreach (var property in element.EnumerateObject())
                row[property.Name] = property.Value.ValueKind == JsonValueKind.String ? property.Value.GetString()! : property.Value.GetRawText();
            rows.Add(row);
        }
        return rows;
    }
}
