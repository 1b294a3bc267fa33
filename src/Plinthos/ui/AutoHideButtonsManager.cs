using Plinthos.Engine.Core;
using Plinthos.Frame;

namespace Plinthos.UI;

/// <summary>Hides and shows all in-game buttons at once.</summary>
public sealed class AutoHideButtonsManager
{
    private static AutoHideButtonsManager instance;

    public static AutoHideButtonsManager Instance => instance ??= AppScope.Track(new AutoHideButtonsManager(), () => instance = null);

    private AutoHideButtonsManager() => CreationLog.Singleton(this);

    /// <summary>Hides (true) or shows again (false) the buttons that hide automatically.</summary>
    public void HideAllButtons(bool shouldHide) { }

    /// <summary>Updates which buttons hide themselves automatically; the automatic hiding comes later.</summary>
    public void UpdateButtonsVisibility() => ComesLater.Say("AutoHideButtonsManager.UpdateButtonsVisibility");
}
