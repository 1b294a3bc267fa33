using Google.FlatBuffers;
using Plinthos.Engine.Core;
using Plinthos.Engine.Device;
using Plinthos.Files.Schema;
using Plinthos.Menus;
using Plinthos.Model;

namespace Plinthos.Files;

/// <summary>
/// Reads creation files and the packaged built-in models. A file is read whole and viewed in place;
/// every table is checked against the buffer before it is read (<see cref="FlatBufferChecker"/>), so a
/// damaged file ends in a code and an error line, never in an exception or a read outside the buffer.
/// A damaged creation is skipped and the others of the file are still read. The cost of a read stays in
/// proportion to the file: files over <see cref="MaxCreationFileBytes"/> are refused unread, and a buffer whose
/// parts are shared to multiply the work is refused whole.
/// </summary>
public sealed class FromFlatDataCreationGetter : ICreationGetter
{
    private static readonly AppStatic<FromFlatDataCreationGetter> instanceSlot = new();
    private static FromFlatDataCreationGetter instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static FromFlatDataCreationGetter Instance => instance ??= new FromFlatDataCreationGetter();

    private FromFlatDataCreationGetter() => CreationLog.Singleton(this);

    /// <summary>The packaged resource of the built-in models.</summary>
    public const string ModelsResourcePath = "Creations/Models";

    private const string CreationExtension = ".qx3";
    private const string XmlExtension = ".xml";

    // Filled by the first successful read of the models resource and handed out as it is for the rest of the run.
    private List<SavedData> _allModels;

    /// <summary>
    /// The user creation of that name (with or without ".qx3"); its file name becomes the name as asked.
    /// Without binary file, the legacy XML creation of the same name. A blank name is logged and not found.
    /// </summary>
    public LoadingReturnedCode LoadCreation(string filename, out SavedData savedData)
    {
        savedData = null;
        if (string.IsNullOrWhiteSpace(filename))
        {
            Log.Error("Unexpected null name");
            return LoadingReturnedCode.FileNotFound;
        }
        string name = filename.EndsWith(CreationExtension, StringComparison.Ordinal) ? filename : filename + CreationExtension;
        string path = FileNameAndLocationManager.Join(CreationFileNamesAccessor.GetCreationsFolderPath(), name);
        if (path.Length > 0 && File.Exists(path))
        {
            var code = LoadCreationFromPath(path, out savedData);
            if (savedData != null) savedData.FileName = filename;
            return code;
        }
        Log.Error("LoadCreation " + filename + " path: '" + path + "' does not exist");
        return LoadFromXML(filename, out savedData);
    }

    /// <summary>The legacy XML creation of that name (with or without ".qx3") in the creations folder.</summary>
    public LoadingReturnedCode LoadFromXML(string filename, out SavedData savedData)
    {
        savedData = null;
        if (string.IsNullOrWhiteSpace(filename))
        {
            Log.Error("Unexpected null name");
            return LoadingReturnedCode.FileNotFound;
        }
        // The old file of "Castle.qx3" is "Castle.xml": a name with and without the binary extension names the same creation.
        string name = filename.EndsWith(CreationExtension, StringComparison.Ordinal) ? filename.Substring(0, filename.Length - CreationExtension.Length) : filename;
        string path = FileNameAndLocationManager.Join(CreationFileNamesAccessor.GetCreationsFolderPath(), name + XmlExtension);
        return FromXMLFileCreationGetter.Instance.LoadCreation(path, out savedData);
    }

    /// <summary>
    /// The first readable creation of the file, code 0. An unreadable file gives no document and code 5; a
    /// file that yields no creation gives a new empty document and code 3.
    /// </summary>
    public LoadingReturnedCode LoadCreationFromPath(string path, out SavedData savedData)
    {
        savedData = null;
        if (!TakeVersionRead(path, out var buffer, out var checkedStart) && LoadByteBuffer(path, out buffer) == LoadingReturnedCode.Pb)
            return LoadingReturnedCode.Pb;
        GetCreations(path, buffer, checkedStart, out var creations);
        if (creations != null && creations.Count > 0)
        {
            savedData = creations[0];
            return LoadingReturnedCode.Success;
        }
        savedData = new SavedData();
        return LoadingReturnedCode.savedDataNull;
    }

