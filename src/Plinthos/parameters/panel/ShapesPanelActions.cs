using Plinthos.Engine.Core;
namespace Plinthos.Parameters.Panel;

/// <summary>
/// The shapes panel's two views (the overview of families and the single-shape view of one family) and the
/// road of a shape picked in them to the interface's shape choice.
/// </summary>
public static class ShapesPanelActions
{
    private static readonly AppStatic<Action<PrefabType>> shapeChosen = new(null);

    /// <summary>
    /// The interface's shape choice (recording, the info line, the family view, the create preview), which the
    /// editor screen connects when it starts; without it a choice only makes the shape current.
    /// </summary>
    public static Action<PrefabType> ShapeChosen { get => shapeChosen.Value; set => shapeChosen.Value = value; }

    /// <summary>The shape-choice action of a shape button; the panel's tap and the single view's arrows use it too.</summary>
    public static void PrefabButtonAction(PrefabType prefabType)
    {
        var chosen = ShapeChosen;
        if (chosen != null) chosen(prefabType);
        else PrefabsHelpers.SavePrefabTypeInParams(prefabType, true, true, true, true);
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
