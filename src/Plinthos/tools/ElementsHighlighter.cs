using Plinthos.Engine.Core;
using Plinthos.Model;

namespace Plinthos.Tools;

/// <summary>
/// The tools' way to ask for element highlighting by kind. What shows is the transparency focus of the
/// element model: the selection stays opaque and the rest of its model is see-through; the other kinds
/// change nothing visible.
/// </summary>
public sealed class ElementsHighlighter
{
    private static readonly AppStatic<ElementsHighlighter> instanceSlot = new();
    private static ElementsHighlighter instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static ElementsHighlighter Instance => instance ??= new ElementsHighlighter();

    public bool IsHighlightingActivated = true;

    private ElementsHighlighter() => CreationLog.Singleton(this);

    private static GeneratedElementsManager Store => GeneratedElementsManager.Instance;

    /// <summary>Requests the kind for an active element; the two flags have no effect.</summary>
    public void SetHighligh(int elementId, bool shouldBeHighlighted, bool shouldUpdateParentAlso, HighlightType highlightType)
    {
        if (!Store.ExistElement(elementId, true, false))
        {
            Log.Error("Unexpected element does not exist. elementId: " + elementId);
            return;
        }
        Store.Elements[elementId].Highlighter.SetHighlight(highlightType);
    }

    public void HighlightParentElement(int elementId) => SetHighligh(elementId, true, false, HighlightType.Parent);

    public void UnHighlightElement(int elementId) => SetHighligh(elementId, false, false, HighlightType.NoHighlight);

    public void UnHighlightParentOfSelectedElement()
    {
        var first = SelectedElements.Instance.GetFirstSelectedElement();
        if (first != null) UnHighlightElement(first.id);
    }

    public static void HandleHighlighting(int previousId, int touchedId, HighlightType highlightType)
    {
        if (previousId != 0 && Store.ExistElement(previousId, true, false)) Instance.UnHighlightElement(previousId);
        if (touchedId != 0) Instance.SetHighligh(touchedId, true, false, highlightType);
        Store.ColorSelectedObjects();
    }

    public static void HandleElementParentHighlighting(int previousId, int touchedId) => HandleHighlighting(previousId, touchedId, HighlightType.Parent);

    public static void HandleNextElementsMainParentGroupHighlighting(int previousId, int touchedId) =>
        HandleHighlighting(previousId, touchedId, HighlightType.CurrentParentGroup);

    public void UnHighlightSelectedElements()
    {
        foreach (var element in SelectedElements.Instance.GetActiveSelectedElements()) UnHighlightElement(element.id);
    }

    /// <summary>The selection's see-through focus again, redoing only what may have changed since the last pass.</summary>
    public void UpdateHighlightingOnSelectedElements() => GeneratedElementHighlighter.RefreshTransparencyHighlight();

    public void SetHighlighSubElements(int elementId, bool flag)
    {
        foreach (var child in ParentChildAccess.Instance.GetSubElements(elementId).ToList()) SetHighligh(child.id, flag, false, HighlightType.Child);
    }

    public void SwitchHighlighting()
    {
        IsHighlightingActivated = !IsHighlightingActivated;
        Store.ColorSelectedObjects();
    }

    public void UpdateHighlighting() => Store.ColorSelectedObjects();

    public bool UseHighlightedColor() => IsHighlightingActivated;
}
