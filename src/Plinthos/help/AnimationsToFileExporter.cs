using Plinthos.Engine.Core;
using Plinthos.Files;

namespace Plinthos.Help;

/// <summary>Writes the lessons to "Animations.qx4" in the data folder, through a temporary file.</summary>
public static class AnimationsToFileExporter
{
    /// <summary>The bytes of the lessons file for these lessons.</summary>
    public static byte[] ToBytes(List<AnimationQX3> animations) => AnimationsFBBGenerator.GeneratedFBB(animations).SizedByteArray();

    public static void ExportAnimationsToFile(List<AnimationQX3> animations)
    {
        string path = FileNameAndLocationManager.GetAnimationsPath();
        try
        {
            SafeFileWriter.WriteAllBytes(path, ToBytes(animations));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error("Error during save animation file to '" + path + "'. " + e.Message);
        }
    }
}
