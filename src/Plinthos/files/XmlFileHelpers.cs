using System.Xml;
using System.Xml.Serialization;
using Plinthos.Engine.Core;
using Plinthos.Engine.Device;

namespace Plinthos.Files;

/// <summary>
/// Reads XML files into records. Every reader is made with document types prohibited and no resolver,
/// so that a file can neither expand entities nor make the app fetch anything; every failure is a
/// returned code with an error line, never an exception. Each reader also bounds what a document may cost:
/// its characters (<see cref="DefaultMaxCharacters"/> unless the caller asks for fewer), the characters
/// entities may add (<see cref="MaxCharactersFromEntities"/>) and the nesting of its elements
/// (<see cref="MaxDepth"/>); a document beyond them is refused before it is loaded.
/// </summary>
public static class XmlFileHelpers
{
    /// <summary>The most characters an XML file of the app may hold: a legacy creation of well over 50,000 elements.</summary>
    public const long DefaultMaxCharacters = 64L * 1024 * 1024;

    /// <summary>The most characters entities may add to a document; with document types refused only character references remain.</summary>
    public const long MaxCharactersFromEntities = 64 * 1024;

    /// <summary>The deepest nesting accepted; the app's files are five levels deep.</summary>
    public const int MaxDepth = 32;

    /// <summary>The settings of every XML reader of the app: no document type, no resolver, bounded size.</summary>
    public static XmlReaderSettings SafeReaderSettings(long maxCharacters = DefaultMaxCharacters) => new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        IgnoreComments = true,
        IgnoreProcessingInstructions = true,
        IgnoreWhitespace = false,
        MaxCharactersInDocument = maxCharacters,
        MaxCharactersFromEntities = MaxCharactersFromEntities,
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
    /// <remarks>
    /// The file's size is judged before it is read: one of more than three bytes per allowed character holds
    /// more characters than <paramref name="maxCharacters"/>, in any encoding.
    /// </remarks>
    internal static LoadingReturnedCode ReadFile<T>(string path, Func<XmlReader, T> read, string typeName, out T record,
        long maxCharacters = DefaultMaxCharacters) where T : class
    {
        record = null;
        if (string.IsNullOrEmpty(path) || !File.Exists(path))
        {
            Log.Error("File does not exist: '" + path + "'");
            return LoadingReturnedCode.FileNotFound;
        }
        try
        {
            if (!DataFiles.IsRegularFile(path)) throw new XmlException("the file is not a regular file");
            long length = new FileInfo(path).Length;
            if (length > 3 * maxCharacters + 3)
                throw new XmlException("the file has " + length + " bytes, more than a document of " + maxCharacters + " characters can have");
            var bytes = DataFiles.ReadBounded(path, 3 * maxCharacters + 3, out string problem) ?? throw new XmlException("the file is not read: " + problem);
            // Read as the whole-file reader would: UTF-8 unless a byte-order mark names another encoding.
            using var text = new StreamReader(new MemoryStream(bytes), System.Text.Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
            record = ReadText(text.ReadToEnd(), read, maxCharacters);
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

    private static T ReadText<T>(string text, Func<XmlReader, T> read, long maxCharacters = DefaultMaxCharacters)
    {
        CheckDepth(text, maxCharacters);
        using var stringReader = new StringReader(text);
        using var reader = XmlReader.Create(stringReader, SafeReaderSettings(maxCharacters));
        return read(reader);
    }

    // A first pass that only walks the nodes: a document nested deeper than the app's files is refused at
    // the first node too deep, before a tree of it is ever built.
    private static void CheckDepth(string text, long maxCharacters)
    {
        using var stringReader = new StringReader(text);
        using var reader = XmlReader.Create(stringReader, SafeReaderSettings(maxCharacters));
        while (reader.Read())
            if (reader.Depth > MaxDepth) throw new XmlException("elements nested deeper than " + MaxDepth);
    }
}
