/*
 * Turns a button's name and selected state into colours on its images. ColorUsingMaterial is the
 * main path: it skips excluded fields, gets the look from GetMaterial, and has Apply record the
 * material and colour the image. GetMaterial also paints the background on the button's first
 * child, so it has to run before the pictogram two levels down is tinted. Changes of the colour
 * parameter go through SetButtonsShapeColor, which writes named colours into two shared materials,
 * while the transparency methods look fields up by name in InGameUIHandler.
 */
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.Tools;

namespace Plinthos.UI;

/// <summary>
/// Gives each in-game button its look by state: the materials, which one a button gets, and its background.
/// A material given to an image sets the image's colour; the material given last is kept per image. Given to
/// a button's pictogram, a material tints it so that it stays legible on the button: dark on a light look
/// (the yellow of the selected state), faded for an unavailable action, white otherwise.
/// </summary>
public sealed class ButtonHelpers
{
    private static readonly AppStatic<ButtonHelpers> instanceSlot = new();
    private static ButtonHelpers instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static ButtonHelpers Instance => instance ??= new ButtonHelpers();

    public readonly Material SelectedModeMaterial;
    public readonly Material SelectedColorMaterial;
    public readonly Material SelectionRelatedButtonsMaterial;
    public readonly Material ResizeButtonsMaterial;
    public readonly Material RotateButtonsMaterial;
    public readonly Material UnSelectedParameterMaterial;
    public readonly Material GreenOverlayMaterial;
    public readonly Material RedOverlayMaterial;
    public readonly Material BlueOverlayMaterial;

    // The editor's own looks.
    public readonly Material HelpMaterial = UiMaterials.Make("HelpMaterial", new Color(0.27f, 0.27f, 0.27f, 0.85f));
    /// <summary>
    /// The alpha of 0.5 is below the 0.6 limit in IconTint, and the grey is too dark to count as
    /// light, so a sprite given this look fades to UnavailableIconColor.
    /// </summary>
    public readonly Material InvisibleMaterial = UiMaterials.Make("InvisibleMaterial", new Color(0.53f, 0.53f, 0.53f, 0.5f));
    public readonly Material MenuMaterial = UiMaterials.Make("MenuMaterial", new Color(0.27f, 0.27f, 0.27f, 0.85f));
    public readonly Material ConfigsMaterial = UiMaterials.Make("ConfigsMaterial", new Color(0.27f, 0.27f, 0.27f, 0.85f));
    public readonly Material NotSelectedModeMaterial = UiMaterials.Make("NotSelectedModeMaterial", new Color(0.27f, 0.27f, 0.27f, 0.85f));
    public readonly Material SelectedShapeMaterial = UiMaterials.Make("SelectedShapeMaterial", new Color(1f, 0.922f, 0.016f, 1f));
    public readonly Material NotSelectedShapeMaterial = UiMaterials.Make("NotSelectedShapeMaterial", new Color(0.27f, 0.27f, 0.27f, 0.85f));

    public static readonly Color SelectedModeBackgroundColor = new(1f, 0.922f, 0.016f, 1f);
    public static readonly Color UnSelectedModeBackgroundColor = new(0.27f, 0.27f, 0.27f, 0.85f);
    public static readonly Color UnSelectedModeNoBackgroundBackgroundColor = new(0.27f, 0.27f, 0.27f, 0.85f);

    /// <summary>Buttons whose look is on a child image.</summary>
    public static readonly IReadOnlyList<string> ButtonsToCheckChild = new[]
    {
        "RedoButtonR", "UndoButtonR", "RedoButtonB", "UndoButtonB", "MouseModeButtonR", "MouseModeButtonB", "DeleteModeButtonR", "DeleteModeButtonB",
        "AnimMagicStickModeButton", "SetTerrainEditingModeButtonR", "PaintModeButtonR", "PaintModeButtonB", "NavigateModeButtonR", "NavigateModeButtonB",
        "CreateElementThenEditButtonR", "CreateElementThenEditButtonB",
    };

