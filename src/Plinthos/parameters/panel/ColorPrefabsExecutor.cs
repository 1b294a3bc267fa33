/*
 * Paints a preview in two steps: the current shape gives a SelectionType, and that picks one of
 * three materials from the panel settings for the mesh renderers under the preview object.
 * PrefabColorer has PrefabsManager run Execute over the overview's previews, while
 * SingleShapeGenerator skips the first step and passes Selected directly. The first step also
 * reads the browsed family from ShapesFamiliesManager, so family and current shape must both be up
 * to date before a repaint.
 */
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Parameters.Shapes;
using Plinthos.Parameters.Shapes.Families;

namespace Plinthos.Parameters.Panel;

/// <summary>Paints one overview preview for the current shape: selected, representative of the browsed family, or plain.</summary>
public class ColorPrefabsExecutor : IPrefabExecutor
{
    /// <summary>How a preview is painted.</summary>
    public enum SelectionType
    {
        Undefined = 0,
        NotSelected = 1,
        Selected = 2,
        FamilySelected = 3,
    }

    public void Execute(Prefab prefab) => UpdatePrefabColor(prefab, ParametersValuesManager.Instance.GetCurrentPrefabType());

    public static void UpdatePrefabColor(Prefab prefab, PrefabType currentPrefabType)
    {
        if (prefab?.ShapeGO == null) return;
        UpdatePrefabColor(prefab.ShapeGO, GetSelectionType(prefab, currentPrefabType));
    }

    public static void UpdatePrefabColor(GameObject gameObject, SelectionType selectionType)
    {
        if (gameObject == null) return;
        var material = GetMaterial(selectionType);
        // Without panel settings, or with the material unset, the preview keeps the material it
        // has.
        if (material == null) return;
        foreach (var renderer in gameObject.GetComponentsInChildren<MeshRenderer>(true)) renderer.Material = material;
    }

    public static SelectionType GetSelectionType(Prefab prefab, PrefabType currentPrefabType)
    {
        // The exact match comes first, so a current shape that also represents its family gets
        // Selected, not FamilySelected.
        if (prefab.PrefabType == currentPrefabType) return SelectionType.Selected;
        var families = ShapesFamiliesManager.Instance;
        if (!families.CurrentFamilyContainsPrefab(currentPrefabType)) return SelectionType.NotSelected;
        return families.IsMainElementOfCurrentFamily(prefab.PrefabType) ? SelectionType.FamilySelected : SelectionType.NotSelected;
    }

    public static Material GetMaterial(SelectionType selectionType)
    {
        var settings = ShapesGenerator.Settings;
        if (settings == null) return null;
        switch (selectionType)
        {
            case SelectionType.NotSelected: return settings.ShapesMaterial;
            case SelectionType.Selected: return settings.SelectedShapesMaterial;
            case SelectionType.FamilySelected: return settings.SelectedFamilyShapesMaterial;
            // Undefined ends up here: it is logged and painted like NotSelected.
            default:
                Log.Error("Not defined for " + selectionType);
                return settings.ShapesMaterial;
        }
    }
}
