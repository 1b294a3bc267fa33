using Plinthos.Engine.Scene;
using Plinthos.UI.Sounds;

namespace Plinthos.Files.Pictures;

/// <summary>
/// The corner model picture: a reference picture of what is being built, shown in the editor's top-right
/// corner; and the screen that offers one.
/// </summary>
public class PictureModelSelectionScene : BaseBehaviour
{
    public GameObject CornerPictureModel;
    public GameObject CornerPictureButton;

    /// <summary>A corner picture is used for the current creation.</summary>
    public bool IsCornerPictureUsed { get; private set; }

    /// <summary>The full path of the corner picture in use.</summary>
    public string ModelPath
    {
        get => CornerPictureLoader.CurrentCornerPicturePath;
        set => CornerPictureLoader.CurrentCornerPicturePath = value ?? "";
    }

    public static PictureModelSelectionScene Current => SceneGraph.Current?.FindObjectsOfType<PictureModelSelectionScene>(true).FirstOrDefault();

    protected override void Start()
    {
        if (!IsCornerPictureUsed) DisplayCornerPicture(false);
    }

    public void SavePicturePath(string picturePath) => ModelPath = picturePath;

    public void SetIsModelUsed(bool isCornerPictureUsed)
    {
        IsCornerPictureUsed = isCornerPictureUsed;
        DisplayCornerPicture(isCornerPictureUsed);
    }

    public void DisplayCornerPicture(bool visible)
    {
        CornerPictureModel?.SetActive(visible);
        CornerPictureButton?.SetActive(visible);
    }

    public void DisplayCornerPictureIfUsed()
    {
        if (IsCornerPictureUsed) CornerPictureModel?.SetActive(true);
    }

    public void Reinit()
    {
        ModelPath = "";
        SetIsModelUsed(false);
    }

    public void YesLoadFromDevice()
    {
        SoundsController.Instance.PlayClickSound();
        PictureSelector.Instance.OpenSelectPicturesAction(PictureOpenType.ForCornerModel);
        EditorState.Screens.InGameMenu?.ClearMenusIfOpen();
    }

    /// <summary>Pictures of the current category from any side, in the browser.</summary>
    public void YesGetFromInternet()
    {
        SoundsController.Instance.PlayClickSound();
        Services.PicturesOnInternetAccessor.GoOnInternetToDownloadRelatedPictures(Services.SearchType.Any);
    }

    /// <summary>How to use a picture found on the internet: save it, come back, choose it (its answer shows this screen again).</summary>
    public void DisplayDownloadFromInternetInstructions()
    {
        SoundsController.Instance.PlayClickSound();
        UI.Messages.MessagesManager.Instance.DisplayLoadFromInternetInstructionsMessage();
    }

    public void NoDoNotUseAModelPicture()
    {
        SoundsController.Instance.PlayClickSound();
        SetIsModelUsed(false);
        CornerPictureLoader.DeleteCornerPicture();
        EditorState.Screens.ShowInGameScene(false);
    }

    public void CloseScene()
    {
        SoundsController.Instance.PlayClickSound();
        EditorState.Screens.ShowInGameScene(false);
    }
}