    /// <summary>Fields whose look never changes.</summary>
    public static readonly IReadOnlyList<string> backgroundColorExcludedButtons = new[]
    {
        "ToolsBottom", "ToolsRight", "MenuButton", "StopResumeAgentsSwitcher", "ResetCameraButton", "MoveUpButton", "MoveDownButton", "NavigationSwitcher",
        "HideOtherElements", "StopHidingElements", "ModesPanelR", "ModesPanelB", "LightingAndSkyColorPanelOpenerButton", "SkyColorsPanel", "CurrentModeButton",
        "ReBakeNavMeshButton", "StartDefineForwardDirectionModeButton", "DeselectSelectedElementsButton",
    };

    /// <summary>The material each image was last given.</summary>
    public readonly Dictionary<Image, Material> AppliedMaterials = new();

    /// <summary>
    /// Each material is loaded once and handed out by reference, so a property changed on one of
    /// them is seen by everything that holds it.
    /// </summary>
    private ButtonHelpers()
    {
        CreationLog.Singleton(this);
        SelectedModeMaterial = UiMaterials.LoadMaterial(MaterialsLocations.SelectedModeMaterial);
        SelectedColorMaterial = UiMaterials.LoadMaterial(MaterialsLocations.SelectedColorMaterial);
        SelectionRelatedButtonsMaterial = UiMaterials.LoadMaterial(MaterialsLocations.SelectionRelatedButtonsMaterial);
        ResizeButtonsMaterial = UiMaterials.LoadMaterial(MaterialsLocations.ResizeButtonsMaterial);
        RotateButtonsMaterial = UiMaterials.LoadMaterial(MaterialsLocations.RotateButtonsMaterial);
        UnSelectedParameterMaterial = UiMaterials.LoadMaterial(MaterialsLocations.UnSelectedParameterMaterial);
        GreenOverlayMaterial = UiMaterials.LoadMaterial(MaterialsLocations.GreenOverlayMaterial);
        RedOverlayMaterial = UiMaterials.LoadMaterial(MaterialsLocations.RedOverlayMaterial);
        BlueOverlayMaterial = UiMaterials.LoadMaterial(MaterialsLocations.BlueOverlayMaterial);
    }

    /// <summary>Whether a tool-mode or parameter is being edited in create or selected-elements mode (the kinematic switch looks selected).</summary>
    private static readonly AppStatic<Func<bool>> isEditingParameterSlot = new(() => false);
    /// <summary>
    /// Asked each time a selected kinematics switch is coloured. With the default answer of false,
    /// the switch keeps NotSelectedModeMaterial even when selected.
    /// </summary>
    public static Func<bool> IsEditingParameter { get => isEditingParameterSlot.Value; set => isEditingParameterSlot.Value = value; }

    /// <summary>
    /// Takes one of two routes. A button with its own image, not listed in ButtonsToCheckChild, is
    /// coloured on that image and its pictogram is then adapted. Otherwise the look goes to the
    /// first child, or to that child's first child when useChildOfChild is true.
    /// </summary>
    public void ColorUsingMaterial(Button button, bool isSelected, bool useChildOfChild)
    {
        if (button == null || backgroundColorExcludedButtons.Contains(button.GameObject.Name)) return;
        var go = button.GameObject;
        var own = go.GetComponent<Image>();
        if (own != null && !ButtonsToCheckChild.Contains(go.Name))
        {
            var material = GetMaterial(button, isSelected);
            Apply(own, material);
            // Must follow GetMaterial and uses the colour just applied. A null material leaves
            // both the image and the pictogram as they were.
            if (material != null) FitIconToBackground(go, material.Color);
            return;
        }
        var children = go.Transform.Children;
        var child = children.Count > 0 ? children[0].GameObject : null;
        // The first child needs a child of its own even when useChildOfChild is false; without one
        // the button is logged and left uncoloured.
        if (child == null || child.Transform.Children.Count == 0)
        {
            Log.Error("unexpected child number for button: " + go.Name);
            return;
        }
        var target = useChildOfChild ? child.Transform.Children[0].GameObject : child;
        var image = target.GetComponent<Image>();
        // GetMaterial runs first and paints the first child's background. When the target is that
        // same child, the material's colour then replaces the background colour; when it is the
        // grandchild, both colours remain.
        if (image != null) Apply(image, GetMaterial(button, isSelected));
    }

