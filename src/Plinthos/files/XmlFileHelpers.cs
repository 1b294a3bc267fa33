using System.Xml;
using System.Xml.Serialization;
using Plinthos.Engine.Core;
using Plinthos.Engine.Device;

namespace Plinthos.Files;

/// <summary>
/// Reads XML files into records. Every reader is made with document types prohibited and no resolver,
/// so that a file can neither expand entities nor make the app fetch anything; every failure is a
/// returned code with an error line, never an exception.
/// </summary>
public static class XmlFileHelpers
{
    /// <summary>The settings of every XML reader of the app: no document type, no resolver.</summary>
    public static XmlReaderSettings SafeReaderSettings() => new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        IgnoreComments = true,
        IgnoreProcessingInstructions = true,
        IgnoreWhitespace = false,
    };

    /// <summary>
    /// Reads the file as a record of type <typeparamref name="T"/> by the standard XML serialisation.
    /// <see cref="LoadingReturnedCode.FileNotFound"/> for a missing file (an empty path counts as one),
    /// <see cref="LoadingReturnedCode.DeserialisationIssue"/> for anything that cannot be read; the record is then null.
    /// </summary>
    public static LoadingReturnedCode DeserializeXMLDataFromFile<T>(string path, out T record) where T : class =>
        ReadFile(path, reader => (T)new XmlSerializer(typeof(T)).Deserialize(reader), typeof(T).Name, out record);

    /// <summary>The same for an XML text packaged with the app.</summary>
    public static LoadingReturnedCode DeserializeXMLDataFromResources<T>(string resourcePath, out T record) where T : class
    {
        record = null;
        try
        {
            string text = PackagedResources.ReadText(resourcePath) ?? throw new FileNotFoundException("no resource '" + resourcePath + "'");
            record = ReadText(text, reader => (T)new XmlSerializer(typeof(T)).Deserialize(reader));
            return LoadingReturnedCode.Success;
        }
        catch (Exception e)
        {
            record = null;
            Log.Error("Error during DeserializeXMLDataFromResources '" + resourcePath + "'" + e + " type T: " + typeof(T).Name);
            return LoadingReturnedCode.DeserialisationIssue;
        }
    }

    /// <summary>
    /// Reads the file at <paramref name="path"/> as text (a byte-order mark decides the encoding, UTF-8
    /// otherwise; the XML declaration's encoding is not trusted, since files are written as UTF-8 under a
    /// utf-16 declaration) and hands a safe reader over it to <paramref name="read"/>.
    /// </summary>
    internal static LoadingReturnedCode ReadFile<T>(string path, Func<XmlReader, T> read, string typeName, out T record) where T : class
    {
        record = null;
        if (string.IsNullOrEmpty(path) || !File.Exists(path))
        {
            Log.Error("File does not exist: '" + path + "'");
            return LoadingReturnedCode.FileNotFound;
        }
        try
        {
            record = ReadText(File.ReadAllText(path), read);
            if (record == null) throw new InvalidDataException("the file holds no " + typeName);
            return LoadingReturnedCode.Success;
        }
        catch (Exception e)
        {
            record = null;
            Log.Error("Error during DeserializeXMLDataFromFile '" + path + "'" + e + " type T: " + typeName);
            return LoadingReturnedCode.DeserialisationIssue;
        }
    }

    private static T ReadText<T>(string text, Func<XmlReader, T> read)
    {
        using var stringReader = new StringReader(text);
        using var reader = XmlReader.Create(stringReader, SafeReaderSettings());
        return read(reader);
    }
}
