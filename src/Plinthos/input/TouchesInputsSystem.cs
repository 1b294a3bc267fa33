
/*
 * Each frame ComputeValues first matches the device's touches to the two sources by position,
 * since the device can renumber a finger that stays down. It then lets the sources save positions
 * and prepare clicks, and last turns their drag starts and ends into ownership of LeftInput and
 * RightInput. A side belongs to the source that took it until that source's drag ends or neither
 * source is pressing. The source's pressed flag and related touch number carry over between
 * frames, so the matching has to run before the other steps.
 */
namespace Plinthos.InputSystem;

/// <summary>
/// The fingers as side sources: at most two fingers, each followed by one source from frame to frame,
/// and each finger drag driving the side of the screen where it began. Two or more fingers outside
/// character navigation are a pinch instead.
/// </summary>
public sealed class TouchesInputsSystem : InputsSystem
{
    public const int NbTouches = 2;

    private readonly Pincher2 pincher;

    public TouchesInputsSystem() : base("Touch")
    {
        // The matching code indexes entries 0 and 1 directly, so the list must hold both sources.
        // It is filled before the pincher receives this object.
        TouchInputs = new List<MyTouchInput> { new(0), new(1) };
        pincher = new Pincher2(this);
    }

    /// <summary>The two finger sources.</summary>
    public List<MyTouchInput> TouchInputs { get; }

    public override IEnumerable<MyInput> Inputs() => TouchInputs;

    public override void ComputeValues()
    {
        // During a lesson nothing is touched: pressed flags, touch numbers and side slots stay as
        // the last computed frame left them.
        if (EditorState.IsLessonPlaying) return;
        ReassignTouches();
        foreach (var source in TouchInputs) source.SavePosition();
        foreach (var source in TouchInputs) source.PrepareClicks();

        var manager = InputSystemManager.Instance;
        // Ends are handled before starts, so a side freed in this frame can be taken by the other
        // finger in the same frame.
        foreach (var source in TouchInputs)
        {
            if (!source.IsEndOfDragging()) continue;
            bool left = source.IsStartDraggingOnTheLeftSide;
            var slot = left ? LeftInput : RightInput;
            manager.HandleEndOfDragging(slot, left);
            // A finger that never got the side must not free the side of the finger that holds it.
            if (slot == source) SetSlot(left, null);
        }
        foreach (var source in TouchInputs)
        {
            if (!source.IsStartDragging()) continue;
            bool left = source.IsStartDraggingOnTheLeftSide;
            // The first finger keeps the side. If both sources start on the left in one frame,
            // source 0 gets it by list order and source 1 gets no slot.
            if ((left ? LeftInput : RightInput) == null) SetSlot(left, source);
        }
        if (!TouchInputs[0].IsPressing && !TouchInputs[1].IsPressing)
        {
            foreach (var source in TouchInputs) source.Clear();
            CleanUp(manager);
        }
    }

    private void SetSlot(bool left, MyInput source)
    {
        if (left) LeftInput = source;
        else RightInput = source;
    }

    // Drops the sides held by fingers only: a mouse or key drag on a device that also has a touch
    // screen keeps its side.
    private void CleanUp(InputSystemManager manager)
    {
        LeftInput = null;
        RightInput = null;
        // IsFinger is false for null, so passing it proves that the executor exists and its Input
        // can be read without a null check.
        if (IsFinger(manager.LeftSideExecutor?.Input)) manager.DissociateInputAndAction(manager.LeftSideExecutor.Input, true);
        if (IsFinger(manager.RightSideExecutor?.Input)) manager.DissociateInputAndAction(manager.RightSideExecutor.Input, false);
    }

    private bool IsFinger(DragInput input) => input is MyTouchInput touch && TouchInputs.Contains(touch);

    /// <summary>Releases both finger sources.</summary>
    public void ResetAllToNotPressed()
    {
        foreach (var source in TouchInputs) source.SetIsPressed(false);
    }

