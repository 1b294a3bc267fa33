/*
 * Plays a recorded help lesson as one routine that moves a hand over the screen and replays each
 * recorded step. PlayAnimation resets the shared state and starts PlayAnimationInner inside
 * EndingOnFailure. The inner routine stores the current step in actionTmp and its index in
 * StepCount, which the position, amount and info getters read. Stops are polled through
 * Interrupted around the waits, so AnimationPlayer.isPlaying must be true by the time the routine
 * runs, or every step is skipped. The caption, title and demo methods work on scene objects that
 * may be absent.
 */
using System.Collections;
using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Core;
using Plinthos.Engine.Core;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.InputSystem;
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.Tools;
using Plinthos.Tools.Duplicate;
using Plinthos.Tools.Handles;
using Plinthos.UI;

namespace Plinthos.Help;

/// <summary>
/// Runs the step routine of the playing lesson: for each step the hand travels to its place, the user's short
/// breaks are made, the step plays through the real tools and its wait runs. A pause holds the routine (hand
/// and waits) until resume; a stop makes it skip what is left and end.
/// </summary>
public class AnimationPlayerMB : BaseBehaviour
{
    public const float WaitIntroDuration = 1.3f;
    public const float NbSecondsToWaitAtTheEndOfAnimation1 = 0.3f;
    public const float NbSecondsToWaitAtTheEndOfAnimation2 = 1.0f;
    public const int FpsLimitBeforeSpeedUp = 35;
    /// <summary>
    /// Upper bound, in frames, on how long one step waits for a running duplication animation; once
    /// it is reached, a warning is logged and the step plays anyway.
    /// </summary>
    public const int maxFramesForDuplication = 100;

    /// <summary>
    /// Seconds, tripled where it is used: the default 0.4 gives a pause of 1.2 s before a step that
    /// needs one.
    /// </summary>
    public float BreakDurationWhenOnPlace = 0.4f;
    public float DoubleClickBreakDuration = 0.3f;

    /// <summary>
    /// Zero-based index of the step being played, and the position the loop resumes from: a pass
    /// that does not advance it replays the same step.
    /// </summary>
    public int StepCount = -1;
    public int TotalStepsCount;
    public string CurrentField = "";
    public string PreviousField = "";
    /// <summary>
    /// The step being played. It is null until a first lesson has reached a step, which is why the
    /// getters below fall back to zero.
    /// </summary>
    public RecordedAction actionTmp;
    public int currentAnimationIndex;
    public bool interruptionRequested;
    /// <summary>
    /// True from the first step of a run of DragXYElement steps until a step of another kind
    /// removes the highlight.
    /// </summary>
    public bool draggingHighlightedElement;

    /// <summary>The caption of the step, shown by the captions.</summary>
    public GameObject AnimHelpTextGO;
    public Text AnimHelpText;

    /// <summary>Lessons whose recorded element ids are one too high. Ours are recorded with the true ids, so none.</summary>
    private static readonly AppStatic<List<int>> animationsThatHaveTheProblemSlot = AppStatic<List<int>>.PerApp(() => new());
    public static List<int> animationsThatHaveTheProblem => animationsThatHaveTheProblemSlot.Value;

    /// <summary>Frames the hand has moved in this lesson (two steps a frame below 35 frames per second skip every other wait).</summary>
    public int YieldSkipCount { get; private set; }

    /// <summary>The element a step names: its id as a float, rounded half to even.</summary>
    public static int GetHardCodedUpdatedElementId(float amountX)
    {
        // Ids are recorded as floats. Halves go to the even neighbour: 2.5 gives 2 and 3.5 gives
        // 4.
        int id = (int)MathF.Round(amountX, MidpointRounding.ToEven);
        var controller = SceneGraph.Current?.FindObjectsOfType<AnimationControllerMB>(true).FirstOrDefault();
        // For a listed lesson 7 becomes 6, while 0 and negative ids stay as they are. Without a
        // controller in the scene no correction is made.
        if (controller != null && animationsThatHaveTheProblem.Contains(controller.CurrentAnimationIndex) && id > 0) id--;
        return id;
    }

