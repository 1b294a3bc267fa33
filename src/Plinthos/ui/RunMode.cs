/*
 * Runs a tap along one path shared by the button overloads: tutorial offer, action table, then the
 * clicked event. RecorderMode also ends here, so a recorded tap takes the same path.
 */
using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.InputSystem;

namespace Plinthos.UI;

/// <summary>Normal use: a tap is first offered to a waiting tutorial, then runs the button's action.</summary>
public sealed class RunMode : ICurrentMode
{
    private static readonly AppStatic<RunMode> instanceSlot = new();
    private static RunMode instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static RunMode Instance => instance ??= new RunMode();

    private RunMode() => CreationLog.Singleton(this);

    public void ExecuteButtonAction(ButtonId buttonId) => ExecuteButtonAction(buttonId, Vector2.Zero);

    public void ExecuteButtonAction(ButtonId buttonId, Vector2 amount)
    {
        // A true answer means the tutorial took the tap, so neither the action nor the event
        // follows; no handler counts as false.
        if (!EditorState.IsLessonPlaying && (LessonEvents.OfferButtonToTutorial?.Invoke(buttonId) ?? false)) return;
        RunModeActionSpecificator.Instance.ExecuteSpecificButtonCode(buttonId, amount);
        // The action has already run; below level 2, for example at 1, only the clicked event is
        // held back.
        if (buttonId == ButtonId.SelectedElementActionsButton && EditorState.TutorialLevel < 2) return;
        LessonEvents.RaiseButtonClicked(buttonId);
    }

    public void ExecutePressButtonAction(ButtonId buttonId) => ExecuteButtonAction(buttonId, Vector2.Zero);

    public void ExecuteClickAction(IVector2Executor executor, Vector2 clickPosition)
    {
        // One NaN coordinate is enough to drop the click, as NaN would spread through whatever the
        // executor computes from it.
        if (float.IsNaN(clickPosition.X) || float.IsNaN(clickPosition.Y))
        {
            Log.Error("clickPosition is Nan " + clickPosition);
            return;
        }
        executor.Execute(clickPosition);
    }
}
