using System.Text;
using System.Xml;
using System.Xml.Serialization;
using Engine.Content;

/// <summary>
/// The engagement features' data reader. Here, the whole-resource XML reader: the platform's
/// serializer fills a record type from a table's text.
/// </summary>
public partial class DataManager
{
    private const string XmlExtension = ".xml";

    /// <summary>The resource read as a T; null when there is no such resource. Serializer errors reach the caller.</summary>
    public static T? ReadXMLData<T>(string path)
        where T : class
    {
        if (path.EndsWith(XmlExtension, StringComparison.Ordinal)) path = path[..^XmlExtension.Length];
        if (Resources.Load<TextAsset>(path) is not { } asset) return null;
        using var stream = new MemoryStream(Encoding.UTF8.GetBytes(asset.Text));
        using var reader = XmlReader.Create(stream, SafeXml.Settings);
        var result = new XmlSerializer(typeof(T)).Deserialize(reader);
        return result switch
        {
            null => null,
            T value => value,
            _ => throw new InvalidOperationException($"The table {path} holds a {result.GetType().Name}, not a {typeof(T).Name}."),
        };
    }
}
