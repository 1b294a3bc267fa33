using Plinthos.Engine.Core;
using Plinthos.InputSystem;
using Plinthos.Model;
using Plinthos.UI;
using Plinthos.UI.Sounds;

namespace Plinthos.Tools;

/// <summary>
/// The navigate-by-click mode: a tap on the ground sends the selected model walking there, a tap on a moving
/// character selects it, a tap on the selected one stops it, a tap on the sky ends the mode. The walking itself
/// is play mode's: it plugs its tap executor and its preparation of the model in through <see cref="Connect"/>.
/// </summary>
public sealed class NavigateElementByClickMode : ToolMode
{
    private static readonly AppStatic<Func<IVector2Executor>> tapExecutor = new(null);
    private static readonly AppStatic<Action> activated = new(null);
    private static readonly AppStatic<Action> deactivated = new(null);
    private static readonly AppStatic<Action> stopSelected = new(null);

    public NavigateElementByClickMode() : base(ToolModeType.NavElementByClick, Finder.NoButton, ActionType.NavigateElement, false) { }

    /// <summary>
    /// Play mode's part: the tap executor, what the mode's start does to the selected models (box parent, ground,
    /// circles, behaviours panel, follow camera), what its end undoes, and how the selected models stop.
    /// </summary>
    public static void Connect(Func<IVector2Executor> createTapExecutor, Action onActivated, Action onDeactivated, Action stopSelectedAgents)
    {
        tapExecutor.Value = createTapExecutor;
        activated.Value = onActivated;
        deactivated.Value = onDeactivated;
        stopSelected.Value = stopSelectedAgents;
    }

    public override void DefineSpecificTouchs()
    {
        var executor = tapExecutor.Value?.Invoke();
        if (executor != null) Handlers.SetShortClickExecutor(executor);
    }

    public override void OnModeActivatedSpecific(bool comeFromPreviousModeReactivate, bool shouldDeselect)
    {
        SelectedElements.Instance.SelectTopElementsInsteadOfCurrentElements();
        base.OnModeActivatedSpecific(comeFromPreviousModeReactivate, shouldDeselect);
        GeneratedElementHighlighter.SetTransparencyHighlight();
        activated.Value?.Invoke();
    }

    public override void OnModeDeactivatedSpecific()
    {
        deactivated.Value?.Invoke();
        base.OnModeDeactivatedSpecific();
    }

    /// <summary>Deselects everything, even a locked selection, and goes back to the select-and-move mode.</summary>
    public static void DeselectAndStopMoveByClickMode()
    {
        SelectedElements.Instance.DeselectSelectedElements(true);
        ToolModeSelector.Instance.SetMouseMode(true, false, true);
    }

    /// <summary>Stops the selected moving models where they stand, with or without the click sound.</summary>
    public static void StopSelectedElements(bool playSound)
    {
        if (playSound) SoundsController.Instance.PlayClickSound();
        stopSelected.Value?.Invoke();
    }

    /// <summary>Stops the selected models and, when not already there, goes back to the select-and-move mode.</summary>
    public static void StopSelectedElementsAndSwitchToMouseMode()
    {
        StopSelectedElements(false);
        if (!ToolModeTester.IsInMouseMode()) ToolModeSelector.Instance.SetMouseMode(false, false, true);
    }
}
