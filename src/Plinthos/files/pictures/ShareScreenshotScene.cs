using System.Numerics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.UI.Localization;
using Plinthos.UI.Sounds;

namespace Plinthos.Files.Pictures;

/// <summary>The share screen: the picture large, where it is saved, and the buttons to show its folder or pick another picture.</summary>
public class ShareScreenshotScene : BaseBehaviour
{
    public RectTransform ScreenShotSamplePictureBig;
    public Image BigPicture;
    public Text PathText;

    private Texture2D texture;
    private int exifOrientation = 1;

    public static ShareScreenshotScene Current => SceneGraph.Current?.FindObjectsOfType<ShareScreenshotScene>(true).FirstOrDefault();

    public Texture2D Texture => texture;

    public void SetTexture(Texture2D picture, int orientation, string path)
    {
        texture = picture;
        exifOrientation = orientation;
        if (BigPicture != null)
        {
            BigPicture.Texture = picture;
            BigPicture.Color = Color.White;
        }
        if (PathText != null && LocalizationManager.IsReady)
            PathText.Value = string.IsNullOrEmpty(path) ? "" : LocalizationManager.Instance.GetLocalizedValue("PictureSavedTo") + "\n" + path;
        UpdatePictureRatio();
    }

    /// <summary>A picked picture: turned by its tag, sized, then the share screen.</summary>
    public void Show(Texture2D picture, string path)
    {
        int orientation = ExifOrientationHelpers.RotateBackgroundIfNeeded(path, ScreenShotSamplePictureBig?.Transform, null);
        SetTexture(picture, orientation, path);
        EditorState.Screens.ShowShareScreenshotScene();
    }

    /// <summary>The large picture sized by the share preview rule, inside the screen.</summary>
    public void UpdatePictureRatio()
    {
        if (texture == null || ScreenShotSamplePictureBig == null) return;
        try
        {
            SharedPictureRatioComputer.GetWidthAndHeight(texture, exifOrientation, out float width, out float height);
            // Reference units (1080 × 1800 or 1800 × 1080) to the canvas's units.
            var canvas = ScreenShotSamplePictureBig.RootCanvas?.CanvasSize ?? new Vector2(Screen.Width, Screen.Height);
            float k = MathF.Min(canvas.X / SharedPictureRatioComputer.screenWidth, canvas.Y / SharedPictureRatioComputer.screenHeight) * 0.55f;
            ScreenShotSamplePictureBig.SizeDelta = new Vector2(width, height) * k;
        }
        catch (ArgumentException) { }
    }

    protected override void Update()
    {
        if (ScreenOrientationC.ScreenRatioHasChanged) UpdatePictureRatio();
    }

    public void CloseShareScreenshotScene()
    {
        SoundsController.Instance.PlayClickSound();
        EditorState.Screens.ShowInGameScene(false);
    }
}
