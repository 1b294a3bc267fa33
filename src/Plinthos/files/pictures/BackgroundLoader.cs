using Plinthos.Engine.Core;
using Plinthos.Model;
using Plinthos.Play;
using Plinthos.UI;

namespace Plinthos.Files.Pictures;

/// <summary>Applies the background saved with a creation when it is opened.</summary>
public sealed class BackgroundLoader
{
    private static readonly AppStatic<BackgroundLoader> instanceSlot = new();
    private static BackgroundLoader instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static BackgroundLoader Instance => instance ??= new BackgroundLoader();

    private BackgroundLoader() => CreationLog.Singleton(this);

    public BackgroundParameters GetBackgroundParameters() => BackgroundManager.Current?.BackgroundParameters;

    /// <summary>
    /// The record's type (its picture only ever looked up by name in the app's own background folder) on the background screen and the editor, its picture or its colour. A type without
    /// a button of the screen (no background images at all) or a number the app does not know shows the plain colour.
    /// </summary>
    public void LoadBackground(BackgroundParams source)
    {
        if (source == null)
        {
            Log.Info("LoadBackground source is null");
            return;
        }
        var manager = BackgroundManager.Current;
        if (manager == null) return;
        var type = (BackgroundType)source.BackgroundType;
        // A camera background saved on a device with cameras shows the sky here.
        if (type is BackgroundType.FrontCamera or BackgroundType.BackCamera) type = BackgroundType.SkyGradient;
        if (!BackgroundSelectionScene.HasButton(type))
        {
            Log.Warning("Background type " + source.BackgroundType + " has no button; the plain colour is shown");
            type = BackgroundType.FixedColor;
        }
        var handler = ColorPickersManager.Instance.BackgroundPickerColorHandler;
        if (type == BackgroundType.FixedColor)
        {
            handler.Color = source.Color.WithAlpha(1f);
            handler.SetCreationNameColor(handler.Color);
        }
        manager.BackgroundParameters.Color = source.Color;
        BackgroundSelectionScene.Current?.SetBackgroundType(type);
        if (BackgroundSelectionScene.Current == null) manager.SetBackgroundType(type, true);
        // A picture that is no longer there (deleted with another creation, or never copied here) leaves the
        // creation without one: nothing is read, and that is no fault.
        if (type == BackgroundType.FixedPicture && !string.IsNullOrWhiteSpace(source.BgFilename) && PictureIsThere(source.BgFilename)
            && !manager.LoadPicture(Path.GetFileName(source.BgFilename), PictureOpenType.ForBackground))
            Log.Warning("Warning: Background Picture could not be loaded. BgFilename '" + source.BgFilename + "'");
        BackgroundSelectionScene.ShowHideGroundAndWorldAxisBasedOnBackgroundType(type);
    }

    private static bool PictureIsThere(string storedName)
    {
        string name = Path.GetFileName(storedName);
        return FilenameHelpers.IsPlainFileName(name) && PictureInLocalSaver.GetPictureLocalPath(name, PictureOpenType.ForBackground, out string path)
            && File.Exists(path);
    }
}
