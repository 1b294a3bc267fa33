using Plinthos.Engine.Device;

namespace Plinthos.Services;

/// <summary>Shares the app: on a desktop, a new e-mail that carries the address of the app's store page.</summary>
public static class AppSharer
{
    public static void ShareApp()
    {
        string subject = Uri.EscapeDataString("Plinthos");
        string body = Uri.EscapeDataString(Constants.GooglePlayUrl);
        Application.OpenUrl("mailto:?subject=" + subject + "&body=" + body);
        CustomEventSender.Instance.SendEvent("ShareApp");
    }
}
