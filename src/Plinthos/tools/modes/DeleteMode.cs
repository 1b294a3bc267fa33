/*
 * Ties the delete tool to its two buttons and one short-click executor, and picks its on-screen
 * buttons from the game state, so the same mode serves the editor, the shooter and the shooter's
 * tutorial.
 */
using Plinthos.Tools.Touch;
using Plinthos.UI;

namespace Plinthos.Tools;

/// <summary>Deleting touched elements; also the shooting mode of the shooter game.</summary>
public sealed class DeleteMode : ToolMode
{
    public DeleteMode() : base(ToolModeType.Delete, "DeleteModeButtonB", ActionType.DeleteButton, false) => ButtonName2 = "DeleteModeButtonR";

    public override void DefineSpecificTouchs() => Handlers.SetShortClickExecutor(new ShootBulletOnNothingOnShortClickExecutor());

    public override void OnModeActivatedSpecific(bool comeFromPreviousModeReactivate, bool shouldDeselect)
    {
        base.OnModeActivatedSpecific(comeFromPreviousModeReactivate, shouldDeselect);
        InitiateMode();
    }

    public override List<string> GetSpecificButtons()
    {
        // The running game is tested before its tutorial, so its list wins if both flags are set.
        if (EditorState.IsShooterOn)
            return new List<string> { "ResetCameraButton", "TopLeftPauseButton", "ScoreText", "ScoreContainer", "MoveUpButton", "MoveDownButton" };
        if (EditorState.IsShooterTutorialPlaying)
            return new List<string> { "ToolsRight", "ResetCameraButton", "TutoInfoText", "TutoInfoTextBg", "TopLeftBackButton", "ScoreText", "ScoreContainer" };
        // A fresh copy, so a caller that edits the result leaves the shared list alone.
        return new List<string>(ButtonsLists.ModesWithPanelAndNavigation);
    }
}
