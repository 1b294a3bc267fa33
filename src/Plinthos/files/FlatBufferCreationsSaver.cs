using Google.FlatBuffers;
using Plinthos.Engine.Core;
using Plinthos.Model;

namespace Plinthos.Files;

/// <summary>Writes creation documents and finished builders as files.</summary>
public static class FlatBufferCreationsSaver
{
    private static readonly AppStatic<bool> wasWarningSentSlot = new();
    private static bool wasWarningSent { get => wasWarningSentSlot.Value; set => wasWarningSentSlot.Value = value; }
    private static readonly AppStatic<bool> trackedSlot = new();
    private static bool tracked { get => trackedSlot.Value; set => trackedSlot.Value = value; }

    /// <summary>A failed write was already reported in this run.</summary>
    public static bool WasWarningSent => wasWarningSent;

    /// <summary>
    /// Writes one document as the whole file at <paramref name="path"/>; a document without file name gets
    /// the empty one. True when the file was written. A document holding a value the file cannot store as it
    /// is (a kinematic number outside the kinematic types) is not written, with an error line; the file that
    /// was there stays as it was.
    /// </summary>
    public static bool SaveInFile(SavedData savedData, string path)
    {
        savedData.FileName ??= "";
        FlatBufferBuilder builder;
        try
        {
            builder = CreationsFBBGenerator.GenerateCreationsFBB(savedData);
        }
        catch (ArgumentOutOfRangeException e)
        {
            Log.Error("Cannot save creation file '" + path + "'. " + e.Message);
            return false;
        }
        return ExportToFlatFile(builder, path);
    }

    /// <summary>
    /// Writes the finished bytes of a builder as the whole file at <paramref name="path"/>, through a
    /// temporary file that then replaces the old one. Nothing is written when the free-space guard refuses.
    /// The first failed write of the run is logged and shown to the user; the result tells the caller
    /// whether the file was written, every time.
    /// </summary>
    public static bool ExportToFlatFile(FlatBufferBuilder builder, string path)
    {
        if (OutOfMemoryManager.IsOutOfMemoryDisplayMessage()) return false;
        try
        {
            var buffer = builder.DataBuffer;
            var bytes = buffer.ToArraySegment(buffer.Position, buffer.Length - buffer.Position);
            SafeFileWriter.WriteAllBytes(path, bytes.Array, bytes.Offset, bytes.Count);
            return true;
        }
        catch (Exception e)
        {
            if (wasWarningSent) return false;
            if (!tracked)
            {
                tracked = true;
                AppScope.OnReset(() => { wasWarningSent = false; tracked = false; });
            }
            wasWarningSent = true;
            Log.Info("Error during save creation file '" + path + "'. " + e);
            CreationFileNeighbours.ShowOutOfMemoryOrNoAccessMessage();
            return false;
        }
    }
}