    private void Apply(Image image, Material material)
    {
        if (material == null) return;
        // Recorded before the check below, so an image that stays transparent still has its latest
        // material on record.
        AppliedMaterials[image] = material;
        // An image named as an icon, with no sprite and zero alpha, stays invisible; giving it the
        // material's colour would show a plain filled rectangle.
        if (image.Sprite == null && image.Color.A <= 0f && image.GameObject.Name.EndsWith("Icon", StringComparison.Ordinal)) return;
        // With a sprite the look is only a hint for a legible tint; without one the image is the
        // surface itself and takes the colour directly.
        image.Color = image.Sprite != null ? IconTint(material.Color) : material.Color;
    }

    /// <summary>The pictogram colour for a look: dark on a light look, faded on a see-through one, else white.</summary>
    public static Color IconTint(Color look)
    {
        // Tested before the alpha limit, so a light look with alpha 0.55 gives a dark pictogram,
        // not a faded one. The selected yellow (1, 0.922, 0.016) has luminance 0.2126 + 0.6594 +
        // 0.0012, about 0.87, and counts as light; the grey 0.27 does not.
        if (IsLightLook(look)) return IconOnLightColor;
        if (look.A < 0.6f) return UnavailableIconColor;
        return Color.White;
    }

    /// <summary>The pictogram colour on the selected yellow and other light looks.</summary>
    public static readonly Color IconOnLightColor = new(0.27f, 0.27f, 0.27f, 1f);

    /// <summary>The pictogram colour of an action that is not available now.</summary>
    public static readonly Color UnavailableIconColor = new(1f, 1f, 1f, 0.35f);

    /// <summary>Whether a look is light enough that a white pictogram on it would not read (relative luminance above 0.6).</summary>
    public static bool IsLightLook(Color look) => look.A >= 0.5f && 0.2126f * look.R + 0.7152f * look.G + 0.0722f * look.B > 0.6f;

    // A button coloured on its own image keeps its pictogram two levels down; it follows the new background.
    private static void FitIconToBackground(GameObject button, Color background)
    {
        // Expects button, background, pictogram as three nested levels. If a level or the sprite
        // is missing, nothing is changed.
        var children = button.Transform.Children;
        if (children.Count == 0 || children[0].Children.Count == 0) return;
        var icon = children[0].Children[0].GameObject.GetComponent<Image>();
        if (icon == null || icon.Sprite == null) return;
        // Unlike IconTint there is no faded case here: a see-through background that is not light
        // gets a white pictogram.
        icon.Color = IsLightLook(background) ? IconOnLightColor : Color.White;
    }

    /// <summary>
    /// The look comes from the button's name and state through GetMaterial, and for buttons
    /// coloured through their children it lands on the grandchild.
    /// </summary>
    public void ColorSelectedUnselected(Button button, bool isSelected, Color color)
    {
        if (button == null) return;
        ColorUsingMaterial(button, isSelected, true);
    }

    /// <summary>
    /// Same as colouring the button as not selected; for undo and redo this is the faded look.
    /// </summary>
    public void Uncolor(Button button)
    {
        if (button == null) return;
        ColorUsingMaterial(button, false, true);
    }

