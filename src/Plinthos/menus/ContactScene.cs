using Plinthos.Engine.Core;
using Plinthos.Engine.Device;
using Plinthos.Engine.UI;
using Plinthos.Files;
using Plinthos.Frame;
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

    /// <summary>The link buttons: handler name, page address, analytics event.</summary>
    public static readonly IReadOnlyList<(string Name, string Url, string Event)> Links = new[]
    {
        ("PopupEmail", "mailto:" + Constants.DeveloperEmail, "AccessEmailDeloper"),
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
            creationFilesLocationText.Value = localization.GetLocalizedValue("CreationFilesLocation") + " " + FileNameAndLocationManager.GetPersistentMainFolder();
    }

    public void ReturnToInGame()
    {
        SoundsController.Instance.PlayClickSound();
        BackButtonManager.Instance.ManageBackButtonClick();
    }

    public void PopupEmail() => Open(0);
    public void AccessPrivatePolicy() => Open(1);
    public void AccessInstagram() => Open(2);
    public void AccessYoutube() => Open(3);
    public void AccessYoutubeCreateWithModel() => Open(4);
    public void AccessDiscord() => Open(5);
    public void AccessGoolePlay() => Open(6);

    private static void Open(int link)
    {
        SoundsController.Instance.PlayClickSound();
        Application.OpenUrl(Links[link].Url);
        Services.CustomEventSender.Instance.SendEvent(Links[link].Event);
    }
}
