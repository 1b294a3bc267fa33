using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Play;

namespace Plinthos.Model;

/// <summary>
/// One element's outline, and the transparency pass over all elements: while elements are selected,
/// the rest of the model they belong to is shown see-through so the user sees what is being edited.
/// Transparency is never stored; the pass reads the selection flags.
/// </summary>
public sealed class GeneratedElementHighlighter
{
    /// <summary>Outline kinds replaced by <see cref="HighlightType.Selected"/> on a selected element.</summary>
    public static readonly IReadOnlyList<HighlightType> OverridenHighlightTypes = new[] { HighlightType.Child, HighlightType.Parent };

    /// <summary>Outline width factor applied by the outline material: count ÷ 100.</summary>
    public const int count = 33;

    private static List<int> alreadyHighlightedElementIds;

    private readonly GeneratedElement e;

    public GeneratedElementHighlighter(GeneratedElement element) => e = element;

    public static float GetSizeCoeff => count / 100f;

    /// <summary>Ids outlined in the current outline pass.</summary>
    public static IReadOnlyList<int> AlreadyHighlightedElementIds => alreadyHighlightedElementIds ?? (IReadOnlyList<int>)Array.Empty<int>();

    /// <summary>For <see cref="HighlightType.NoHighlight"/> and <see cref="HighlightType.Selected"/>, the transparency pass; nothing for other kinds.</summary>
    public void SetHighlight(HighlightType highlightType)
    {
        if (highlightType is HighlightType.NoHighlight or HighlightType.Selected) SetTransparencyHighlight();
    }

    public void UnHighLight(bool shouldUpdateParentAlso) => SetHighlight(HighlightType.NoHighlight);

    /// <summary>Every active element is shown see-through exactly when it should not be opaque.</summary>
    public static void SetTransparencyHighlight()
    {
        var store = GeneratedElementsManager.Instance;
        bool nothingSelected = store.GetSelectedElementsAndSubElementsList(true, out var ids);
        bool allDisplayedOpaque = nothingSelected || ForceOpaque();
        var idSet = new HashSet<int>(ids);
        foreach (var element in store.Elements.Values.Where(x => !x.isRemoved).ToList())
        {
            if (element.MeshObject == null) continue;
            element.SetTransparency(!ShouldBeOpaque(allDisplayedOpaque, ids, idSet, element));
        }
    }

    /// <summary>The duplicate view and the navigate-by-click and forward-direction modes show everything opaque; none of them is on yet.</summary>
    public static bool ForceOpaque() => false;

    public static bool ShouldBeOpaque(bool allDisplayedOpaque, List<int> selectedElementsAndSubElements, GeneratedElement element) =>
        ShouldBeOpaque(allDisplayedOpaque, selectedElementsAndSubElements, new HashSet<int>(selectedElementsAndSubElements), element);

    private static bool ShouldBeOpaque(bool allDisplayedOpaque, List<int> ids, HashSet<int> idSet, GeneratedElement element)
    {
        if (allDisplayedOpaque) return true;
        if (WorkshopToWorldSwitchGridManager.Instance.isInWorkshop) return idSet.Contains(element.id);
        if (idSet.Contains(element.id)) return true;
        if (ids.Count == 0)
        {
            Log.Warning("no selected element");
            return true;
        }
        var store = GeneratedElementsManager.Instance;
        if (!store.HaveElementsTheSameTopParent(element.id, ids[0], out bool sameTop)) return true;
        return !sameTop;
    }

    /// <summary>Every active element that is not an invisible shape shows its stored alpha.</summary>
    public static void OpaqueAllElementsExceptInvisibleElements()
    {
        foreach (var element in GeneratedElementsManager.Instance.GetActiveElements().ToList())
            if (!element.IsInvisiblePrefab && element.MeshObject != null) element.SetTransparency(false);
    }

    public void SetOutline() => OutlineStep(HighlightType.Selected, true);

    public void ResetOutline() => OutlineStep(HighlightType.NoHighlight, false);

    private void OutlineStep(HighlightType kind, bool on)
    {
        alreadyHighlightedElementIds = new List<int>();
        if (e.isSelected && OverridenHighlightTypes.Contains(kind)) kind = HighlightType.Selected;
        alreadyHighlightedElementIds.Add(e.id);
        if (e.MeshObject == null)
        {
            Log.Error("Unexpected MeshObject is null in the outline of element " + e.id);
            return;
        }
        var lossyScale = e.MeshObject.Transform.LossyScale;
        if (Vector3Helpers.IsNan(lossyScale)) lossyScale = System.Numerics.Vector3.One;
        float width = GetSizeCoeff / MathF.Max(0.01f, Vector3Helpers.GetAverage(lossyScale));
        foreach (var renderer in e.MeshObject.GetComponentsInChildren<MeshRenderer>(true))
        {
            foreach (var material in renderer.Materials)
            {
                material.Outline = on;
                if (!on) continue;
                material.OutlineWidth = width;
                material.OutlineColor = kind == HighlightType.Selected ? Color.Yellow : e.Color;
            }
        }
    }
}