    /// <summary>The material for a button; also colours its background.</summary>
    public Material GetMaterial(Button button, bool isSelected)
    {
        // Done for each name before the choice below, so buttons whose material ignores
        // isSelected, such as the resize ones, still show the state on their background.
        ColorButtonBackground(button, isSelected);
        string name = button.GameObject.Name;
        switch (name)
        {
            // For undo and redo, isSelected acts as "available": true gives the dark panel look
            // with a white pictogram, false the faded one.
            case "UndoButtonB":
            case "UndoButtonR":
            case "RedoButtonB":
            case "RedoButtonR":
                return isSelected ? HelpMaterial : InvisibleMaterial;
            case "MoveUpButton":
            case "MoveDownButton":
                return null;
            case "MenuButton":
            case "SelectedElementsActionsButton":
                return MenuMaterial;
            case "ApplyToChildrenSwitcher":
                return ConfigsMaterial;
            case "ShowPrefabsButtonB":
            case "ShowPrefabsButtonR":
                return UnSelectedParameterMaterial;
        }
        // The name tests run from here in order and the first match wins, so a new button whose
        // name contains an earlier fragment takes that earlier look.
        if (name.Contains("PrefabButton")) return isSelected ? SelectedShapeMaterial : NotSelectedShapeMaterial;
        if (name is "ColorParameterButtonB" or "ColorParameterButtonR" or "PaintColorParameterButton") return SelectedColorMaterial;
        if (name is "KinematicsSwitcherB" or "KinematicsSwitcherR") return isSelected && IsEditingParameter() ? SelectedModeMaterial : NotSelectedModeMaterial;
        if (name is "ParentParameterButtonB" or "ParentParameterButtonR" || name.Contains("KinematicButton")) return ModeMaterial(isSelected);
        // The three handle groups have one fixed material each, whatever the state.
        if (ButtonsLists.ResizeButtons.Contains(name)) return ResizeButtonsMaterial;
        if (ButtonsLists.RotationsButtons.Contains(name)) return RotateButtonsMaterial;
        if (ButtonsLists.Buttons3D.Contains(name)) return SelectionRelatedButtonsMaterial;
        return ModeMaterial(isSelected);
    }

    private Material ModeMaterial(bool isSelected) => isSelected ? SelectedModeMaterial : NotSelectedModeMaterial;

    /// <summary>The current colour parameter; the colour button's background shows whether it is dark.</summary>
    private static readonly AppStatic<Func<Color>> currentColorSlot = new(() => new Color(0f, 0.62f, 0.76f, 1f));
    public static Func<Color> CurrentColor { get => currentColorSlot.Value; set => currentColorSlot.Value = value; }

    /// <summary>
    /// Colours the image on the button's first child. Excluded fields, buttons without children and
    /// first children without an image are left alone.
    /// </summary>
    public void ColorButtonBackground(Button button, bool isSelected)
    {
        if (button == null) return;
        string name = button.GameObject.Name;
        if (backgroundColorExcludedButtons.Contains(name)) return;
        var children = button.GameObject.Transform.Children;
        if (children.Count == 0) return;
        var image = children[0].GameObject.GetComponent<Image>();
        if (image == null) return;
        if (name == "ColorParameterButtonR")
        {
            var c = CurrentColor();
            // Here the background follows the colour parameter, not isSelected: it turns yellow
            // unless all three channels exceed 0.45. The default (0, 0.62, 0.76) has red at 0, so
            // it gives yellow.
            ColorBackgroundNoPanel(image, !(c.R > 0.45f && c.G > 0.45f && c.B > 0.45f));
        }
        else if (name is "RotationCenterViewButton" or "ShowPrefabsButtonR") ColorBackgroundNoPanel(image, isSelected);
        else ColorBackground(image, isSelected);
    }

    public void ColorBackground(Image image, bool isSelected) => image.Color = isSelected ? SelectedModeBackgroundColor : UnSelectedModeBackgroundColor;

    public void ColorBackgroundNoPanel(Image image, bool isSelected) =>
        image.Color = isSelected ? SelectedModeBackgroundColor : UnSelectedModeNoBackgroundBackgroundColor;

