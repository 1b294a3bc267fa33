using MetadataExtractor;
using MetadataExtractor.Formats.Exif;
using Plinthos.Engine.Core;
using Plinthos.Engine.Scene;

namespace Plinthos.Files.Pictures;

/// <summary>
/// Turns a picture's node by the picture's EXIF orientation tag (274), so that a photo stored sideways or
/// upside down shows upright. A picture without the tag, or one the EXIF reader cannot read, shows as stored.
/// </summary>
public static class ExifOrientationHelpers
{
    /// <summary>The EXIF orientation tag.</summary>
    public const int OrientationTag = 0x0112;

    private static readonly AppStatic<bool> failureLogged = new(false);

    /// <summary>
    /// Resets both nodes (the second may be null), reads the picture's orientation and applies it to them;
    /// returns the value applied (1 when there is none or it cannot be read).
    /// </summary>
    public static int RotateBackgroundIfNeeded(string filePath, Transform node, Transform secondNode)
    {
        InitTransform(node);
        if (secondNode != null) InitTransform(secondNode);
        // A picture that is not there has no orientation to read.
        if (string.IsNullOrWhiteSpace(filePath) || !File.Exists(filePath)) return 1;
        int orientation;
        try
        {
            if (!GetOrientation(filePath, out orientation)) return 1;
        }
        catch (Exception e) when (e is ImageProcessingException or IOException or UnauthorizedAccessException or MetadataException
                                      or ArgumentException or InvalidOperationException or IndexOutOfRangeException or NotSupportedException)
        {
            // Only the first of a run: a folder of odd pictures does not flood the log.
            if (!failureLogged.Value) Log.Warning("Error during GetOrientation of picture '" + filePath + "'. " + e.Message);
            failureLogged.Value = true;
            return 1;
        }
        SetRotationToTransform(orientation, node);
        if (secondNode != null) SetRotationToTransform(orientation, secondNode);
        return orientation;
    }

    /// <summary>The orientation value of the picture's main image directory; false when the picture has none. Throws when the file cannot be read.</summary>
    public static bool GetOrientation(string filePath, out int orientation)
    {
        orientation = 1;
        var directories = ImageMetadataReader.ReadMetadata(filePath);
        var main = directories.OfType<ExifIfd0Directory>().FirstOrDefault();
        if (main == null || !main.TryGetInt32(OrientationTag, out int value)) return false;
        orientation = value;
        return true;
    }

    /// <summary>
    /// Applies an orientation value to a node (values outside 1..8 apply nothing). The stored picture is
    /// mirrored first, in its own axes, then turned, as the EXIF standard describes each value.
    /// </summary>
    public static void SetRotationToTransform(int orientation, Transform node)
    {
        if (node == null) return;
        switch (orientation)
        {
            case 2: Mirorer.MirrorVertically(node); break;
            case 3: Rotor.RotatePicture(node, 180f); break;
            case 4: Mirorer.MirrorHoryzontally(node); break;
            case 5:
                Rotor.RotatePictureLeft(node);
                Mirorer.MirrorVertically(node);
                break;
            case 6: Rotor.RotatePictureRight(node); break;
            case 7:
                Rotor.RotatePictureRight(node);
                Mirorer.MirrorVertically(node);
                break;
            case 8: Rotor.RotatePictureLeft(node); break;
        }
    }

    /// <summary>No turn, scale 1.</summary>
    public static void InitTransform(Transform node)
    {
        if (node == null) return;
        node.LocalRotation = System.Numerics.Quaternion.Identity;
        node.LocalScale = System.Numerics.Vector3.One;
    }
}