    /// <summary>Starts the routine for these steps, stopping any still running.</summary>
    public void PlayAnimation(List<RecordedAction> steps, bool waitOnIntro, ButtonId buttonId, int animationIndex)
    {
        currentAnimationIndex = animationIndex;
        CurrentField = ButtonsManager.GetFieldNameOrEmpty(buttonId);
        // Stopping comes before the flag is cleared, so the old routine cannot take the cleared
        // flag as leave to go on. A stop request left over from the previous lesson would
        // otherwise make the new one skip all its steps.
        StopAllRoutines();
        interruptionRequested = false;
        HelpAnimationTexts.Instance.InitText(animationIndex);
        StartRoutine(EndingOnFailure(PlayAnimationInner(steps, waitOnIntro)), "HelpAnimation");
    }

    // A step that fails ends the lesson, so that the user's world comes back instead of a lesson that never moves on.
    private static IEnumerator EndingOnFailure(IEnumerator body)
    {
        while (true)
        {
            // C# forbids a yield return inside a try that has a catch, so only MoveNext is guarded
            // and the value is yielded afterwards. The enumerators made by Wait and Frame are
            // handed out as Current, for the routine runner to advance.
            bool moved;
            try { moved = body.MoveNext(); }
            catch (Exception e)
            {
                Log.Exception(e);
                Log.Error("The help lesson stopped on a failing step; it ends here");
                // The body terminates the lesson itself before its last calls, so a failure in one
                // of those can find the player already stopped; the test avoids a second
                // termination then.
                if (Player.isPlaying) Player.TerminateHelpAnimation();
                yield break;
            }
            if (!moved) yield break;
            yield return body.Current;
        }
    }

    /// <summary>
    /// Only raises a flag: the routine sees it at its next check, leaves its loop and still runs
    /// its closing calls, including TerminateHelpAnimation.
    /// </summary>
    public void RequestInterruption() => interruptionRequested = true;

    /// <summary>
    /// Looks at the player's state alone; a raised interruptionRequested does not stop the routines
    /// here, as that kind of stop goes through the routine's own end.
    /// </summary>
    public void StopAnimationIfRequested()
    {
        if (!AnimationPlayer.Instance.isPlaying) StopAllRoutines();
    }

    public void DisplayHelpAnimationText(string text)
    {
        if (AnimHelpText != null) AnimHelpText.Value = text;
        AnimHelpTextGO?.SetActive(true);
        // Set even when the text objects are missing, so CurrentCaption can be read without them.
        CurrentCaption = text;
    }

    public void HideHelpAnimationText()
    {
        AnimHelpTextGO?.SetActive(false);
        CurrentCaption = null;
    }

    /// <summary>
    /// Searches the scene at each access and gives null without a scene or controller, so callers
    /// use the null-conditional form or test it. The routine keeps its own local result instead of
    /// searching at each step.
    /// </summary>
    private AnimationControllerMB Controller => SceneGraph.Current?.FindObjectsOfType<AnimationControllerMB>(true).FirstOrDefault();

    /// <summary>The left help text: the controller's short text, shown or hidden.</summary>
    public void DisplayLeftHelpText(bool visible, bool useLerp) => Controller?.DisplayShortText(visible, useLerp);

    public void DisplayAnimationDescription(bool useLerp) => Controller?.DisplayShortText(true, useLerp);

    public void HideAnimationDescription(bool useLerp) => Controller?.DisplayShortText(false, useLerp);

    /// <summary>Places the controller's box that says a lesson plays, 533 by 79, at (0.5, 0.07) of the screen.</summary>
    public void PositionAnimationTitleToScreenCenter() => SetTutoTitlePosition();

    /// <summary>The same place as <see cref="PositionAnimationTitleToScreenCenter"/>.</summary>
    public void PositionAnimationTitleToTop() => SetTutoTitlePosition();

    private void SetTutoTitlePosition()
    {
        var box = Controller?.AnimationPlayingInfoBoxRectTransform;
        if (box != null) RectTransformHelpers.SetAnchors(box, 533f, 79f, 0.5f, 0.07f);
    }

