using Plinthos.Engine.Core;
using Plinthos.Frame;

namespace Plinthos.UI;

/// <summary>Sets the pictures of the in-game buttons and of the message box icon.</summary>
public sealed class ButtonsIconsManager
{
    private static ButtonsIconsManager instance;

    public static ButtonsIconsManager Instance => instance ??= AppScope.Track(new ButtonsIconsManager(), () => instance = null);

    private ButtonsIconsManager() => CreationLog.Singleton(this);
}
