using System.Numerics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.UI;

namespace Plinthos.Files.Pictures;

/// <summary>
/// The proportions of a picture as it is shown (after its EXIF turn) against the screen's, and the rule
/// that makes a background picture cover the whole screen.
/// </summary>
public static class RawImageHelpers
{
    /// <summary>True for orientation values below 5 (no quarter turn); false for 5 to 8; an error for others.</summary>
    public static bool GetNormalDirection(int orientation)
    {
        if (orientation < 5) return true;
        if (orientation <= 8) return false;
        throw new ArgumentOutOfRangeException(nameof(orientation), "Not implemented for " + orientation);
    }

    /// <summary>The picture is shown wider than high (strictly).</summary>
    public static bool GetIsPicturePaysageFormat(Texture2D texture, bool normalDirection) =>
        normalDirection ? texture.Width > texture.Height : texture.Width < texture.Height;

    /// <summary>Shown width over shown height.</summary>
    public static float GetPictureRatio(Texture2D texture, bool normalDirection)
    {
        if (texture.Height == 0) throw new ArgumentOutOfRangeException(nameof(texture), "value should not be 0. extraInfo: 'texture.height'");
        if (texture.Width == 0) throw new ArgumentOutOfRangeException(nameof(texture), "value should not be 0. extraInfo: 'texture.width'");
        return normalDirection ? texture.Width / (float)texture.Height : texture.Height / (float)texture.Width;
    }

    /// <summary>Everything the sizing rules read of a picture and the screen.</summary>
    public static void GetInputs(Texture2D texture, int orientation, out bool isPicturePaysageFormat, out bool isScreenPaysage,
        out float pictureRatio, out float screenRatio, out bool normalDirection)
    {
        ArgumentNullException.ThrowIfNull(texture);
        normalDirection = GetNormalDirection(orientation);
        isPicturePaysageFormat = GetIsPicturePaysageFormat(texture, normalDirection);
        pictureRatio = GetPictureRatio(texture, normalDirection);
        if (Screen.Width == 0) throw new ArgumentOutOfRangeException(nameof(texture), "screen width is null");
        if (Screen.Height == 0) throw new ArgumentOutOfRangeException(nameof(texture), "screen height is null");
        screenRatio = Screen.Width / (float)Screen.Height;
        isScreenPaysage = Screen.Height < Screen.Width;
    }

    /// <summary>Exchanges the two when the picture is shown turned by a quarter turn.</summary>
    public static void SwitchWidthHeightIfNeeded(ref float width, ref float height, bool normalDirection)
    {
        if (!normalDirection) (width, height) = (height, width);
    }

    /// <summary>
    /// The size in screen pixels, in the node's own (turned) axes, at which the picture covers the screen:
    /// full height when it is relatively wider than the screen, full width otherwise.
    /// </summary>
    public static void GetWidthAndHeight(Texture2D texture, int orientation, out float width, out float height)
    {
        GetInputs(texture, orientation, out bool picturePaysage, out bool screenPaysage, out float pictureRatio, out float screenRatio, out bool normal);
        bool fullHeight = picturePaysage
            ? !(screenPaysage && pictureRatio <= screenRatio)
            : !screenPaysage && pictureRatio > screenRatio;
        if (fullHeight)
        {
            height = Screen.Height;
            width = height * pictureRatio;
        }
        else
        {
            width = Screen.Width;
            height = width / pictureRatio;
        }
        SwitchWidthHeightIfNeeded(ref width, ref height, normal);
    }

    /// <summary>The background cover rule: the node centred in its parent at the covering size.</summary>
    public static void FitPicture(Image picture, RectTransform node, int orientation)
    {
        if (picture == null || picture.MainTexture == null || node == null) return;
        GetWidthAndHeight(picture.MainTexture, orientation, out float width, out float height);
        node.AnchorMin = new Vector2(0.5f, 0.5f);
        node.AnchorMax = new Vector2(0.5f, 0.5f);
        node.AnchoredPosition = Vector2.Zero;
        node.SizeDelta = new Vector2(width, height) / CanvasScale(node);
    }

    /// <summary>Canvas units per screen pixel of the node's canvas (1 without one).</summary>
    public static float CanvasScale(RectTransform node)
    {
        float scale = node?.RootCanvas?.ScaleFactor ?? 1f;
        return scale > 0 ? scale : 1f;
    }
}
