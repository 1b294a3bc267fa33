using Plinthos.Engine.Core;
using Plinthos.Model;

namespace Plinthos.Files;

/// <summary>Reads the legacy XML creation files of early versions; read only, never written.</summary>
public sealed class FromXMLFileCreationGetter : ICreationGetter
{
    private static readonly AppStatic<FromXMLFileCreationGetter> instanceSlot = new();
    private static FromXMLFileCreationGetter instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static FromXMLFileCreationGetter Instance => instance ??= new FromXMLFileCreationGetter();

    private FromXMLFileCreationGetter() => CreationLog.Singleton(this);

    /// <summary>
    /// The creation of the XML file at <paramref name="path"/>: <see cref="LoadingReturnedCode.FileNotFound"/>
    /// when it is missing, <see cref="LoadingReturnedCode.DeserialisationIssue"/> when it cannot be read.
    /// </summary>
    public LoadingReturnedCode LoadCreation(string path, out SavedData savedData)
    {
        var code = XmlFileHelpers.ReadFile(path, LegacyCreationXmlReader.Read, nameof(SavedData), out savedData);
        string tooLarge = code == LoadingReturnedCode.Success ? ElementTreeBounds.WhyTooLarge(savedData.Ges) : null;
        if (tooLarge == null) return code;
        Log.Error("Error during DeserializeXMLDataFromFile '" + path + "': " + tooLarge);
        savedData = null;
        return LoadingReturnedCode.Pb;
    }
}