    /// <summary>
    /// The largest creation file the reader takes: many times the largest real creation (a hundred thousand
    /// elements make about 12 MB), and small enough that reading one never strains the device's memory.
    /// </summary>
    public const long MaxCreationFileBytes = 64L * 1024 * 1024;

    /// <summary>
    /// The whole file as a buffer; code 5 with an error line when it cannot be read or is larger than
    /// <see cref="MaxCreationFileBytes"/>. The size is judged before anything is read, and the first four bytes
    /// (the root's offset) before the rest: a file whose root lies outside it is handed on as those four bytes
    /// alone, for the reader to refuse without the rest ever being read.
    /// </summary>
    public LoadingReturnedCode LoadByteBuffer(string path, out ByteBuffer buffer)
    {
        var code = LoadBytes(path, out var bytes);
        buffer = bytes == null ? null : new ByteBuffer(bytes);
        return code;
    }

    // The bytes the version check of a creation read, kept for its load that comes right after, so that opening a
    // creation reads its file once: taken only for the same path while the file has the same size and time. When the
    // check found the root and the first creation sound, its checker comes along with what it had charged, and the
    // load goes on from there instead of checking that creation again.
    private (string Path, long Length, DateTime Written, byte[] Bytes, CheckedStart Checked) versionRead;

    // The checker of a buffer whose root and first creation passed, with the root's vector of creations.
    private sealed record CheckedStart(FlatBufferChecker Checker, ByteBuffer Buffer, int Vector, int Count, int First);

