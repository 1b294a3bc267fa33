using System.Numerics;

namespace Plinthos.InputSystem;

/// <summary>Ties one bound press source to its side's navigation action and feeds it the source's drag amount every frame.</summary>
public sealed class SideExecutor
{
    /// <summary>Amounts whose squared length is below this are not executed.</summary>
    public const float MinSqrAmount = 0.0001f;

    private readonly DragInput input;
    private readonly bool isLeft;
    private readonly ActionExecutor executor;

    public SideExecutor(DragInput input, bool isLeft)
    {
        this.input = input;
        this.isLeft = isLeft;
        executor = NavigationActionFactory.Instance.CreateNavigationAction(isLeft);
    }

    /// <summary>The bound source.</summary>
    public DragInput Input => input;
    /// <summary>True for the left side.</summary>
    public bool IsLeft => isLeft;
    /// <summary>The side's navigation action, or null when none applies.</summary>
    public ActionExecutor Action => executor;

    /// <summary>One frame: the bound source's amount to the action, once energy allows it; a moving side uses energy.</summary>
    public void Execute()
    {
        var amount = input.GetAmount();
        // Asked only when the side really moves: asked on every idle frame, an empty store would reopen its question each frame.
        if (amount.LengthSquared() < MinSqrAmount) return;
        if (!EnoughEnergyManager.Instance.HasEnoughEnergyOtherwiseAskQuestion()) return;
        if (executor == null) return;
        EnergyManager.Instance.IsUsingEnergy();
        if (input is MyInput moved && input is not ReplayAnimationInput)
        {
            var recorder = LessonEvents.Recorder;
            recorder.SavePosition(isLeft ? ActionType.PositionLeftDraggingNavigation : ActionType.PositionRightDraggingNavigation, moved.LastPressedPosition);
            recorder.RecordDragAction(isLeft ? ActionType.AmountLeftDraggingNavigation : ActionType.AmountRightDraggingNavigation, amount);
        }
        // A view that moved far enough draws the parenting tree again around it.
        if (amount.LengthSquared() > 0.001f) Tools.Parenting.ParentingLineTracer.Instance.CheckRecomputation();
        executor.Execute(amount);
    }

    /// <summary>Passes an amount straight to the action (help replay).</summary>
    public void Execute(Vector2 amount) => executor?.Execute(amount);

    public void EndOfAction() => executor?.EndOfAction();
}
