/*
 * Decides which selection-dependent buttons are on screen and keeps the bottom row of actions
 * packed. HandleSelectionRelatedUIs is the full pass: it works out whether a selection should
 * count, applies that to each name in ButtonsLists.SelectionRelatedButtons, then packs the row,
 * which must come last because packing depends on what is visible. The stop/resume switch can also
 * be refreshed alone, and then packs the row itself.
 */
using Plinthos.Engine.Core;
using Plinthos.Model;
using Plinthos.Tools;

namespace Plinthos.UI;

/// <summary>Shows the fields that only make sense with a selection.</summary>
public sealed class SelectionRelatedUIsManager
{
    private static readonly AppStatic<SelectionRelatedUIsManager> instanceSlot = new();
    private static SelectionRelatedUIsManager instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static SelectionRelatedUIsManager Instance => instance ??= new SelectionRelatedUIsManager();

    private SelectionRelatedUIsManager() => CreationLog.Singleton(this);

    public bool HandleSelectionRelatedUIs()
    {
        bool result = RelatedToSelectionElementsShouldBeDisplayed();
        DisplaySelectionRelatedUIs(result);
        // Which actions show changed with the selection: they close up along the bottom.
        EditorButtonsLayout.PackSelectionActions();
        return result;
    }

    /// <summary>
    /// Create-line mode and the hide-all state win over the selection: either gives false even with
    /// elements selected.
    /// </summary>
    public bool RelatedToSelectionElementsShouldBeDisplayed()
    {
        if (InterfaceNeighbours.AllButtonsAreHidden.Value() || ToolModeTester.IsInCreateLineMode()) return false;
        return SelectedElements.Instance.AnySelectedElements();
    }

    public void DisplaySelectionRelatedUIs(bool shouldDisplay)
    {
        var handler = InGameUIHandler.Instance;
        bool autoHidden = InterfaceNeighbours.AllButtonsAreHidden.Value();
        string currentButton = ToolModeFields.ButtonName(ToolModesManager.Instance.CurrentToolModeType);
        string helpField = EditorState.IsLessonPlaying ? InterfaceNeighbours.HelpAnimationCurrentField.Value() : null;
        bool inCreate = ToolModeTester.IsInCreateMode();
        bool anySelected = SelectedElements.Instance.AnySelectedElements();
        var view = InterfaceNeighbours.CurrentHandleView.Value();
        foreach (var name in ButtonsLists.SelectionRelatedButtons)
        {
            // The current mode's button and the lesson's help field show even without a selection:
            // with shouldDisplay false, name equal to currentButton and inCreate false, this is
            // true. Create mode turns it false for every name.
            bool general = (shouldDisplay || name == currentButton || name == helpField) && !inCreate;
            if (!autoHidden && general)
            {
                // The continue matters: falling through to the last call would show the button
                // again, since general is true here.
                if (ButtonsLists.Rotation90DegreesButtons.Contains(name)) { handler.DisplayButton(name, anySelected && view == HandleView.Rotate); continue; }
                if (name == "StopResumeAgentsSwitcher") { HandleStopResumeAgentsSwitcherVisibility(); continue; }
                if (name is "RotationCenterViewButton" or "ResetRotationCenterToZeroButton" or "SetRotationCenterToSameAsLastTimeButton")
                {
                    handler.DisplayButton(name, GetRotationCenterVisibility());
                    continue;
                }
            }
            // A 3D button that has no entry in UIelements is skipped, not switched.
            if (ButtonsLists.Buttons3D.Contains(name) && !handler.UIelements.ContainsKey(name)) continue;
            handler.DisplayButton(name, general);
        }
    }

    /// <summary>
    /// The stop/resume switch shows while navigation is paused or anything walks. It stands among the selection
    /// actions along the bottom, so when it comes or goes they close up again around it.
    /// </summary>
    public void HandleStopResumeAgentsSwitcherVisibility()
    {
        var handler = InGameUIHandler.Instance;
        bool was = handler.IsVisible("StopResumeAgentsSwitcher");
        handler.DisplayButton("StopResumeAgentsSwitcher", InterfaceNeighbours.AnyAgentOrNavPaused.Value());
        // Visibility is read again after the call, so the row is packed only on a real change.
        if (handler.IsVisible("StopResumeAgentsSwitcher") != was) EditorButtonsLayout.PackSelectionActions();
    }

    public bool GetRotationCenterVisibility() => InterfaceNeighbours.CurrentHandleView.Value() is HandleView.RotationCenter or HandleView.Rotate;
}
