using Plinthos.Engine.Core;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.UI.Localization;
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
    /// <summary>The screen's question, asked about the creation's category.</summary>
    public Text titleText;

    private CategoryType questionCategory = CategoryType.Undefined;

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

    // Asked again each time the screen shows, in the language of the moment.
    protected override void OnEnable()
    {
        base.OnEnable();
        if (LocalizationManager.IsReady) UpdateQuestionText(questionCategory);
    }

    /// <summary>
    /// The question names the creation's category ("… for your horse?"): its singular, first letter in lower case.
    /// Without a category, or when the text cannot be formatted, the screen keeps asking in general terms.
    /// </summary>
    public void UpdateQuestionText(CategoryType categoryType)
    {
        questionCategory = categoryType;
        if (titleText == null || !LocalizationManager.IsReady) return;
        var localization = LocalizationManager.Instance;
        string singular = categoryType is CategoryType.Undefined or CategoryType.Root ? ""
            : Menus.CategoriesTextsManager.Singular(Menus.CategoriesTextsManager.Instance.GetText(categoryType, false, true));
        if (singular.Length == 0)
        {
            titleText.Value = localization.GetLocalizedValue(GeneralQuestionKey);
            return;
        }
        string name = TextHelpers.LowCaseFirstChar(singular);
        string format = localization.GetLocalizedValue(QuestionKey);
        var language = UI.Localization.LanguageManager.Instance.CurrentLanguage;
        if (language is LanguageType.ar or LanguageType.fa && !format.Contains("{0}", StringComparison.Ordinal))
            format = "({0})" + format;
        try { titleText.Value = string.Format(System.Globalization.CultureInfo.CurrentCulture, format, name); }
        catch (FormatException e)
        {
            Log.Error("Error in UpdateQuestionText for categoryType: " + categoryType + " categoryLowerCaseFirstChar: " + name + " exception: " + e.Message
                + " language: " + language);
        }
    }

    public const string QuestionKey = "DoYouWantToUseAPictureAsAModel";
    public const string GeneralQuestionKey = "PictureModelText";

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
