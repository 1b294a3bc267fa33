using Plinthos.Engine.Rendering;

namespace Plinthos.Files.Pictures;

/// <summary>One step of the thumbnail batch: writes the picture of one creation, then goes on with the next.</summary>
public sealed class ToFileTextureSaverThenCreateNext : IOnTextureExecutor
{
    private readonly bool isModel;
    private readonly SceneTypes sceneToRedirect;
    private readonly List<string> creationFilenames;
    private readonly int index;

    public ToFileTextureSaverThenCreateNext(bool isModel, SceneTypes sceneToRedirect, List<string> creationFilenames, int index)
    {
        this.isModel = isModel;
        this.sceneToRedirect = sceneToRedirect;
        this.creationFilenames = creationFilenames;
        this.index = index;
    }

    /// <summary>Its pictures are thumbnails, taken at their own size.</summary>
    public int CaptureShrink => ToFileTextureSaver.textureResizeCoeff;

    public void Execute(Texture2D texture)
    {
        new ToFileTextureSaver(isModel, sceneToRedirect, true, PostAction.NoAction, creationFilenames[index], false).Execute(texture);
        SmallPicturesBuilder.Instance.BuildElementAndTakeScreenshotContinueWithNext(isModel, creationFilenames, index + 1);
    }
}