    /// <summary>Opens help, loads the demo lesson and plays it.</summary>
    public void PlayDemo()
    {
        var help = SceneGraph.Current?.FindObjectsOfType<TutoHelpMB>(true).FirstOrDefault();
        help?.OpenHelp();
        // Looked up only after OpenHelp, so the search sees the scene as the opened help leaves
        // it. Without a controller the help stays open and nothing plays.
        var controller = Controller;
        if (controller == null) return;
        controller.LoadDemo();
        controller.PlayPauseAnimation(true);
    }

    /// <summary>The caption on screen, null when none shows.</summary>
    public string CurrentCaption { get; private set; }

    /// <summary>
    /// Indexes are shown from one: lesson index 4 at step index 0 of 12 reads as AnimationIndex 5
    /// and AnimationStep 1/12.
    /// </summary>
    public string GetAnimationStepInfo() =>
        "AnimationIndex: " + (currentAnimationIndex + 1) + " AnimField: " + CurrentField + " AnimationStep: " + (StepCount + 1) + "/" + TotalStepsCount
        + " ActionType: " + actionTmp;

    public Vector3 GetWorldPosition() => actionTmp?.WorldPosition ?? Vector3.Zero;

    public Vector2 GetAmount() => actionTmp?.GetAmount() ?? Vector2.Zero;

    private static readonly HashSet<ActionType> OwnPositionTypes = BuildOwnPositionTypes();

    /// <summary>
    /// The kinds are given by their numeric values and the range ends are included, so 107, 116 and
    /// 122 to 126 are left out and use the projected world position. Renumbering ActionType changes
    /// this set without any compile error.
    /// </summary>
    private static HashSet<ActionType> BuildOwnPositionTypes()
    {
        var set = new HashSet<ActionType>();
        foreach (int v in new[] { 4, 5, 6, 7, 9, 10, 51, 52, 53, 54, 59, 63, 64, 66, 69, 70, 78, 79, 86, 89, 90, 93, 97, 99, 100, 275 }) set.Add((ActionType)v);
        for (int v = 102; v <= 106; v++) set.Add((ActionType)v);
        for (int v = 108; v <= 115; v++) set.Add((ActionType)v);
        for (int v = 117; v <= 121; v++) set.Add((ActionType)v);
        for (int v = 127; v <= 129; v++) set.Add((ActionType)v);
        return set;
    }

    /// <summary>Where the current step is: its own rule for the listed kinds, its world position projected for the others.</summary>
    public bool GetNormalizedPosition(out Vector2 normalizedPosition)
    {
        // The result is zero, with false returned, when there is no current step or its world
        // point cannot be projected.
        normalizedPosition = Vector2.Zero;
        if (actionTmp == null) return false;
        if (OwnPositionTypes.Contains(actionTmp.ActionType)) return actionTmp.GetNormalizedPosition(out normalizedPosition, out _);
        if (!ScreenHelper.ConvertVectorFromWorldToViewport(actionTmp.WorldPosition, out var viewport)) return false;
        normalizedPosition = new Vector2(viewport.X, viewport.Y);
        return true;
    }

    private static AnimationPlayer Player => AnimationPlayer.Instance;

    /// <summary>
    /// Either a request or a player that no longer plays counts as a stop. Both can change during a
    /// yield, so the routine tests this again after its waits.
    /// </summary>
    private bool Interrupted => interruptionRequested || !Player.isPlaying;

    // A wait of game time that does not run while the lesson is paused and ends at once on a stop.
    private IEnumerator Wait(float seconds)
    {
        // Each frame's time is taken off after the yield, so a wait ends up to a frame late: 0.05
        // s at 0.02 s a frame leaves 0.03, 0.01, then -0.01, three frames in all. Zero or less
        // ends without yielding.
        float left = seconds;
        while (left > 0f && !Interrupted)
        {
            yield return null;
            if (!Player.IsPaused) left -= Time.DeltaTime;
        }
    }

    // One frame, held while paused.
    private IEnumerator Frame()
    {
        yield return null;
        while (Player.IsPaused && !Interrupted) yield return null;
    }

