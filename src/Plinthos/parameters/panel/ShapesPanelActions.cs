using Plinthos.Help;
using Plinthos.Parameters.Shapes.Families;

namespace Plinthos.Parameters.Panel;

/// <summary>
/// What choosing a shape in the panel does, as the shape buttons do it: the shape becomes current (and
/// the selection's shape), unless a help animation plays; choosing a family's representative in the
/// overview opens the single-shape view on that family.
/// </summary>
public static class ShapesPanelActions
{
    /// <summary>The shape-choice action of a shape button; the panel's tap and the single view's arrows use it too.</summary>
    public static void PrefabButtonAction(PrefabType prefabType)
    {
        if (AnimationPlayer.Instance.isPlaying) return;
        AnimationStepsRecorder.Instance.RecordChangePrefabType(prefabType);
        PrefabsHelpers.SavePrefabTypeInParams(prefabType, true, true, true, true);
        if (!ShapesGenerator.IsShapesPrefab1) return;
        if (!ShapesFamiliesDefinitionsAccessor.IsPrefabAFamilyTopElement(prefabType, out var family)) return;
        ShapesFamiliesManager.Instance.SetCurrentFamily(family);
        ShowSingleShapeView();
    }

    /// <summary>The single-shape view on the browsed family's current member.</summary>
    public static void ShowSingleShapeView()
    {
        ShowView(false);
        SingleShapeGenerator.Instance.UpdateUI();
        SingleShapeGenerator.Instance.UpdateButtonsVisibility();
    }

    /// <summary>Back from the single-shape view to the overview.</summary>
    public static void ShowOverview() => ShowView(true);

    private static void ShowView(bool overview)
    {
        ShapesGenerator.IsShapesPrefab1 = overview;
        var settings = ShapesGenerator.Settings;
        settings?.OverviewView?.SetActive(overview);
        settings?.SingleView?.SetActive(!overview);
    }
}