    private void KeepVersionRead(string path, byte[] bytes)
    {
        versionRead = default;
        if (bytes == null) return;
        try
        {
            var info = new FileInfo(path);
            versionRead = (path, info.Length, info.LastWriteTimeUtc, bytes, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException) { }
    }

    private bool TakeVersionRead(string path, out ByteBuffer buffer, out CheckedStart checkedStart)
    {
        buffer = null;
        checkedStart = null;
        var kept = versionRead;
        versionRead = default;
        if (kept.Bytes == null || kept.Path != path) return false;
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists || info.Length != kept.Length || info.LastWriteTimeUtc != kept.Written) return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException) { return false; }
        checkedStart = kept.Checked;
        buffer = checkedStart?.Buffer ?? new ByteBuffer(kept.Bytes);
        return true;
    }

    private LoadingReturnedCode LoadBytes(string path, out byte[] result)
    {
        result = null;
        try
        {
            if (string.IsNullOrEmpty(path)) throw new FileNotFoundException("empty path");
            // Only a regular file is opened: a named pipe would block the reader, a device never end.
            if (!Engine.Device.DataFiles.IsRegularFile(path))
                throw new InvalidDataException(File.Exists(path) || new FileInfo(path).LinkTarget != null ? "it is not a regular file" : "no such file");
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan);
            long length = stream.Length;
            if (length > MaxCreationFileBytes)
                throw new InvalidDataException("the file has " + length + " bytes, more than the " + MaxCreationFileBytes + " a creation file may have");
            if (length < 4)
            {
                result = ReadExactly(stream, new byte[length], 0);
                return LoadingReturnedCode.Success;
            }
            var header = ReadExactly(stream, new byte[4], 0);
            int root = BitConverter.ToInt32(header, 0);
            if (!BitConverter.IsLittleEndian) root = System.Buffers.Binary.BinaryPrimitives.ReverseEndianness(root);
            if (root < 4 || root >= length)
            {
                result = header;
                return LoadingReturnedCode.Success;
            }
            var bytes = new byte[length];
            header.CopyTo(bytes, 0);
            result = ReadExactly(stream, bytes, 4);
            return LoadingReturnedCode.Success;
        }
        catch (Exception e)
        {
            Log.Error("Error during read creation file '" + path + "'. " + e.Message);
            return LoadingReturnedCode.Pb;
        }
    }

    // Fills `bytes` from `from` to its end; a file that shrank meanwhile is an error, not a shorter buffer.
    private static byte[] ReadExactly(Stream stream, byte[] bytes, int from)
    {
        stream.ReadExactly(bytes, from, bytes.Length - from);
        return bytes;
    }

    /// <summary>
    /// Every readable creation of the buffer, in order; each damaged one is skipped with an error line naming
    /// its index. Code 5 when the root cannot be read, or when creations failed and none was read; otherwise 0
    /// (a file without creation gives an empty list). The path serves the messages only.
    /// </summary>
    /// <remarks>
    /// Every creation is checked before any is converted, so that a buffer whose parts are shared over and
    /// over (<see cref="FlatBufferChecker.OverBudget"/>) is refused whole, before it has cost anything. Text
    /// that is not valid UTF-8 is read with replacement characters and reported once for the file. Only the
    /// first error lines of a file are written one by one (<see cref="CreationReadLog"/>).
    /// </remarks>
    public LoadingReturnedCode GetCreations(string path, ByteBuffer buffer, out List<SavedData> savedDatas) =>
        GetCreations(path, buffer, null, out savedDatas);

    // With a checked start, the root and the first creation were checked by that checker over the same buffer: the
    // checks go on with it, charged and counted as one checker going through the whole buffer would be.
    private LoadingReturnedCode GetCreations(string path, ByteBuffer buffer, CheckedStart checkedStart, out List<SavedData> savedDatas)
    {
        savedDatas = null;
        var checker = checkedStart?.Checker ?? new FlatBufferChecker(buffer);
        int vector, count;
        if (checkedStart != null)
        {
            vector = checkedStart.Vector;
            count = checkedStart.Count;
        }
        else
        {
            try
            {
                if (!CreationsF.VerifyRoot(checker, out _, out vector, out count)) throw new InvalidDataException(checker.Failure);
            }
            catch (Exception e)
            {
                Log.Error("Exception during GetCreations of path '" + path + "'. " + e.Message);
                return LoadingReturnedCode.Pb;
            }
        }

        CreationReadLog.Begin();
        try
        {
            var positions = new int[count];
            var failures = new string[count];
            for (int i = 0; i < count; i++)
            {
                bool sound;
                if (i == 0 && checkedStart != null)
                {
                    positions[0] = checkedStart.First;
                    sound = true;
                }
                else sound = checker.Entry(vector, i, out positions[i]) && checker.Check(positions[i], CreationF.Verify);
                if (sound)
                {
                    try { failures[i] = CreationsConverter.WhyUnusable(new CreationF().__assign(positions[i], buffer)); }
                    catch (Exception e) { failures[i] = e.Message; }
                    continue;
                }
                if (checker.OverBudget)
                {
                    Log.Error("Exception during GetCreations of path '" + path + "'. " + checker.Failure);
                    return LoadingReturnedCode.Pb;
                }
                failures[i] = checker.Failure;
            }
            ReportInvalidTexts(checker, path);

            savedDatas = new List<SavedData>(count);
            int failed = 0;
            for (int i = 0; i < count; i++)
            {
                string failure = failures[i];
                if (failure == null)
                {
                    try
                    {
                        savedDatas.Add(CreationsConverter.ConvertCreationFToSavedData(new CreationF().__assign(positions[i], buffer)));
                        continue;
                    }
                    catch (Exception e)
                    {
                        failure = e.Message;
                    }
                }
                failed++;
                CreationReadLog.Error("Exception during GetCreation " + i + " of path '" + path + "'. " + failure);
            }
            return failed > 0 && savedDatas.Count == 0 ? LoadingReturnedCode.Pb : LoadingReturnedCode.Success;
        }
        finally
        {
            CreationReadLog.End(path);
        }
    }

    private static void ReportInvalidTexts(FlatBufferChecker checker, string path)
    {
        if (checker.InvalidTexts > 0)
            Log.Warning("The creation file '" + path + "' holds " + checker.InvalidTexts + " text(s) that are not valid UTF-8; they were read with replacement characters");
    }

    /// <summary>Every built-in model, read from the resource once per run.</summary>
    public LoadingReturnedCode LoadModels(string resourcePath, out List<SavedData> savedDatas)
    {
        if (_allModels != null)
        {
            savedDatas = _allModels;
            return LoadingReturnedCode.Success;
        }
        savedDatas = null;
        var bytes = PackagedResources.ReadBytes(resourcePath);
        if (bytes == null) return LoadingReturnedCode.Pb;
        var code = GetCreations(resourcePath, new ByteBuffer(bytes), out var models);
        if (code != LoadingReturnedCode.Success) return code;
        _allModels = models;
        savedDatas = models;
        return LoadingReturnedCode.Success;
    }

    /// <summary>The categories of the file's first creation, without building a document.</summary>
    public LoadingReturnedCode GetCategoryTypeFromFilePath(string path, out CategoriesManager.ModelData modelData)
    {
        modelData = CategoriesManager.ModelData.UndefinedModel;
        if (LoadByteBuffer(path, out var buffer) == LoadingReturnedCode.Pb) return LoadingReturnedCode.Pb;
        try
        {
            var checker = new FlatBufferChecker(buffer);
            if (!CreationsF.VerifyRoot(checker, out _, out int vector, out int count)) throw new InvalidDataException(checker.Failure);
            if (count == 0)
            {
                Log.Error("Warning in GetCategoryTypeFromFilePath. No creation found in filePath '" + path + "'");
                return LoadingReturnedCode.Pb;
            }
            modelData = CreationsConverter.GetModelData(ReadCreation(checker, buffer, vector, 0, out _));
            ReportInvalidTexts(checker, path);
            return LoadingReturnedCode.Success;
        }
        catch (Exception e)
        {
            modelData = CategoriesManager.ModelData.UndefinedModel;
            Log.Error("Exception during GetCategoryTypeFromFilePath. filePath: '" + path + "'" + e.Message);
            return LoadingReturnedCode.Pb;
        }
    }

    /// <summary>The data version of the file's first creation (0 when it has none); today's version when the file cannot tell.</summary>
    public LoadingReturnedCode GetDataVersionFromCreationData(string path, out int dataVersion)
    {
        dataVersion = Constants.CurrentDataVersion;
        if (LoadBytes(path, out var bytes) == LoadingReturnedCode.Pb)
        {
            versionRead = default;
            Log.Error("Error during GetDataVersionFromCreationData");
            return LoadingReturnedCode.Pb;
        }
        KeepVersionRead(path, bytes);
        var buffer = new ByteBuffer(bytes);
        try
        {
            var checker = new FlatBufferChecker(buffer);
            if (!CreationsF.VerifyRoot(checker, out _, out int vector, out int count)) throw new InvalidDataException(checker.Failure);
            if (count > 0)
            {
                dataVersion = ReadCreation(checker, buffer, vector, 0, out int position).DataVersion;
                if (versionRead.Bytes == bytes) versionRead.Checked = new CheckedStart(checker, buffer, vector, count, position);
            }
            return LoadingReturnedCode.Success;
        }
        catch (Exception e)
        {
            dataVersion = Constants.CurrentDataVersion;
            Log.Error("Exception during GetCreations of path '" + path + "'. " + e.Message);
            return LoadingReturnedCode.Pb;
        }
    }

    // Creation i of the checked root vector, itself checked whole before it is handed out.
    private static CreationF ReadCreation(FlatBufferChecker checker, ByteBuffer buffer, int vector, int index, out int position)
    {
        if (!checker.Entry(vector, index, out position) || !checker.Check(position, CreationF.Verify))
            throw new InvalidDataException(checker.Failure);
        return new CreationF().__assign(position, buffer);
    }
}
