using Plinthos.Engine.Core;
using Plinthos.Engine.Device;
using Plinthos.UI.Localization;
using Plinthos.UI.Messages;

namespace Plinthos.Services;

/// <summary>Recommends the app: on a desktop the text goes to the clipboard and is shown, ready to paste anywhere.</summary>
public sealed class AppSharer
{
    private static readonly AppStatic<AppSharer> instanceSlot = new();
    private static AppSharer instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static AppSharer Instance => instance ??= new AppSharer();

    private AppSharer() => CreationLog.Singleton(this);

    /// <summary>The subject and the text of the recommendation.</summary>
    public static (string Subject, string Text) GetShareTexts()
    {
        var localization = LocalizationManager.Instance;
        return (localization.GetLocalizedValue("AppName"), localization.GetLocalizedValue("ShareAppText") + ServiceLinks.StorePageUrl);
    }

    /// <summary>Copies the recommendation and shows it with the notice that it was copied.</summary>
    public void ShareApp()
    {
        var (_, text) = GetShareTexts();
        Application.CopyToClipboard(text);
        MessagesManager.Instance.SayServiceNotice(LocalizationManager.Instance.GetLocalizedValue("ShareCopied") + "\n\n" + text);
        CustomEventSender.Instance.SendAppShared();
    }
}
