using Plinthos.Engine.Core;
using Plinthos.Frame;

namespace Plinthos.Model;

/// <summary>The isolation view: hides the elements that are not selected and shows them again.</summary>
public sealed class ElementsHider
{
    private static ElementsHider instance;

    public static ElementsHider Instance => instance ??= AppScope.Track(new ElementsHider(), () => instance = null);

    private ElementsHider() => CreationLog.Singleton(this);

    /// <summary>Not built yet, so it does nothing; once built: shows or hides the isolate-view buttons for the current state.</summary>
    public void UpdateButtonVisibility() { }

    /// <summary>True while the elements that are not selected are hidden.</summary>
    public bool IsHidingElements { get; private set; }

    /// <summary>Hides the elements that are not selected, or stops hiding; the isolation view comes later.</summary>
    public void HandleHideOtherElements() => ComesLater.Feature("ElementsHider.HandleHideOtherElements");

    /// <summary>Shows every hidden element again; nothing is hidden until the isolation view exists.</summary>
    public void StopHidingElements()
    {
        if (!IsHidingElements) return;
        IsHidingElements = false;
    }
}
