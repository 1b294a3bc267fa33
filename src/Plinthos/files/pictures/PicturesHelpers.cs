using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.UI;

namespace Plinthos.Files.Pictures;

/// <summary>Picture files into textures and sprites.</summary>
public static class PicturesHelpers
{
    /// <summary>Files larger than this are not read as pictures (bytes).</summary>
    public const long MaxPictureFileBytes = 40L * 1024 * 1024;

    /// <summary>Pictures with more pixels than this are not decoded (a 8000 × 6000 photo is 48 million).</summary>
    public const long MaxPicturePixels = 64L * 1000 * 1000;

    /// <summary>
    /// The picture of a PNG or JPG file, or null for a blank path, a missing, too large or unreadable file,
    /// or data the decoder refuses; a failure to read is logged once per call.
    /// </summary>
    public static Texture2D GetTextureFromPath(string filePath)
    {
        if (string.IsNullOrWhiteSpace(filePath) || !File.Exists(filePath)) return null;
        try
        {
            var bytes = Engine.Device.DataFiles.ReadBounded(filePath, MaxPictureFileBytes, out var problem);
            if (bytes == null)
            {
                Log.Warning("Picture file not read '" + filePath + "': " + problem);
                return null;
            }
            var texture = new Texture2D(2, 2, Path.GetFileNameWithoutExtension(filePath));
            if (!texture.LoadImage(bytes, MaxPicturePixels))
            {
                Log.Warning("Picture file could not be decoded '" + filePath + "'");
                return null;
            }
            return texture;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Error during read picture file '" + filePath + "'. " + e.Message);
            return null;
        }
    }

    /// <summary>A sprite over the whole texture, pivot at its lower-left corner; null without a texture.</summary>
    public static Sprite GetSpriteFromTexture(Texture2D texture, string modelName, float pixelsPerUnit)
    {
        if (texture == null) return null;
        return Sprite.Create(texture, new Rect(0, 0, texture.Width, texture.Height), Vector2.Zero, pixelsPerUnit);
    }

    /// <summary>The sprite of the picture file at 100 pixels per unit, or null.</summary>
    public static Sprite GetSpriteFromPath(string filePath) => GetSpriteFromTexture(GetTextureFromPath(filePath), "", 100f);

    /// <summary>Width over height of the texture; 1 without a texture or with a zero height.</summary>
    public static float Ratio(Texture2D texture) => texture == null || texture.Height == 0 ? 1f : texture.Width / (float)texture.Height;
}
