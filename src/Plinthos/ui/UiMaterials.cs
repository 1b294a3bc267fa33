using Plinthos.Core;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;

namespace Plinthos.UI;

/// <summary>
/// The interface materials by resource path. Their looks are defined here in code: a material is a colour
/// for the image it is given to, in the interface's palette.
/// </summary>
public static class UiMaterials
{
    private static readonly Color Yellow = new(1f, 0.922f, 0.016f, 1f);
    private static readonly Color Dark = new(0.27f, 0.27f, 0.27f, 0.85f);
    private static readonly Color White = Color.White;

    private static readonly Dictionary<string, Color> looks = new()
    {
        [MaterialsLocations.SelectedButtonMaterial] = Yellow,
        [MaterialsLocations.UnselectedButtonMaterial] = Dark,
        [MaterialsLocations.NotSelectedModeMaterial] = Dark,
        [MaterialsLocations.GreyMaterial] = new Color(0.53f, 0.53f, 0.53f, 1f),
        [MaterialsLocations.PrefabButtonMaterial] = Dark,
        [MaterialsLocations.CreateButtonMaterial] = new Color(0f, 0.62f, 0.76f, 1f),
        [MaterialsLocations.DeleteButtonMaterial] = new Color(0.9f, 0.2f, 0.2f, 1f),
        [MaterialsLocations.KinematicMaterial] = Dark,
        [MaterialsLocations.SelectedPaintButtonMaterial] = Yellow,
        [MaterialsLocations.UnselectedPaintButtonMaterial] = Dark,
        [MaterialsLocations.CreateInAimingModeButtonMaterial] = new Color(0f, 0.62f, 0.76f, 1f),
        [MaterialsLocations.SelectedPrefabButtonMaterial] = Yellow,
        [MaterialsLocations.UnselectedPrefabButtonMaterial] = Dark,
        [MaterialsLocations.UnSelectedParameterMaterial] = Dark,
        [MaterialsLocations.SelectedColorMaterial] = new Color(0f, 0.62f, 0.76f, 1f),
        [MaterialsLocations.SelectionRelatedButtonsMaterial] = Dark,
        [MaterialsLocations.ResizeButtonsMaterial] = new Color(0.2f, 0.45f, 0.9f, 0.9f),
        [MaterialsLocations.RotateButtonsMaterial] = new Color(0.2f, 0.75f, 0.35f, 0.9f),
        [MaterialsLocations.DepthButtonsMaterial] = Dark,
        [MaterialsLocations.RotateButtonsMaterial2] = new Color(0.2f, 0.75f, 0.35f, 0.9f),
        [MaterialsLocations.MoveButtonsMaterial2] = new Color(0.9f, 0.3f, 0.3f, 0.9f),
        [MaterialsLocations.ResizeButtonsMaterial2] = new Color(0.2f, 0.45f, 0.9f, 0.9f),
        [MaterialsLocations.NbColorsButtonMaterial] = Dark,
        [MaterialsLocations.GreenOverlayMaterial] = new Color(0f, 0.8f, 0.2f, 0.6f),
        [MaterialsLocations.RedOverlayMaterial] = new Color(0.9f, 0.1f, 0.1f, 0.6f),
        [MaterialsLocations.BlueOverlayMaterial] = new Color(0.1f, 0.3f, 0.95f, 0.6f),
        [MaterialsLocations.ShaderSelection] = White,
    };

    /// <summary>A new material for the path; the other material resources come from <see cref="MaterialHelpers"/>, which raises for an unknown path.</summary>
    public static Material LoadMaterial(string path) =>
        path != null && looks.TryGetValue(path, out var color) ? new Material(path) { Color = color } : MaterialHelpers.LoadMaterial(path);

    /// <summary>A material of the given colour (the editor component's materials).</summary>
    public static Material Make(string name, Color color) => new(name) { Color = color };
}
