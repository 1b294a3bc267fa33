using Plinthos.Engine.Core;
using Plinthos.Engine.Device;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.Files;
using Plinthos.UI.Localization;
using Plinthos.UI.Sounds;

namespace Plinthos.Menus;

/// <summary>
/// The contact screen: the app's version and the folder of the creation files, e-mail to the developer and
/// links to the privacy policy, the app's social, video and chat pages and its store page.
/// </summary>
public class ContactScene : BaseBehaviour
{
    public Text versionText, creationFilesLocationText;
    /// <summary>Mails the current creation to the developer; shown only while the current creation has a file.</summary>
    public GameObject sendCreationButton;

    /// <summary>
    /// The page buttons: handler name, page address, analytics event. The e-mail button before them opens the
    /// user's mail program on a message to the developer, already addressed and begun.
    /// </summary>
    public static readonly IReadOnlyList<(string Name, string Url, string Event)> Links = new[]
    {
        ("AccessPrivatePolicy", Constants.PrivacyPolicyUrl, "AccessPrivatePolicy"),
        ("AccessInstagram", Constants.InstaUrl, "AccessInstagram"),
        ("AccessYoutube", Constants.YoutubeUrl, "AccessYoutube"),
        ("AccessYoutubeCreateWithModel", Constants.YoutubeCreateWithModelUrl, "AccessYoutube"),
        ("AccessDiscord", Constants.DiscordUrl, "AccessDiscord"),
        ("AccessGoolePlay", Constants.GooglePlayUrl, "AccessGooglePlay"),
    };

    protected override void OnCreated() => LanguageManager.Instance.LanguageChanged += InitScene;

    protected override void OnDestroy() => LanguageManager.Instance.LanguageChanged -= InitScene;

    /// <summary>Writes the version and the creations folder, each after its localised label.</summary>
    public void InitScene()
    {
        var localization = LocalizationManager.Instance;
        if (versionText != null) versionText.Value = localization.GetLocalizedValue("Version") + " " + Constants.VersionNumber;
        if (creationFilesLocationText != null)
            creationFilesLocationText.Value = localization.GetLocalizedValue("CreationFilesLocation") + " " + UI.Messages.MessagesManager.BreakFolderPath(CreationFileNamesAccessor.GetCreationsFolderPath());
        sendCreationButton?.SetActive(HasCreationFile());
    }

    private static bool HasCreationFile()
    {
        string name = CreationFileNeighbours.CurrentCreationFilename();
        return !string.IsNullOrEmpty(name) && CreationFileNamesAccessor.GetCreationFilePath(out _);
    }

    /// <summary>Mails the current creation's file to the developer.</summary>
    public void SendCreation() => CurrentCreationScene.Current?.SendCreationFileToDeveloperButton();

    public void ReturnToInGame()
    {
        SoundsController.Instance.PlayClickSound();
        EditorState.Actions.ManageBackButtonClick();
    }

    public void PopupEmail()
    {
        SoundsController.Instance.PlayClickSound();
        Services.EmailPopuper.PopupToDeveloperEmail();
    }

    public void AccessPrivatePolicy() => Open(0);
    public void AccessInstagram() => Open(1);
    public void AccessYoutube() => Open(2);
    public void AccessYoutubeCreateWithModel() => Open(3);
    public void AccessDiscord() => Open(4);
    public void AccessGoolePlay() => Open(5);

    private static void Open(int link)
    {
        SoundsController.Instance.PlayClickSound();
        Application.OpenUrl(Links[link].Url);
        Services.CustomEventSender.Instance.SendEvent(Links[link].Event);
    }
}
