using Plinthos.Engine.Core;

namespace Plinthos.Model;

/// <summary>
/// The isolation view: the elements that are neither selected nor below a selected element are moved to the hidden
/// layer, which neither the cameras nor the picking rays see, until the user stops it. The export picture hides the
/// elements left out of an export the same way. The camera, the grid view and the interface follow through
/// <see cref="ModelEvents.IsolationChanged"/>.
/// </summary>
public sealed class ElementsHider
{
    private static readonly AppStatic<ElementsHider> instanceSlot = new();
    private static ElementsHider instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static ElementsHider Instance => instance ??= new ElementsHider();

    private ElementsHider() => CreationLog.Singleton(this);

    /// <summary>True while the elements that are not selected are hidden.</summary>
    public bool IsHidingElements { get; private set; }

    /// <summary>The first selected element when the isolation started; -1 when nothing was selected.</summary>
    public int firstSelectedElementId = -1;

    /// <summary>The elements the isolation view hid.</summary>
    public readonly List<GeneratedElement> hiddenElements = new();

    /// <summary>The elements hidden for the last export picture; null before the first.</summary>
    public List<GeneratedElement> hiddenElementsForExport;

    /// <summary>The export hiding switched from the 3D world to the workshop view, which comes back after the picture.</summary>
    public bool wasIn3DWorldBeforeExport;

    /// <summary>Asks the interface to show the stop-hiding button exactly while isolating.</summary>
    public void UpdateButtonVisibility() => ModelEvents.RaiseStopHidingButtonVisibility(IsHidingElements);

    /// <summary>The isolate button: starts the view, restarts it on a new selection, or stops it on the same one.</summary>
    public void HandleHideOtherElements()
    {
        if (!IsHidingElements)
        {
            HideElementsThatAreNotSelected();
            return;
        }
        var first = SelectedElements.Instance.GetFirstSelectedElement();
        if (first == null)
        {
            Log.Warning("Warning: unexpected Nothing selected 1");
            StopHidingElements();
            return;
        }
        if (first.id != firstSelectedElementId) HideElementsThatAreNotSelected();
        else StopHidingElements();
    }

    /// <summary>Starts (or restarts) the isolation view on the current selection.</summary>
    public void HideElementsThatAreNotSelected()
    {
        ModelEvents.RaiseIsolationStarting();
        var store = GeneratedElementsManager.Instance;
        // Everything below the selection stays, whatever the apply-to-children switch.
        store.GetNotSelectedElementsAndSubElements(false, out var others);
        // Elements an earlier isolation hid come back first, so a restart hides exactly the new set.
        foreach (var element in hiddenElements) if (!element.isRemoved && element.PivotObject != null) element.SetLayerToGeneratedElements();
        IsHidingElements = true;
        hiddenElements.Clear();
        hiddenElements.AddRange(others);
        foreach (var element in others) element.SetLayerToHiddenLayer();
        SaveCurrentSelectedElement();
        ModelEvents.RaiseIsolationChanged(true);
        UpdateButtonVisibility();
    }

    /// <summary>Ends the isolation view: every active element is shown again.</summary>
    public void StopHidingElements()
    {
        if (!IsHidingElements) return;
        IsHidingElements = false;
        foreach (var element in GeneratedElementsManager.Instance.GetActiveElements().ToList())
            if (element.PivotObject != null) element.SetLayerToGeneratedElements();
        hiddenElements.Clear();
        ModelEvents.RaiseIsolationChanged(false);
        UpdateButtonVisibility();
    }

    public void SaveCurrentSelectedElement()
    {
        var first = SelectedElements.Instance.GetFirstSelectedElement();
        if (first == null)
        {
            firstSelectedElementId = -1;
            Log.Error("Warning: unexpected Nothing selected 2");
            return;
        }
        firstSelectedElementId = first.id;
    }

    /// <summary>The active elements neither selected nor below a selected element, "below" following the apply-to-children switch.</summary>
    public List<GeneratedElement> GetNotExportedElements()
    {
        GeneratedElementsManager.Instance.GetNotSelectedElementsAndSubElements(true, out var elements);
        return elements;
    }

    /// <summary>Hides the elements left out of an export, for its picture.</summary>
    public void HideElementsThatAreNotExported()
    {
        var elements = GetNotExportedElements();
        // The picture is taken in the workshop view, without the world around the model.
        wasIn3DWorldBeforeExport = ModelEvents.SetWorkShopIfIn3DWorld?.Invoke() == true;
        foreach (var element in elements) element.SetLayerToHiddenLayer();
        hiddenElementsForExport = elements;
    }

    /// <summary>Shows the export-hidden elements again, leaving those a running isolation hides where they are.</summary>
    public void ReDisplayNotExportedElements()
    {
        if (hiddenElementsForExport == null)
        {
            Log.Error("Unexpected: hiddenElements list is null");
            return;
        }
        foreach (var element in hiddenElementsForExport)
            if (!hiddenElements.Contains(element) && element.PivotObject != null) element.SetLayerToGeneratedElements();
        if (wasIn3DWorldBeforeExport) ModelEvents.SwitchTo3DWorld?.Invoke();
        wasIn3DWorldBeforeExport = false;
    }
}
