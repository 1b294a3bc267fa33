namespace Plinthos.Tools;

/// <summary>Classifies tool-mode types as creation, selection, camera or other.</summary>
public static class MainTypeHelpers
{
    public static MainType GetMainType(ToolModeType type) => type switch
    {
        ToolModeType.CreateElements or ToolModeType.UpdateInCreateMode => MainType.Create,
        >= ToolModeType.CameraGeneralMode and <= ToolModeType.CameraNavigation => MainType.Camera,
        ToolModeType.UpdateSelectionGeneralMode or ToolModeType.MouseSelection or ToolModeType.UpdateSelectedElements or ToolModeType.UpdateOnTouch => MainType.SelectUpdate,
        _ => MainType.Other,
    };

    /// <summary>Remembers whether parameter editing is entered from selection or from creation.</summary>
    public static void HandlePreviousCreateOrSelectToolMode(ToolModeType selectedType)
    {
        if (selectedType == ToolModeType.MouseSelection || selectedType == ToolModeType.CreateElements)
            ParameterSelector.Instance.PreviousToolModeMainType = GetMainType(selectedType);
    }
}
