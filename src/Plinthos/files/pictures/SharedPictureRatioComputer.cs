using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;

namespace Plinthos.Files.Pictures;

/// <summary>The size of the large picture of the share screen: a framed preview in reference units.</summary>
public static class SharedPictureRatioComputer
{
    /// <summary>The reference screen size of the last sizing (1080 × 1800 in portrait, 1800 × 1080 otherwise).</summary>
    private static readonly AppStatic<float> screenWidthSlot = new();
    public static float screenWidth { get => screenWidthSlot.Value; private set => screenWidthSlot.Value = value; }
    private static readonly AppStatic<float> screenHeightSlot = new();
    public static float screenHeight { get => screenHeightSlot.Value; private set => screenHeightSlot.Value = value; }

    /// <summary>The preview's size in reference units, in the node's own (turned) axes.</summary>
    public static void GetWidthAndHeight(Texture2D texture, int orientation, out float width, out float height)
    {
        RawImageHelpers.GetInputs(texture, orientation, out bool picturePaysage, out bool screenPaysage, out float pictureRatio, out float screenRatio, out bool normal);
        bool narrow = Screen.Width < Screen.Height;
        screenWidth = narrow ? 1080f : 1800f;
        screenHeight = narrow ? 1800f : 1080f;
        if (picturePaysage && screenPaysage)
        {
            height = screenHeight * (screenRatio >= pictureRatio ? 0.6f : 0.74f);
            width = height * pictureRatio;
        }
        else if (picturePaysage)
        {
            width = screenWidth * 0.95f;
            height = width / pictureRatio;
        }
        else if (screenPaysage)
        {
            height = screenHeight * 0.66f;
            width = height * pictureRatio;
        }
        else if (screenRatio >= pictureRatio)
        {
            height = screenHeight * 0.6f;
            width = height * pictureRatio;
        }
        else
        {
            width = screenWidth * 0.7f;
            height = width / pictureRatio;
        }
        RawImageHelpers.SwitchWidthHeightIfNeeded(ref width, ref height, normal);
    }
}
