using Plinthos.Engine.Core;
using System.Numerics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.UI;

namespace Plinthos.Files.Pictures;

/// <summary>The size and place of the corner model picture: a fixed share of the screen by the picture's and the screen's shapes.</summary>
public static class ModelPictureRatioComputer
{
    private static readonly AppStatic<float> widthCoeff = new(1f);
    private static readonly AppStatic<float> heightCoeff = new(1f);

    /// <summary>The corner picture's horizontal scale from the last sizing.</summary>
    public static float WidthCoeff { get => widthCoeff.Value; private set => widthCoeff.Value = value; }

    /// <summary>The corner picture's vertical scale from the last sizing.</summary>
    public static float HeightCoeff { get => heightCoeff.Value; private set => heightCoeff.Value = value; }

    /// <summary>Sizes the corner picture for the texture (screen pixels, node axes), with its coefficients.</summary>
    public static void GetWidthAndHeight(Texture2D texture, bool normalDirection, out float width, out float height, out float coeffW, out float coeffH)
    {
        bool picturePaysage = RawImageHelpers.GetIsPicturePaysageFormat(texture, normalDirection);
        float ratio = RawImageHelpers.GetPictureRatio(texture, normalDirection);
        bool screenPaysage = Screen.Height < Screen.Width;
        float w = Screen.Width;
        float s = Math.Max(1, ScreenOrientationC.ScreenSideAverageSize) / 1400f;
        if (picturePaysage && screenPaysage)
        {
            float gap = MathF.Abs(1f - ratio);
            float f = gap < 0.1f ? 1.2f : gap < 0.2f ? 1.1f : 1f;
            width = 0.4f * w / s;
            coeffW = 0.4f / f;
            coeffH = 0.65f / ratio / f;
        }
        else if (picturePaysage)
        {
            width = 0.65f * w / s;
            coeffW = 0.3f;
            coeffH = 0.44f / ratio;
        }
        else if (screenPaysage)
        {
            width = 0.21f * w / s;
            coeffW = 0.3f;
            coeffH = 0.5f / ratio;
            if (coeffH > 0.8f)
            {
                coeffW /= coeffH / 0.8f;
                coeffH = 0.8f;
            }
            coeffW *= 0.9f;
            coeffH *= 0.9f;
        }
        else
        {
            width = 0.4f * w / s;
            coeffW = 0.13f;
            coeffH = 0.4f;
        }
        height = width / ratio;
        RawImageHelpers.SwitchWidthHeightIfNeeded(ref width, ref height, normalDirection);
    }

    /// <summary>Sizes and places the corner picture and the model node for the texture and its orientation.</summary>
    public static void SetCornerPictureRatio(Texture2D texture, int orientation, RectTransform cornerPicture, RectTransform modelNode)
    {
        bool normal = RawImageHelpers.GetNormalDirection(orientation);
        GetWidthAndHeight(texture, normal, out float width, out float height, out float coeffW, out float coeffH);
        WidthCoeff = coeffW;
        HeightCoeff = coeffH;
        float scale = RawImageHelpers.CanvasScale(cornerPicture ?? modelNode);
        if (modelNode != null) modelNode.AnchoredPosition = normal ? Vector2.Zero : new Vector2(0f, -width / scale);
        if (cornerPicture == null) return;
        cornerPicture.AnchorMin = new Vector2(0.875f, 1f);
        cornerPicture.AnchorMax = new Vector2(0.875f, 1f);
        cornerPicture.SizeDelta = new Vector2(width, height) / scale;
        cornerPicture.AnchoredPosition = Vector2.Zero;
    }
}
