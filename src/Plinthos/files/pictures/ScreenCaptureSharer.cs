using Plinthos.Engine.Core;
using Plinthos.Engine.Device;

namespace Plinthos.Files.Pictures;

/// <summary>The picture to share: the last one saved to the gallery, or a picture the user picked to share.</summary>
public sealed class ScreenCaptureSharer
{
    private static readonly AppStatic<ScreenCaptureSharer> instanceSlot = new();
    private static ScreenCaptureSharer instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static ScreenCaptureSharer Instance => instance ??= new ScreenCaptureSharer();

    private ScreenCaptureSharer() => CreationLog.Singleton(this);

    private static readonly AppStatic<string> path = new("");

    /// <summary>The file to share; empty until a picture was saved or picked.</summary>
    public static string Path { get => path.Value; set => path.Value = value ?? ""; }

    /// <summary>Shares the picture: on the desktop its folder is shown; nothing when the file is gone.</summary>
    public bool ShareScreenShot() => Share.RevealFile(Path);

    /// <summary>The chooser, to share another picture.</summary>
    public void AccessGalleryToGetPictureToShare()
    {
        var chooser = PictureChooserPanel.Current;
        if (chooser == null || chooser.IsOpen) return;
        chooser.Open(OnPictureSelected);
    }

    /// <summary>A picked picture becomes the one to share and shows on the share screen.</summary>
    public void OnPictureSelected(string selectedPicturePath)
    {
        if (string.IsNullOrWhiteSpace(selectedPicturePath)) return;
        var texture = PicturesHelpers.GetTextureFromPath(selectedPicturePath);
        if (texture == null)
        {
            Log.Error("texture not found");
            return;
        }
        Path = selectedPicturePath;
        var sample = ScreenshotSamplePicManager.Current;
        sample?.SetScreenshotPicture(texture);
        ShareScreenshotScene.Current?.Show(texture, selectedPicturePath);
    }
}
