using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Xml.Linq;
using Engine.Content;

/// <summary>
/// Turns XML designer tables into records by field name: each row is an element of the root whose
/// attributes fill the record's public fields of the same name. Numbers are read in the invariant
/// culture, so a table reads the same under any regional settings. Errors reach the caller.
/// </summary>
public static class LoadDatas
{
    private const string ConfigPrefix = "ConfigData/";

    /// <summary>The rows tagged <paramref name="tag"/> that have at least one attribute, in document order.</summary>
    public static List<T> LoadData<T>(string xmlName, string tag)
        where T : new()
    {
        var fields = typeof(T).GetFields(BindingFlags.Public | BindingFlags.Instance);
        var list = new List<T>();
        foreach (var row in ReadData(xmlName).Elements())
        {
            if (!row.HasAttributes || row.Name.LocalName != tag) continue;
            var record = new T();
            foreach (var field in fields)
                if (row.Attribute(field.Name) is { } attribute) field.SetValue(record, Convert(attribute.Value, field.FieldType));
            list.Add(record);
        }
        return list;
    }

    /// <summary>
    /// The rows tagged <paramref name="tag"/> keyed by the integer attribute named like T's first
    /// public field; a later row with a key replaces the earlier one. Every array here is of integers.
    /// </summary>
    public static Dictionary<int, T> LoadDataToDic<T>(string xmlName, string tag)
        where T : new()
    {
        var fields = typeof(T).GetFields(BindingFlags.Public | BindingFlags.Instance);
        if (fields.Length == 0) throw new InvalidOperationException($"{typeof(T).Name} has no public field to key its rows by.");
        var map = new Dictionary<int, T>();
        foreach (var row in ReadData(xmlName).Elements().Where(r => r.Name.LocalName == tag))
        {
            var record = new T();
            foreach (var field in fields)
            {
                if (row.Attribute(field.Name) is not { } attribute) continue;
                var value = field.FieldType.IsArray ? StringToArray(attribute.Value) : Convert(attribute.Value, field.FieldType);
                field.SetValue(record, value);
            }
            map[ParseInt(KeyText(row, fields[0].Name))] = record;
        }
        return map;
    }

    /// <summary>For each row of the tag, the integer of its key attribute mapped to that of its value attribute; a repeated key fails.</summary>
    public static Dictionary<int, int> LoadSingleData(string xmlName, string tag, string keyName, string valueName)
    {
        var map = new Dictionary<int, int>();
        foreach (var row in ReadData(xmlName).Elements().Where(r => r.Name.LocalName == tag))
            map.Add(ParseInt(KeyText(row, keyName)), ParseInt(KeyText(row, valueName)));
        return map;
    }

    /// <summary>The root element of a table resource; the "ConfigData/" prefix names the same resource.</summary>
    public static XElement ReadData(string xmlName) => DownloaderXml(xmlName.Replace(ConfigPrefix, "", StringComparison.Ordinal));

    public static XElement DownloaderXml(string path)
    {
        var asset = Resources.Load<TextAsset>(path) ?? throw new FileNotFoundException($"There is no table resource \"{path}\".");
        return SafeXml.ParseRoot(asset.Text);
    }

    public static int[] StringToArray(string text) =>
        IsEmptyList(text) ? [] : text.Split(',').Select(ParseInt).ToArray();

    public static float[] StringToFloatArray(string text) =>
        IsEmptyList(text) ? [] : text.Split(',').Select(p => float.Parse(p, NumberStyles.Float, CultureInfo.InvariantCulture)).ToArray();

    /// <summary>The comma-separated parts as they are.</summary>
    public static List<string> StringToStringList(string text) => IsEmptyList(text) ? [] : [.. text.Split(',')];

    /// <summary>The parts that are integers; the others are skipped.</summary>
    public static List<int> StringToList(string text)
    {
        var list = new List<int>();
        foreach (var part in text.Split(','))
            if (int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)) list.Add(value);
        return list;
    }

    public static bool IntToBool(int value) => value != 0;

    private static object? Convert(string text, Type type)
    {
        if (type == typeof(int[])) return StringToArray(text);
        if (type == typeof(string[])) return IsEmptyList(text) ? Array.Empty<string>() : text.Split(',');
        if (type == typeof(float[])) return StringToFloatArray(text);
        if (type.IsGenericType) return ToList(text, type);
        if (type == typeof(bool)) return text is "true" or "false" ? text == "true" : IntToBool(ParseInt(text));
        return System.Convert.ChangeType(text, type, CultureInfo.InvariantCulture);
    }

    // Lists of texts keep their parts (a duplicate reward is text); any other list takes the integers.
    private static IList ToList(string text, Type type)
    {
        var list = (IList)(Activator.CreateInstance(type) ?? throw new InvalidOperationException($"Cannot create a {type.Name}."));
        var items = type.GetGenericArguments() is [var element] && element == typeof(string)
            ? StringToStringList(text).Cast<object>()
            : StringToList(text).Cast<object>();
        foreach (var item in items) list.Add(item);
        return list;
    }

    private static bool IsEmptyList(string text) => text.Length == 0;

    private static int ParseInt(string text) => int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);

    private static string KeyText(XElement row, string name) =>
        row.Attribute(name)?.Value ?? throw new FormatException($"A row of {row.Name.LocalName} has no attribute {name}.");
}