    private IEnumerator PlayAnimationInner(List<RecordedAction> steps, bool waitOnIntro)
    {
        var mouse = MouseAnimator.Instance;
        StepCount = 0;
        TotalStepsCount = steps.Count;
        PreviousField = "";
        // The bar comes back with the termination's refresh of its visibility.
        EditorState.Editor?.HideEnergyBar();
        mouse.DisplayHandNotPressing(true);
        var controller = SceneGraph.Current?.FindObjectsOfType<AnimationControllerMB>(true).FirstOrDefault();
        // The slider runs from 0 to the number of steps: each step sets its own index, and the end
        // of the routine sets the maximum.
        controller?.SetAnimationSliderMaxValue(steps.Count);
        Player.IfGameSceneIsOffThenTerminateAnimation(0, ActionType.Undefined);
        PositionAnimationTitleToScreenCenter();
        mouse.SetThumbVisible(false, false);
        mouse.SetThumbVisible(false, true);
        if (!Interrupted && waitOnIntro) yield return Wait(WaitIntroDuration);
        if (!Interrupted)
        {
            PositionAnimationTitleToTop();
            Player.IfGameSceneIsOffThenTerminateAnimation(1, ActionType.Undefined);
        }
        InGameUIHandler.Instance.UpdateToolsVisibility();
        YieldSkipCount = 0;
        bool isRightThumb = true;
        var previousType = ActionType.Undefined;
        int nbTimeSameAction = 0;

        while (!Interrupted && StepCount < steps.Count)
        {
            var step = steps[StepCount];
            actionTmp = step;
            int duplicationFrames = 0;
            // A new step must not act on elements still moving into place. Frame holds during a
            // pause and counts once, so paused time does not use up the limit.
            while (!Interrupted && ElementDuplicatedAnimationMB.IsAnimating && duplicationFrames < maxFramesForDuplication)
            {
                duplicationFrames++;
                Player.IfGameSceneIsOffThenTerminateAnimation(2, step.ActionType);
                yield return Frame();
            }
            if (duplicationFrames >= maxFramesForDuplication) Log.Warning("maxFramesForDuplication reached");
            // Cleared on each pass, so that a step replayed after the special case below can go on
            // to play.
            ButtonClickRecordedAction.IsInSpecialCase1 = false;
            if (Constants.AllowRecordAnimation) Log.Info("Step " + (StepCount + 1) + "/" + steps.Count + ": " + step);
            HelpAnimationTexts.Instance.UpdateTextAnimation(StepCount);
            if (step.ActionType is not (ActionType.SetCurrentElementId or ActionType.PositionLeftDraggingNavigation or ActionType.PositionRightDraggingNavigation
                    or ActionType.AmountLeftDraggingNavigation or ActionType.AmountRightDraggingNavigation))
                mouse.HideHiders();
            if (step.ActionType == ActionType.SelectionButton)
            {
                isRightThumb = true;
                if (ToolModeTester.IsInMouseMode())
                {
                    // The step is passed over without touching previousType or nbTimeSameAction,
                    // so the steps on either side of it can still count as one run.
                    StepCount++;
                    continue;
                }
            }
            Player.IfGameSceneIsOffThenTerminateAnimation(3, step.ActionType);
            if (ActionsLists.DraggedActionTypes.Contains(step.ActionType))
            {
                Buttons3DVisibilitySetter.Instance.Update3DButtonsVisibility(false);
                SceneGraph.Current?.FindObjectsOfType<IToolsMenu>(true).FirstOrDefault()?.ClearToolsMenus(false);
            }
            // Drag start and rotation centre are taken only when the kind changes; consecutive
            // steps of one kind form a single gesture and share them.
            if (step.ActionType != previousType)
            {
                DragComputer.DragStartScreenPosition = Player.ClickPosition;
                SelectedElements.Instance.SetRotationCenterPositionAtDragStart();
            }
            bool placed = step.GetNormalizedPosition(out var destination, out bool stepThumb);
            // PrefabTypeChanged is the one kind allowed to have no place. For the others,
            // termination does not leave the loop by itself: the lines below still run until a
            // check of Interrupted ends the step.
            if (!placed && step.ActionType != ActionType.PrefabTypeChanged)
            {
                Log.Warning("No place for the step " + step + "; the lesson ends");
                Player.TerminateHelpAnimation();
            }
            // The thumb given by the step counts only for navigation; other kinds use the right
            // one.
            isRightThumb = ActionsLists.IsNavigation(step.ActionType) ? stepThumb : true;
            ThumbsVisibility.Instance.UpdateThumbVisibility(step.ActionType, isRightThumb);
            step.Highlight();
            controller?.SetAnimationSliderValue(StepCount);
            if (controller != null) SceneGraph.Current?.FindObjectsOfType<TutoHelpMB>(true).FirstOrDefault()?.AnimationCurrentAction(step.ActionType);
            if (step.ActionType == ActionType.DragXYElement)
            {
                if (previousType != ActionType.DragXYElement)
                {
                    MouseModeDragActionDetector.Instance.HighlightDraggedElement();
                    draggingHighlightedElement = true;
                }
            }
            else if (draggingHighlightedElement)
            {
                OnXYDragShiftPositionOrMoveCameraExecutor.UnHighlightDraggedElement();
                draggingHighlightedElement = false;
            }
            if (step.ActionType == ActionType.DoubleClickSetViewCenter)
            {
                mouse.DisplayHandNotPressing(true);
                yield return Wait(0.05f);
            }
            // A destination of exactly (0, 0) means no travel: the hand stays where it is and the
            // step still plays.
            if (!Interrupted && step.UseMousePosition() && destination != Vector2.Zero)
            {
                // Two duplications in a row would look like one long press, so the hand lifts for
                // 0.2 s. Resetting previousType makes the second count as a new kind, which brings
                // nbTimeSameAction back to 0 after it.
                if (step.ActionType == ActionType.ElementDuplicated && previousType == ActionType.ElementDuplicated)
                {
                    mouse.DisplayHandNotPressing(true);
                    yield return Wait(0.2f);
                    previousType = ActionType.Undefined;
                }
                if (Interrupted) break;
                mouse.SetDestination(destination, isRightThumb);
                while (!Interrupted && mouse.DoesMouseStillNeedToMove())
                {
                    YieldSkipCount++;
                    if (!Player.IfGameSceneIsOffThenTerminateAnimation(4, step.ActionType)) break;
                    // From 35 frames per second up, each move waits a frame. Below that only even
                    // counts wait, so at 25 the hand makes two moves a frame and keeps a similar
                    // pace.
                    if (YieldSkipCount % 2 == 0 || UIHandlerFps() >= FpsLimitBeforeSpeedUp) yield return Frame();
                    mouse.MoveMouse(isRightThumb);
                    StopAnimationIfRequested();
                }
                if (!Interrupted) MouseAnimator.Instance.HandMB?.Display2Fingers(step.ActionType == ActionType.Pinch);
            }
            bool tinyBreak = NeedTinyBreakOnTheButton(step, previousType, nbTimeSameAction);
            if (step.ActionType == ActionType.DuplicateSideSelected) mouse.DisplayHandSingleTap(true);
            // The hand taps once to bring up the mode buttons, then continue restarts the same
            // step, since StepCount has not moved; with the flag cleared, the next pass can play
            // it.
            if (ButtonClickRecordedAction.IsInSpecialCase1)
            {
                yield return Wait(0.25f);
                mouse.DisplayHandSingleTap(true);
                RunModeActionSpecificator.Instance.ShowModesButtons();
                yield return Wait(0.35f);
                mouse.DisplayHandNotPressing(true);
                continue;
            }
            if (!Interrupted && tinyBreak) yield return Wait(BreakDurationWhenOnPlace * 3f);
            if (step.ActionType == ActionType.DuplicateSideSelected) mouse.DisplayHandNotPressing(true);
            if (Interrupted) break;
            // The tap is shown before Play, so the user sees the gesture before its effect.
            step.PlayHandSingleTap();
            if (!Interrupted && step.ActionType == ActionType.DoubleClickSetViewCenter) yield return Wait(DoubleClickBreakDuration);
            if (!Interrupted) step.Play();
            if (!Interrupted)
            {
                float wait = GetCurrentStepWaitDuration(step);
                // A zero wait is not yielded at all, so at full speed steps that need no travel or
                // pause can follow one another within a frame.
                if (wait != 0f) yield return Wait(wait);
            }
            // A stop during the step or its wait leaves StepCount on that step.
            if (!Interrupted)
            {
                nbTimeSameAction = step.ActionType == previousType ? nbTimeSameAction + 1 : 0;
                Player.IfGameSceneIsOffThenTerminateAnimation(5, step.ActionType);
                previousType = step.ActionType;
                StepCount++;
            }
        }

        // Reached both at the end of the steps and after a stop; a stop skips the two waits but
        // not the cleaning up.
        controller?.SetAnimationSliderValueToMaxValue();
        mouse.DisplayHandNotPressing(isRightThumb);
        if (!Interrupted) yield return Wait(NbSecondsToWaitAtTheEndOfAnimation1);
        mouse.SetThumbVisible(false, false);
        mouse.SetThumbVisible(false, true);
        if (!Interrupted) yield return Wait(NbSecondsToWaitAtTheEndOfAnimation2);
        // Both values are read before the termination, because the calls after it can change the
        // playing state, and starting another lesson overwrites currentAnimationIndex.
        bool playedToTheEnd = !Interrupted;
        int playedIndex = currentAnimationIndex;
        Player.TerminateHelpAnimation();
        // A lesson watched to its end moves the tutorial on; one stopped midway does not.
        if (playedToTheEnd) Player.OnLessonPlayedToTheEnd(playedIndex);
        KinematicsManager.Instance.ResetKinematicType(false);
        if (!IntroductionManager.Instance.IsFirstAnimation()) Services.CustomEventSender.Instance.SendAnimationFinished(playedIndex);
        // Only a lesson watched to its end leads on to the next one: a lesson stopped by closing the help, by the info
        // line's control or by another lesson leaves the user where that left them.
        if (playedToTheEnd) controller?.LaunchNextAnimationIfNeeded();
        // If the launch above went through PlayAnimation, its StopAllRoutines has already dropped
        // this routine, so nothing that must run can be placed after this yield.
        yield return null;
    }

