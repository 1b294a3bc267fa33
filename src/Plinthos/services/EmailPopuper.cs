using System.Net;

namespace Plinthos.Services;

/// <summary>Opens the user's mail program with a feedback message to the developer, already addressed and begun.</summary>
public static class EmailPopuper
{
    public const string Subject = "Feedback";

    /// <summary>The contact screen's mail button.</summary>
    public static void PopupToDeveloperEmail()
    {
        ShowEmailPopupInner(ServiceLinks.DeveloperEmail, Subject, GetBody());
        CustomEventSender.Instance.SendAccessEmailDeveloper();
    }

    /// <summary>"Hello,", four empty lines, the version and the platform.</summary>
    public static string GetBody()
    {
        const string nl = "\n";
        return "Hello," + nl + nl + nl + nl + nl + "Sent from " + Constants.VersionNumber + nl + nl + "from " + Engine.Device.Application.Platform + nl;
    }

    /// <summary>Opens a mailto link; the address must be a plain one, the subject and body are escaped.</summary>
    public static void ShowEmailPopupInner(string receiverAdress, string subject, string body)
    {
        if (!ServiceLinks.IsMailAddress(receiverAdress)) return;
        InternetHelpers.OpenURL("mailto:" + receiverAdress.Trim() + "?subject=" + MyEscapeURL(subject) + "&body=" + MyEscapeURL(body));
    }

    /// <summary>URL escaping with every space (and plus) written as "%20", so that no mail program shows a "+".</summary>
    public static string MyEscapeURL(string url) => WebUtility.UrlEncode(url ?? "").Replace("+", "%20");
}
