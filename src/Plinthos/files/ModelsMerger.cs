using Plinthos.Engine.Core;
using Plinthos.Model;

namespace Plinthos.Files;

/// <summary>Writes a list of creation documents somewhere: the models file, or the XML collection file.</summary>
public interface IExporter
{
    /// <summary>Writes the documents in list order; false when nothing was written.</summary>
    bool Export(List<SavedData> savedDatas);
}

/// <summary>Writes the documents as one creation file (one creation per model, no file identifier): the packaged models file.</summary>
public sealed class FlatFileExporter : IExporter
{
    public FlatFileExporter(string path) => Path = path;

    /// <summary>The models file written.</summary>
    public string Path { get; }

    public bool Export(List<SavedData> savedDatas)
    {
        Log.Info("FlatFileExporter Export to '" + Path + "'");
        if (string.IsNullOrWhiteSpace(Path))
        {
            Log.Error("FlatFileExporter has no file to write");
            return false;
        }
        Google.FlatBuffers.FlatBufferBuilder builder;
        try
        {
            builder = CreationsFBBGenerator.GenerateCreationsFBB(savedDatas);
        }
        catch (ArgumentOutOfRangeException e)
        {
            Log.Error("Cannot write the models file '" + Path + "'. " + e.Message);
            return false;
        }
        return FlatBufferCreationsSaver.ExportToFlatFile(builder, Path);
    }
}

/// <summary>Writes the documents as one XML document, the legacy collection file.</summary>
public sealed class XMLExporter : IExporter
{
    public XMLExporter(string path) => Path = path;

    /// <summary>The collection file written.</summary>
    public string Path { get; }

    public bool Export(List<SavedData> savedDatas)
    {
        try
        {
            XMLHelpers.SaveNotesInXMLFile(savedDatas, Path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException)
        {
            Log.Error("Cannot write the XML collection file '" + Path + "'. " + e.Message);
            return false;
        }
    }
}

/// <summary>
/// Gathers the creation files of a folder into one models file, after checking that every model has a
/// priority and that no two share a Guid. Any failure stops the merge before anything is written, so an
/// existing models file stays as it was.
/// </summary>
public static class ModelsMerger
{
    /// <summary>Gathers, checks and exports; true when the exporter wrote the file.</summary>
    public static bool MergeModels(string folder, IExporter exporter)
    {
        if (!GetDataToMerge(folder, out var savedDatas)) return false;
        if (!CheckData(savedDatas)) return false;
        return exporter.Export(savedDatas);
    }

    /// <summary>The documents of the folder's creation files, in the order of their names; null when the folder cannot be listed or a file cannot be read.</summary>
    public static List<SavedData> GetDataToMerge(string folder) => GetDataToMerge(folder, out var savedDatas) ? savedDatas : null;

    /// <summary>
    /// Every ".qx3" file directly in the folder but the auto-saved creation, its first creation read, named after
    /// the file and given a Guid when it has none. The files are taken in ordinal order of their names, so that
    /// the same folder always gives the same models file.
    /// </summary>
    public static bool GetDataToMerge(string folder, out List<SavedData> savedDatas)
    {
        savedDatas = new List<SavedData>();
        string[] files;
        try
        {
            files = Directory.GetFiles(folder).Where(f => f.EndsWith(FileNames.CreationFileExtension, StringComparison.Ordinal)).ToArray();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error("Cannot list the folder '" + folder + "'. " + e.Message);
            savedDatas = null;
            return false;
        }
        Array.Sort(files, StringComparer.Ordinal);
        Console.WriteLine(files.Length + " files");
        foreach (var path in files)
        {
            if (Path.GetFileName(path) == FileNames.AutoSavedFilename) continue;
            var code = FromFlatDataCreationGetter.Instance.LoadCreationFromPath(path, out var savedData);
            if (code != LoadingReturnedCode.Success)
            {
                Log.Error("failed to load data" + path);
                savedDatas = null;
                return false;
            }
            savedData.SetFileName(Path.GetFileNameWithoutExtension(path));
            if (savedData.SetGuidIfNull()) Log.Info("save data: " + path);
            savedDatas.Add(savedData);
        }
        return true;
    }

    /// <summary>Every document has a priority (checked first) and all Guids differ.</summary>
    public static bool CheckData(List<SavedData> savedDatas)
    {
        foreach (var savedData in savedDatas)
            if (!CheckPriority(savedData)) return false;
        return AllGuidAreDifferent(savedDatas);
    }

    /// <summary>One document has a priority.</summary>
    public static bool CheckData(SavedData savedData) => CheckPriority(savedData);

