using System.Globalization;
using System.Reflection;
using Engine.Content;

/// <summary>
/// Reads one JSON table into rows of its row class. Values arrive as text and are stored by the
/// member's type: numbers in the invariant culture, a bool as the integer 1 for true.
/// </summary>
public abstract class IUDataParser
{
    protected TextAsset? data;

    protected Type? type;

    public abstract List<UDataBase> Data { get; }

    public virtual IUDataParser Init(Type type, TextAsset data)
    {
        this.type = type;
        this.data = data;
        return this;
    }

    public abstract UDataBase Parse(Dictionary<string, string> row);

    public abstract void Add(UDataBase row);

    /// <summary>Parses every row of the table; an error fails the whole table.</summary>
    public void LoadConfig()
    {
        var text = data?.Text ?? "";
        if (text.Length == 0) return;
        foreach (var row in UDataJson.ReadRows(text)) Add(Parse(row));
    }

    /// <summary>Stores the text in the property of that name; false when there is none.</summary>
    public static bool SetPropertyValue(object target, string name, string text, bool nonPublic = false)
    {
        if (target.GetType().GetProperty(name, Flags(nonPublic)) is not { CanWrite: true } property) return false;
        property.SetValue(target, GetValue(property.PropertyType, text));
        return true;
    }

    /// <summary>Stores the text in the member of that name, a property before a field; absent members are ignored.</summary>
    public static void SetFieldValue(object target, string name, string text, bool nonPublic = false)
    {
        if (SetPropertyValue(target, name, text, nonPublic)) return;
        if (target.GetType().GetField(name, Flags(nonPublic)) is { } field) field.SetValue(target, GetValue(field.FieldType, text));
    }

    /// <summary>The text converted for a member of that type; any other type gets the text itself.</summary>
    public static object GetValue(Type memberType, string text)
    {
        if (memberType == typeof(string)) return text;
        if (memberType == typeof(float)) return float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
        if (memberType == typeof(int)) return ParseInt(text);
        if (memberType == typeof(bool)) return ParseInt(text) == 1;
        return text;
    }

    protected static bool HasNonPublicMember(Type type, string name)
    {
        var flags = Flags(nonPublic: true);
        return type.GetProperty(name, flags) is not null || type.GetField(name, flags) is not null;
    }

    private static BindingFlags Flags(bool nonPublic) =>
        BindingFlags.Instance | (nonPublic ? BindingFlags.NonPublic : BindingFlags.Public);

    private static int ParseInt(string text) => int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);
}
