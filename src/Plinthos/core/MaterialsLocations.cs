/*
 * Keeps the interface materials' resource paths as compile-time strings, with no loading or
 * checking of its own. Each value is a complete path, so it is used as it stands, with no folder
 * put in front. Constant names and file names do not always match, so a path has to be read from
 * its value and not built from the constant's name. MaterialHelpers.LoadMaterial builds a material
 * for only one of these paths, the one in ShaderSelection; it logs and throws for the others.
 */
namespace Plinthos.Core;

/// <summary>Packaged resource paths of the interface materials, all under "ShadersReferences/".</summary>
public static class MaterialsLocations
{
    public const string SelectedButtonMaterial = "ShadersReferences/UI/SelectButtonMaterial";
    public const string UnselectedButtonMaterial = "ShadersReferences/UI/UnSelectedButton";
    public const string NotSelectedModeMaterial = "ShadersReferences/UI/NotSelectedModeMaterial";
    public const string GreyMaterial = "ShadersReferences/UI/GreyMaterial";
    public const string PrefabButtonMaterial = "ShadersReferences/UI/PrefabButtonMaterial";
    public const string CreateButtonMaterial = "ShadersReferences/UI/CreateButtonMaterial";
    /// <summary>
    /// Same path as SelectedButtonMaterial, so the two cannot be told apart by value, and a new
    /// look for one needs a path of its own.
    /// </summary>
    public const string SelectedModeMaterial = "ShadersReferences/UI/SelectButtonMaterial";
    public const string DeleteButtonMaterial = "ShadersReferences/UI/DeleteButtonMaterial";
    public const string KinematicMaterial = "ShadersReferences/UI/KinematicMaterial";
    public const string SelectedPaintButtonMaterial = "ShadersReferences/UI/SelectedPaintButtonMaterial";
    public const string UnselectedPaintButtonMaterial = "ShadersReferences/UI/UnselectedPaintButtonMaterial";
    public const string CreateInAimingModeButtonMaterial = "ShadersReferences/UI/CreateInAimingModeButtonMaterial";
    /// <summary>
    /// The word order differs from the constant: the resource is PrefabButtonSelectedMaterial, and
    /// its unselected partner follows the same pattern.
    /// </summary>
    public const string SelectedPrefabButtonMaterial = "ShadersReferences/UI/PrefabButtonSelectedMaterial";
    public const string UnselectedPrefabButtonMaterial = "ShadersReferences/UI/PrefabButtonUnselectedMaterial";
    public const string UnSelectedParameterMaterial = "ShadersReferences/UI/UnselectedParamMaterial";
    public const string SelectedColorMaterial = "ShadersReferences/UI/SelectedColorMaterial";
    public const string SelectionRelatedButtonsMaterial = "ShadersReferences/UI/SelectionRelatedButtonsMaterial";
    public const string ResizeButtonsMaterial = "ShadersReferences/UI/ResizeButtonsMaterial";
    public const string RotateButtonsMaterial = "ShadersReferences/UI/RotateButtonsMaterial";
    public const string DepthButtonsMaterial = "ShadersReferences/UI/DepthButtonsMaterial";
    public const string RotateButtonsMaterial2 = "ShadersReferences/UI/Rotate2DMaterial";
    public const string MoveButtonsMaterial2 = "ShadersReferences/UI/Move2DMaterial";
    public const string ResizeButtonsMaterial2 = "ShadersReferences/UI/Resize2DMaterial";
    public const string NbColorsButtonMaterial = "ShadersReferences/UI/NbColorsButtonMaterial";
    public const string GreenOverlayMaterial = "ShadersReferences/UI/GreenOverlay";
    public const string RedOverlayMaterial = "ShadersReferences/UI/RedOverlay";
    public const string BlueOverlayMaterial = "ShadersReferences/UI/BlueOverlay";
    /// <summary>
    /// Equal to MaterialHelpers.OutlineMaterial and outside the UI folder; the two strings are
    /// written separately, so a change to one must be made in the other.
    /// </summary>
    public const string ShaderSelection = "ShadersReferences/CustomCamIndepMaterial";
}