    /// <summary>
    /// Replaces the normal and highlighted colours and leaves the button's other state colours as
    /// they are.
    /// </summary>
    public void ColorButton(Button button, Color color)
    {
        if (button == null) return;
        var colors = button.Colors;
        colors.Normal = color;
        colors.Highlighted = color;
        button.Colors = colors;
    }

    /// <summary>Whether the colour parameter reads as light (all channels above 0.3).</summary>
    public static bool IsLight(Color color) => color.R > 0.3f && color.G > 0.3f && color.B > 0.3f;

    /// <summary>
    /// Passes the colour parameter on to the handles and to two materials. The centre point
    /// receives true for a colour that is not light: (0, 0.62, 0.76) fails on red, so true is sent.
    /// </summary>
    public void SetButtonsShapeColor(Color color)
    {
        Handles.HandleColours.Set3DUICenterPointColor(!IsLight(color));
        SelectionRelatedButtonsMaterial.SetColor("_ShapeColor", color);
        SelectedColorMaterial.SetColor("_BlackColor", color);
    }

    public void ResetColorButtonToParameterValue() => SetButtonsShapeColor(CurrentColor());

    /// <summary>
    /// Sets the first child's image straight to white or black, so no material is chosen or
    /// recorded in AppliedMaterials.
    /// </summary>
    public void ColorUsingMaterial1levelDown(string fieldName, bool isSelected)
    {
        var button = InGameUIHandler.Instance.GetButton(fieldName);
        if (button == null || button.GameObject.Transform.Children.Count == 0) return;
        var image = button.GameObject.Transform.Children[0].GameObject.GetComponent<Image>();
        if (image != null) image.Color = isSelected ? Color.White : Color.Black;
    }

    /// <summary>
    /// Excluded fields are filtered here only; calling UpdateButtonTransparency directly changes
    /// them too.
    /// </summary>
    public void UpdateButtonToOpaque(string fieldName)
    {
        if (backgroundColorExcludedButtons.Contains(fieldName)) return;
        UpdateButtonTransparency(fieldName, 1f);
    }

    /// <summary>
    /// Changes only the alpha of the first child's image and keeps its red, green and blue.
    /// Painting the background later replaces the whole colour, including this alpha.
    /// </summary>
    public void UpdateButtonTransparency(string fieldName, float alpha)
    {
        var handler = InGameUIHandler.Instance;
        // A name in neither registry ends here, before the field object is requested.
        if (!handler.UIelements.ContainsKey(fieldName) && !handler.UIelementsOtherFields.ContainsKey(fieldName)) return;
        var go = handler.GetFieldObject(fieldName);
        if (go == null) return;
        // The field is switched on before its children are checked, so the call shows a hidden
        // field even when there is no image to change or alpha is 0.
        go.SetActive(true);
        if (go.Transform.Children.Count == 0) return;
        var image = go.Transform.Children[0].GameObject.GetComponent<Image>();
        if (image == null) return;
        var c = image.Color;
        image.Color = new Color(c.R, c.G, c.B, alpha);
    }

    public void UpdateButtonTransparency(ButtonId buttonId, float alpha) => UpdateButtonTransparency(ButtonsManager.GetFieldName(buttonId), alpha);

    /// <summary>
    /// The second argument is a tolerance below full brightness: with 0.3, each channel must exceed
    /// 0.7. Alpha is not considered.
    /// </summary>
    public static bool IsClearColor(Color color, float min) => color.R > 1f - min && color.G > 1f - min && color.B > 1f - min;

    /// <summary>
    /// Does nothing while there is no current GameSceneButtonsMB.
    /// </summary>
    public void SetBlackAndWhiteColor(bool dark) => UI.GameSceneButtonsMB.Current?.SetSamplePictureBorderColor(dark);

    /// <summary>Not built yet, so it does nothing.</summary>
    public void SetDuplicateButtonColor(Color color) { }
}
