using Google.FlatBuffers;
using Plinthos.Engine.Core;
using Plinthos.Files;
using Plinthos.Files.Schema;

namespace Plinthos.Help;

/// <summary>
/// Finds the help-lesson buffer (the packaged resource, or the authoring file when the local-file switch is
/// on), checks it and converts it. Every table is checked against the buffer before it is read, so a
/// damaged file is refused whole rather than read past its end.
/// </summary>
public sealed class FromFlatDataAnimationsLoader
{
    /// <summary>The largest local lessons file read: many times the packaged lessons.</summary>
    public const long MaxLocalFileBytes = 64L * 1024 * 1024;

    /// <summary>Reads the lessons; the list handed back is never null (codes: 0 read, 1 local file missing, 3 no lesson, 5 local read failed).</summary>
    public int LoadAnimationsFromFile(out List<AnimationQX3> animations)
    {
        ByteBuffer buffer;
        if (Constants.LoadFromLocalFile)
        {
            string path = FileNameAndLocationManager.GetAnimationsPath();
            if (!File.Exists(path))
            {
                animations = new List<AnimationQX3>();
                return (int)LoadingReturnedCode.FileNotFound;
            }
            try
            {
                var bytes = Engine.Device.DataFiles.ReadBounded(path, MaxLocalFileBytes, out var problem)
                    ?? throw new IOException(problem ?? "the file is gone");
                buffer = new ByteBuffer(bytes);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error("Error during read animation file '" + path + "'. " + e.Message);
                animations = new List<AnimationQX3>();
                return (int)LoadingReturnedCode.Pb;
            }
        }
        else
        {
            buffer = ResourceReader.ReadRessources(FieldNames.AnimationsPathInResources);
        }
        GetAnimations(buffer, out animations);
        if (animations.Count > 0) return (int)LoadingReturnedCode.Success;
        animations = new List<AnimationQX3>();
        return (int)LoadingReturnedCode.savedDataNull;
    }

    /// <summary>Identifier test, bounds check of every table, conversion; raises on a buffer that fails any of them.</summary>
    public int GetAnimations(ByteBuffer buffer, out List<AnimationQX3> animations)
    {
        if (buffer.Length - buffer.Position < 8 || !AnimationsF.AnimationsFBufferHasIdentifier(buffer))
            throw new InvalidDataException("Animation identifier test failed");
        var checker = new FlatBufferChecker(buffer);
        if (!AnimationsF.VerifyRoot(checker)) throw new InvalidDataException("Animation file is damaged: " + checker.Failure);
        animations = AnimationConverter.ConvertAnimationsFToAnimation(AnimationsF.GetRootAsAnimationsF(buffer));
        return (int)LoadingReturnedCode.Success;
    }
}
