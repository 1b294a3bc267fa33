using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.Help;
using Plinthos.Parameters;
using Plinthos.Play;
using Plinthos.Tools;
using Plinthos.UI;

namespace Plinthos.Frame;

// What the editor screen's controls call directly.
public partial class InGameManagerMB
{
    /// <summary>The create mode's target icon; none until the screen has one.</summary>
    public RectTransform TargetElementRectTransform;
    /// <summary>The two red arrows that point at the create button during the first lesson; none until the screen has them.</summary>
    public GameObject CreateElementHighlightingRedArrow, CreateElementHighlightingRedArrowRight;

    /// <summary>Places the create mode's target icon at a screen position (pixels from the bottom-left).</summary>
    public void UpdateTargetIconPosition(Vector2 screenPosition)
    {
        if (TargetElementRectTransform == null || Screen.Width <= 0 || Screen.Height <= 0) return;
        var viewport = new Vector2(screenPosition.X / Screen.Width, screenPosition.Y / Screen.Height);
        TargetElementRectTransform.AnchorMin = viewport;
        TargetElementRectTransform.AnchorMax = viewport;
        TargetElementRectTransform.AnchoredPosition = Vector2.Zero;
    }

    public void SetCreateElementHighlightingArrowVisibility(bool visible)
    {
        CreateElementHighlightingRedArrow?.SetActive(visible);
        CreateElementHighlightingRedArrowRight?.SetActive(visible);
    }

    /// <summary>Hides the panel that shows a logged exception.</summary>
    public void CloseExceptionPanel() => ExceptionPanel?.SetActive(false);

    public void SetTargetedElementsToCurrentParameters() => SetTargetedElements(TargetedElementsTypeEnum.CurrentParameter);
    public void SetTargetedElementsToSelectedElements() => SetTargetedElements(TargetedElementsTypeEnum.SelectedElements);
    public void SetTargetedElementsToTouchedElements() => SetTargetedElements(TargetedElementsTypeEnum.TouchedElements);

    private static void SetTargetedElements(TargetedElementsTypeEnum type)
    {
        TargetedElementsManager.Instance.SetTargetedElement(type, false);
        InGameUIHandler.Instance.HideAndDisplayAllFields();
    }

    public void OpenColorPicker() => ToolModeSelector.Instance.SetToolType(ToolModeType.ColorPicker);

    /// <summary>The transparency of new elements, a percentage truncated to a whole number.</summary>
    public void SetTransparency(float percentage) => ParametersValuesManager.Instance.SaveTransparencyInParams((int)percentage);

    /// <summary>The shape of new elements, and of the selected ones too when asked.</summary>
    public void SetPrefabType(PrefabType prefabType, bool changeSelectedElements) =>
        PrefabsHelpers.SavePrefabTypeInParams(prefabType, changeSelectedElements, false, true, false);

    public void HighlightCurrentElements() => ElementsHighlighter.Instance.SwitchHighlighting();

    /// <summary>Hides the navigation side labels, unless a help animation plays.</summary>
    public void NavigationLabelClickAction()
    {
        if (AnimationPlayer.Instance.isPlaying) return;
        NavigationSwitcher.Instance.ShowNavigationSidesInfo(false);
    }

    /// <summary>Stops the shooter tutorial.</summary>
    public void BackButton() => ShooterTutorialManager.Instance.StopIfPlaying();

    /// <summary>Ends the tutorial levels: every field shows again and the level is stored as the last.</summary>
    public void StopTutorial() => HelpTutoFieldDisplayer.Instance.StopTutorial();

    /// <summary>Checks the current level's objective (free creation has none).</summary>
    public void CheckObjective() => LevelsManager.Instance.CheckObjective();
}
