/*
 * Counts for each thumb the steps the other has made since its own last one, and hides it through
 * MouseAnimator once the count passes a limit. UpdateThumbVisibility handles one step: an action
 * from the hiding set hides its thumb at once, any other goes through StillInUseResetCount.
 * HideIfNotUsed then checks both counts.
 */
using Plinthos.Engine.Core;

namespace Plinthos.Help;

/// <summary>Hides a thumb of the hand that has not been used for a few steps.</summary>
public sealed class ThumbsVisibility
{
    private static readonly AppStatic<ThumbsVisibility> instanceSlot = new();
    private static ThumbsVisibility instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static ThumbsVisibility Instance => instance ??= new ThumbsVisibility();

    private ThumbsVisibility() { }

    public const int nbStepsToKeepVisible = 5;

    private static readonly HashSet<ActionType> hiddingActions = new()
    {
        ActionType.EndOfButtonPressed, ActionType.EndOfDrag, ActionType.EndOfDraggingNavigationLeft, ActionType.EndOfDraggingNavigationRight,
        ActionType.ParentingEndOfDragWithoutChange, ActionType.SetCurrentElementId,
    };

    public int leftThumbCount;
    public int rightThumbCount;

    public void UpdateThumbVisibility(ActionType actionType, bool right)
    {
        // A hiding action leaves both counts unchanged.
        if (hiddingActions.Contains(actionType)) MouseAnimator.Instance.SetThumbVisible(false, right);
        else StillInUseResetCount(right);
        HideIfNotUsed();
    }

    public void StillInUseResetCount(bool right)
    {
        MouseAnimator.Instance.SetThumbVisible(true, right);
        if (right)
        {
            rightThumbCount = 0;
            leftThumbCount++;
        }
        else
        {
            leftThumbCount = 0;
            rightThumbCount++;
        }
    }

    public void HideIfNotUsed()
    {
        // The comparison is strict: after five right steps in a row the left thumb stays, and the
        // sixth brings its count to 6 and hides it.
        if (leftThumbCount > nbStepsToKeepVisible) MouseAnimator.Instance.SetThumbVisible(false, false);
        if (rightThumbCount > nbStepsToKeepVisible) MouseAnimator.Instance.SetThumbVisible(false, true);
    }
}
