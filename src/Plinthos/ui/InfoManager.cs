using Plinthos.Engine.Core;
using Plinthos.Frame;

namespace Plinthos.UI;

/// <summary>Shows the info line and the mode titles for every tool action.</summary>
public sealed class InfoManager
{
    private static InfoManager instance;

    public static InfoManager Instance => instance ??= AppScope.Track(new InfoManager(), () => instance = null);

    private InfoManager() => CreationLog.Singleton(this);

    /// <summary>Width per character of the mode title (overwritten every frame from the editor's tuning).</summary>
    public float TitleCharCoeff = 25f;

    /// <summary>Shows that the camera moves up.</summary>
    public void DisplayMovingUpMessage() { }

    /// <summary>Shows that the camera moves down.</summary>
    public void DisplayMovingDownMessage() { }

    /// <summary>Empties both info texts and hides the info boxes.</summary>
    public void ClearInfoText() { }

    /// <summary>Activates the title object of the given layout and keeps the second info text white.</summary>
    public void HandleTitleVisibility(bool infoNum) { }

    /// <summary>Says that the camera would go too far from the creation.</summary>
    public void SetCameraIsTooFarInfo() { }

    /// <summary>Says that the camera was turned.</summary>
    public void SetCameraRotatedInfo() { }

    /// <summary>Names the navigation now on: walking (true) or orbiting.</summary>
    public void SetNavigationInfo(bool isCharacterNavigation) { }

    /// <summary>Says that the camera follows the moving element.</summary>
    public void DisplayFollowMovingItem() { }

    /// <summary>Says that the camera stopped following.</summary>
    public void StopFollowMovingItem() { }
}