    /// <summary>
    /// The fraction is cut: 0.029 s gives 34, below the limit. A zero frame time counts as 60,
    /// which avoids the division and keeps one move a frame.
    /// </summary>
    private static int UIHandlerFps() => Time.DeltaTime > 0f ? (int)(1f / Time.DeltaTime) : 60;

    /// <summary>Whether a user would pause on the place before this step.</summary>
    public static bool NeedTinyBreakOnTheButton(RecordedAction step, ActionType previousType, int nbTimeSameAction)
    {
        // The step's own demand is tested first and wins over the rules by kind, even for
        // navigation.
        if (step.RequiresBreakBeforeToPlay(out _)) return true;
        var type = step.ActionType;
        if (ActionsLists.IsNavigation(type)) return false;
        if (type == ActionType.DoubleClickSetViewCenter) return true;
        if (type == ActionType.SetCurrentElementId) return false;
        // The count passed in is the one left by the previous step: in a run of one kind the
        // second, third and fourth steps see 0, 1 and 2, so the pause falls before the fourth.
        if (ActionsLists.Button3DActionTypes.Contains(type)) return nbTimeSameAction == 2;
        // Continuous gestures pause only where a run begins; a pause between their steps would
        // break the movement into pieces.
        if (type is ActionType.CameraMoved or ActionType.CameraMovedAround or ActionType.DraggingForParenting or ActionType.CreateAsLine
            or ActionType.Pinch or ActionType.Pan or ActionType.DragXYElement)
            return type != previousType;
        return true;
    }

    /// <summary>The wait after a step: nothing at full speed, else the waiter's time over the speed.</summary>
    public static float GetCurrentStepWaitDuration(RecordedAction step)
    {
        var player = AnimationPlayer.Instance;
        float baseWait = player.IsFullSpeed() ? 0f : AnimationWaiter.Instance.GetWaitDuration(step);
        float compensation = GetObjectHelper.Instance.inGameManagerMB?.SpeedCompensationCoeff ?? 1f;
        // A base wait of 1 s at speed 2 with a compensation of 1 gives 0.5 s. The compensation is
        // 1 when there is no game manager.
        return baseWait / player.AnimationSpeedCoeff * compensation;
    }
}