    /// <summary>A priority of 0 is an error naming the creation.</summary>
    public static bool CheckPriority(SavedData savedData)
    {
        if (savedData.Priority != 0) return true;
        Log.Error("Null Priority for " + savedData.CreationName + " " + savedData.FileName);
        return false;
    }

    /// <summary>Reports every group of documents sharing a Guid, once from each member; false when there is one.</summary>
    public static bool AllGuidAreDifferent(List<SavedData> savedDatas)
    {
        bool anyGroup = false;
        foreach (var savedData in savedDatas)
        {
            var same = savedDatas.Where(s => s.Guid == savedData.Guid).ToList();
            if (same.Count <= 1) continue;
            anyGroup = true;
            Log.Warning("Several creations with same Guid");
            foreach (var s in same)
                Log.Warning("creationsWithSameGuid: " + s.CreationName + " filename: " + s.FileName + " guid: " + s.Guid.ToString("D"));
        }
        if (!anyGroup) return true;
        Log.Error("models won't be generated because several creations have the same guid");
        return false;
    }
}

/// <summary>Gathers legacy XML creation files of a folder into one XML collection file, without checks.</summary>
public static class XmlFilesMerger
{
    public static bool MergeXmlFiles(string folder, IExporter exporter)
    {
        var savedDatas = GetDataToMerge(folder);
        return savedDatas != null && exporter.Export(savedDatas);
    }

    /// <summary>
    /// Every file directly in the folder read as an XML creation document (unreadable ones skipped), named after
    /// the file; a document without Guid gets one and is written back. Null when the folder cannot be listed.
    /// </summary>
    public static List<SavedData> GetDataToMerge(string folder)
    {
        string[] files;
        try
        {
            files = Directory.GetFiles(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error("Cannot list the folder '" + folder + "'. " + e.Message);
            return null;
        }
        Array.Sort(files, StringComparer.Ordinal);
        Console.WriteLine(files.Length + " files");
        var savedDatas = new List<SavedData>();
        foreach (var path in files)
        {
            if (XmlFileHelpers.DeserializeXMLDataFromFile<SavedData>(path, out var savedData) != LoadingReturnedCode.Success || savedData == null) continue;
            savedData.SetFileName(Path.GetFileNameWithoutExtension(path));
            if (savedData.SetGuidIfNull())
            {
                try { XMLHelpers.SaveNotesInXMLFile(savedData, path); }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
                {
                    Log.Error("Cannot write back '" + path + "'. " + e.Message);
                }
            }
            savedDatas.Add(savedData);
        }
        return savedDatas;
    }
}

/// <summary>
/// The developer's two merges. Their folder and files are given on the command line of a desktop build
/// (<see cref="Configure"/>); nothing is merged without them.
/// </summary>
public static class CreationsFilesMerger
{
    private static readonly AppStatic<string> sourceFolder = new(null);
    private static readonly AppStatic<string> modelsFilePath = new(null);
    private static readonly AppStatic<string> xmlFilePath = new(null);

    /// <summary>The folder of creation files merged.</summary>
    public static string SourceFolder => sourceFolder.Value;

    /// <summary>The models file written by <see cref="CreateModelsFlatFile"/>.</summary>
    public static string ModelsFilePath => modelsFilePath.Value;

    /// <summary>The collection file written by <see cref="CreateModelsXMLFile"/>.</summary>
    public static string XmlFilePath => xmlFilePath.Value;

    /// <summary>Sets the folder and the files of the merges (full paths).</summary>
    public static void Configure(string folder, string modelsFile, string xmlFile = null)
    {
        sourceFolder.Value = string.IsNullOrWhiteSpace(folder) ? null : Path.GetFullPath(folder);
        modelsFilePath.Value = string.IsNullOrWhiteSpace(modelsFile) ? null : Path.GetFullPath(modelsFile);
        xmlFilePath.Value = string.IsNullOrWhiteSpace(xmlFile) ? null : Path.GetFullPath(xmlFile);
    }

    /// <summary>True once a folder and a models file were given.</summary>
    public static bool IsConfigured => SourceFolder != null && ModelsFilePath != null;

    public static bool CreateModelsFlatFile()
    {
        Log.Info("CreateModelsFlatFile");
        if (!IsConfigured)
        {
            Log.Error("CreateModelsFlatFile: no source folder and models file were given");
            return false;
        }
        return ModelsMerger.MergeModels(SourceFolder, new FlatFileExporter(ModelsFilePath));
    }

    public static bool CreateModelsXMLFile()
    {
        Log.Info("CreateModelsXMLFile");
        if (SourceFolder == null || XmlFilePath == null)
        {
            Log.Error("CreateModelsXMLFile: no source folder and collection file were given");
            return false;
        }
        return XmlFilesMerger.MergeXmlFiles(SourceFolder, new XMLExporter(XmlFilePath));
    }
}
