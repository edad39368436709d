using System.Xml;
using System.Xml.Linq;

/// <summary>
/// Reads designer XML with document type declarations refused and no resolver, so a table can
/// never pull in an external entity, a file or a network address.
/// </summary>
internal static class SafeXml
{
    public static XmlReaderSettings Settings => new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        IgnoreComments = true,
    };

    public static XElement ParseRoot(string text)
    {
        using var reader = XmlReader.Create(new StringReader(text), Settings);
        return XDocument.Load(reader).Root ?? throw new XmlException("The table has no root element.");
    }
}
