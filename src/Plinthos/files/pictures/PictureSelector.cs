using Plinthos.Engine.Core;
using Plinthos.UI.Messages;

namespace Plinthos.Files.Pictures;

/// <summary>Picks a picture of the user's for the background or the corner model picture, and keeps a copy of it with the creation.</summary>
public sealed class PictureSelector
{
    private static readonly AppStatic<PictureSelector> instanceSlot = new();
    private static PictureSelector instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static PictureSelector Instance => instance ??= new PictureSelector();

    private PictureSelector() => CreationLog.Singleton(this);

    /// <summary>What the next picked picture is for.</summary>
    public PictureOpenType openType = PictureOpenType.ForBackground;

    /// <summary>The extensions a picked picture may have (compared in lower case).</summary>
    public static readonly string[] AllowedExtensions = { ".jpg", ".jpeg", ".png" };

    public void OpenSelectPicturesAction(PictureOpenType type)
    {
        openType = type;
        OpenPictureSelector();
    }

    /// <summary>Opens the picture chooser for the current kind.</summary>
    public void OpenPictureSelector()
    {
        var chooser = PictureChooserPanel.Current;
        if (chooser == null)
        {
            Log.Error("No picture chooser in the scene");
            return;
        }
        if (chooser.IsOpen)
        {
            Log.Info("IsMediaPickerBusy");
            return;
        }
        chooser.Open(OnPictureSelected);
    }

    /// <summary>The chooser's answer; a blank path (cancelled) does nothing.</summary>
    public void OnPictureSelected(string path)
    {
        if (string.IsNullOrWhiteSpace(path)) return;
        SaveAndSetGalleryPictureAndResume(path);
    }

    /// <summary>
    /// A picture of an allowed kind is copied into the app's folder under the creation's name and shown
    /// (the copy; the picked file itself when the copy failed, which is reported), then the editor shows.
    /// </summary>
    public void SaveAndSetGalleryPictureAndResume(string path)
    {
        string extension = Path.GetExtension(path).ToLowerInvariant();
        if (!AllowedExtensions.Contains(extension) || !File.Exists(path))
        {
            MessagesManager.Instance.DisplayPictureFileTypeIncorrectMessage();
            return;
        }
        bool copied = PictureInLocalSaver.Instance.SavePictureInLocal(path, openType, out string copy);
        string shown = copied ? copy : path;
        var manager = BackgroundManager.Current;
        manager?.SetPictureAndResume(shown, openType);
        if (openType == PictureOpenType.ForCornerModel)
        {
            var corner = PictureModelSelectionScene.Current;
            if (corner != null)
            {
                corner.ModelPath = shown;
                corner.SetIsModelUsed(true);
            }
            Services.CustomEventSender.Instance.SendUseCornerModelPicture();
        }
        else
        {
            BackgroundSelectionScene.Current?.SetBgTypeAsPicture();
        }
        if (!copied) MessagesManager.Instance.DisplayOutOfMemoryOrNoAccessMessage();
    }
}