    private void ReassignTouches()
    {
        var s0 = TouchInputs[0];
        var s1 = TouchInputs[1];
        // Counted before any flag changes, so it still describes the last frame: 2 here with a
        // touchCount of 1 means that a finger was lifted.
        int previousNbTouches = (s0.IsPressed() ? 1 : 0) + (s1.IsPressed() ? 1 : 0);
        int touchCount = TouchAccessor.Instance.GetTouchCount();
        s0.IsDragSwitching = s1.IsDragSwitching = false;

        if (!EditorState.IsInGame)
        {
            ResetAllToNotPressed();
            return;
        }
        // A handled pinch skips the matching, but ComputeValues still runs its remaining steps on
        // the sources.
        if (pincher.HandlePinch()) return;

        // Two touches after two change nothing, and neither does a count above two that was not
        // handled as a pinch: flags and touch numbers stand.
        if (touchCount == 2) ReassignTwoTouches(s0, s1, previousNbTouches);
        else if (touchCount == 1) ReassignOneTouch(s0, s1, previousNbTouches);
        else if (touchCount == 0 && previousNbTouches > 0) ResetAllToNotPressed();
    }

    private static void Follow(MyTouchInput source, int deviceTouch)
    {
        source.SetIsPressed(true);
        source.SetRelatedTouch(deviceTouch);
    }

    private static void ReassignOneTouch(MyTouchInput s0, MyTouchInput s1, int previousNbTouches)
    {
        var p0 = TouchAccessor.Instance.GetTouchPosition(0);
        switch (previousNbTouches)
        {
            case 0:
                Follow(s0, 0);
                break;
            case 1:
                var pressed = s0.IsPressed() ? s0 : s1;
                // The source stays pressed although the finger is elsewhere; the flag, cleared at
                // the next matching, marks the jump.
                if (!pressed.IsPositionMatchingPreviousPosition(p0)) pressed.IsDragSwitching = true;
                // With one finger down the device numbers it 0, whichever number it had.
                pressed.SetRelatedTouch(0);
                break;
            case 2:
                if (s0.IsPositionMatchingPreviousPosition(p0))
                {
                    s1.SetIsPressed(false);
                    Follow(s0, 0);
                }
                else if (s1.IsPositionMatchingPreviousPosition(p0))
                {
                    s0.SetIsPressed(false);
                    Follow(s1, 0);
                }
                else
                {
                    // Neither source matches, so both are released before source 0 takes the touch
                    // as a new press.
                    s0.SetIsPressed(false);
                    s1.SetIsPressed(false);
                    Follow(s0, 0);
                }
                break;
        }
    }

    private static void ReassignTwoTouches(MyTouchInput s0, MyTouchInput s1, int previousNbTouches)
    {
        var p0 = TouchAccessor.Instance.GetTouchPosition(0);
        var p1 = TouchAccessor.Instance.GetTouchPosition(1);
        if (previousNbTouches == 0)
        {
            Follow(s0, 0);
            Follow(s1, 1);
        }
        else if (previousNbTouches == 1 && s0.IsPressed())
        {
            if (s0.IsPositionMatchingPreviousPosition(p0)) Follow(s1, 1);
            else if (s0.IsPositionMatchingPreviousPosition(p1))
            {
                // The held finger is now touch 1: source 0 follows it there and source 1 takes
                // touch 0, so the running drag stays with its source.
                Follow(s0, 1);
                Follow(s1, 0);
            }
            else Follow(s0, 1);
        }
        else if (previousNbTouches == 1)
        {
            if (s1.IsPositionMatchingPreviousPosition(p0)) Follow(s0, 1);
            else if (s1.IsPositionMatchingPreviousPosition(p1))
            {
                Follow(s1, 1);
                Follow(s0, 0);
            }
            else Follow(s0, 1);
        }
    }
}
