using System.Text;
using System.Xml;
using System.Xml.Serialization;

namespace Plinthos.Files;

/// <summary>Writes records as XML files by the standard XML serialisation.</summary>
public static class XMLHelpers
{
    /// <summary>
    /// Serialises the record (root named after its type, one element per public field then per public
    /// read-write property, no indentation, the xsd and xsi namespace declarations) and replaces the file
    /// with it through a temporary file. The text is built in memory, so it declares utf-16, and is written
    /// as UTF-8 without byte-order mark; the readers expect exactly that. Failures are the caller's to catch.
    /// </summary>
    public static void SaveNotesInXMLFile<T>(T record, string path)
    {
        var serializer = new XmlSerializer(typeof(T));
        var text = new StringBuilder();
        using (var stringWriter = new StringWriter(text, System.Globalization.CultureInfo.InvariantCulture))
        using (var xmlWriter = XmlWriter.Create(stringWriter, new XmlWriterSettings { Indent = false }))
        {
            serializer.Serialize(xmlWriter, record);
        }
        SafeFileWriter.WriteAllBytes(path, new UTF8Encoding(false).GetBytes(text.ToString()));
    }
}
