using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Input;
using Plinthos.Engine.Rendering;
using Plinthos.Tools;
using Plinthos.CameraControl;
using PointerInput = Plinthos.Engine.Input.Input;
using Plinthos.Model;

namespace Plinthos.InputSystem;

/// <summary>
/// Keeps the per-frame press, click and drag state of the primary pointer for the tool modes: the first
/// touch on a device with touch support, the mouse and its left button otherwise. The one-frame flags
/// are true from one tool-mode touch step to the next; positions and the drag state persist.
/// </summary>
public sealed class ClickChecker
{
    /// <summary>An end-of-drag callback.</summary>
    public delegate void Func();

    /// <summary>A drag released sooner than this after it started, off the interface, is a short click.</summary>
    public const float MaxShortClickDuration = 0.45f;
    /// <summary>Presses in this time after a tool mode was made or activated are ignored (most modes).</summary>
    public const float DurationBeforeContinue = 0.3f;
    /// <summary>The cancelling border is (width + height) / this many pixels wide.</summary>
    public const int BorderDivisor = 140;
    /// <summary>The top and bottom band of <see cref="IsNearTopOrBottomScreenBorder"/> is (width + height) / this many pixels high.</summary>
    public const int TopBottomBandDivisor = 40;

    private static readonly AppStatic<ClickChecker> instanceSlot = new();
    private static ClickChecker instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }
    private static readonly AppStatic<float> startDraggingTime = new(0f);
    private static readonly AppStatic<Func> functionsToExecuteAtEndOfDragging = new(null);

    public static ClickChecker Instance => instance ??= new ClickChecker();

    /// <summary>Whether the checker exists yet; lets callers built before it at start-up leave it to its place in the order.</summary>
    public static bool IsCreated => instance != null;

    private ToolModeType toolModeTypeAtStart;
    private float minimumTimeToAct;
    private readonly IMainMenuScreen mainMenu;
    private readonly UIDetector UIDetector;

    private ClickChecker()
    {
        CreationLog.Singleton(this);
        UIDetector = Finder.Find<UIDetector>();
        mainMenu = GetObjectHelper.Instance.GetMainMenu();
    }

    /// <summary>Pointer position of the last frame in which it was read, cancelled presses included.</summary>
    public Vector2 LastPressedPosition { get; private set; }
    /// <summary>Pointer position of the last frame whose press was not cancelled.</summary>
    public Vector2 LastNotCancelledPressedPosition { get; private set; }
    /// <summary>Where the current (or last) drag started, pixels.</summary>
    public Vector2 StartDragScreenPosition { get; private set; }
    /// <summary>The same in viewport units.</summary>
    public Vector2 StartDragNormalizedPosition { get; private set; }
    /// <summary>This frame some touch (or the mouse) is over the interface; computed on accepted pressing frames only.</summary>
    public bool IsAnyTouchOnUI { get; private set; }
    /// <summary>The pointer is down and the press is not cancelled.</summary>
    public bool IsPressing { get; private set; }
    /// <summary>The pointer is down and the press is cancelled.</summary>
    public bool IsPressingButCancelled { get; private set; }
    /// <summary>The first accepted pressing frame of a drag.</summary>
    public bool IsStartingToDrag { get; private set; }
    /// <summary>A drag runs: from its first accepted pressing frame to the first frame with nothing touched.</summary>
    public bool IsDragging { get; private set; }
    /// <summary>Game time when the last drag ended.</summary>
    public float LastClickTime { get; private set; }
    /// <summary>The frame a drag ends.</summary>
    public bool IsEndOfDragging { get; private set; }
    /// <summary>The frame a drag ends that began in the set-parent mode and ends in mouse selection.</summary>
    public bool IsEndOfParentDragging { get; private set; }
    /// <summary>At the start of the current (or last) drag something touched the interface.</summary>
    public bool WasDragStartOnAnyUI { get; private set; }
    /// <summary>False when the tool mode changed while the drag ran; true again at every drag start.</summary>
    public bool WasNotDraggingDuringChangeMode { get; private set; }
    /// <summary>Seconds since the drag started, refreshed on accepted pressing frames after the first.</summary>
    public float DraggingDuration { get; private set; }
    /// <summary>The end-of-drag frame of a drag that was a short click.</summary>
    public bool IsShortclick { get; private set; }

    /// <summary>Once per frame, from the tool mode's touch step.</summary>
    public void PrepareClicks()
    {
        IsEndOfDragging = IsEndOfParentDragging = IsShortclick = IsStartingToDrag = false;
        IsAnyTouchOnUI = IsPressing = IsPressingButCancelled = false;

        if (EditorState.IsLessonPlaying) return;
        // The replay mode is set and cleared in the same call as the lesson's playing flag, so a replay is always
        // stopped by the line above and the replay's tap watcher (ClickDuringAnimationHandler) has nothing to watch.
        if (EditorView.Buttons?.IsReplaying == true) return;
        if (NothingTouched())
        {
            if (IsDragging) EndOfDragging();
            return;
        }
        if (!FirstTouchScreenPosition(out var click2D)) return;
        if (Vector3Helpers.IsNan(click2D))
        {
            Log.Error("click2D is Nan: " + click2D);
            return;
        }
        LastPressedPosition = click2D;
        IsPressingButCancelled = ShouldClickBeCancelled(click2D);
        if (IsPressingButCancelled) return;
        IsPressing = true;
        LastNotCancelledPressedPosition = LastPressedPosition;
        bool onUi = AnyTouchOnUI();
        if (!IsDragging) StartDragging(onUi);
        else DraggingDuration = Time.Seconds - startDraggingTime.Value;
        IsAnyTouchOnUI = onUi;
    }

    private void StartDragging(bool onUi)
    {
        IsStartingToDrag = true;
        StartDragScreenPosition = LastPressedPosition;
        StartDragNormalizedPosition = Vector2Helpers.ConvertScreenPositionToViewPortPosition(StartDragScreenPosition, true, "");
        WasNotDraggingDuringChangeMode = true;
        toolModeTypeAtStart = ToolModesManager.Instance.CurrentToolModeType;
        IsDragging = true;
        WasDragStartOnAnyUI = onUi;
        startDraggingTime.Value = Time.Seconds;
    }

    private void EndOfDragging()
    {
        IsEndOfDragging = true;
        IsDragging = false;
        IsEndOfParentDragging = toolModeTypeAtStart == ToolModeType.SetParentElement
            && ToolModesManager.Instance.CurrentToolModeType == ToolModeType.MouseSelection;
        float now = Time.Seconds;
        LastClickTime = now;
        IsShortclick = !IsOnUI(LastPressedPosition) && now - startDraggingTime.Value < MaxShortClickDuration;
        functionsToExecuteAtEndOfDragging.Value?.Invoke();
    }

    private bool AnyTouchOnUI()
    {
        if (!PointerInput.TouchSupported) return IsOnUI(PointerInput.MousePosition);
        for (int i = 0; i < PointerInput.TouchCount; i++)
        {
            var touch = PointerInput.GetTouch(i);
            if (touch.Phase == TouchPhase.Canceled) continue;
            if (IsOnUI(touch.Position)) return true;
        }
        return false;
    }

    /// <summary>
    /// Whether a press at the point is ignored: shortly after a mode change (except in line creation,
    /// 3D-handle drags and mouse mode), while the game is paused or just resumed, or on the screen border.
    /// </summary>
    public bool ShouldClickBeCancelled(Vector2 click2D)
    {
        if (IsInModeChangeGate(minimumTimeToAct)) return true;
        if (IsPausedOrJustResumed(mainMenu)) return true;
        return IsOnScreenBorder(click2D);
    }

    internal static bool IsInModeChangeGate(float minimumTimeToAct) =>
        !(ToolModeTester.IsInCreateLineMode() || ToolModeTester.IsInDragButtonMode() || ToolModeTester.IsInMouseMode())
        && Time.Seconds < minimumTimeToAct;

    internal static bool IsPausedOrJustResumed(IMainMenuScreen mainMenu) =>
        EditorState.IsGamePaused || (mainMenu != null && !mainMenu.EnoughTimeSinceResume());

    /// <summary>True within (width + height) / 140 pixels (integer division) of any screen edge.</summary>
    public static bool IsOnScreenBorder(Vector2 click2D)
    {
        int w = Screen.Width, h = Screen.Height;
        float a = (w + h) / BorderDivisor;
        return click2D.Y < a || click2D.X < a || click2D.Y > h - a || click2D.X > w - a;
    }

    /// <summary>Presses in the next 0.3 s are ignored (outside the exempt modes); called when a mode is made or activated.</summary>
    public void UpdateMinimumTimeToAct() => minimumTimeToAct = Time.Seconds + DurationBeforeContinue;

    /// <summary>Called after the tool mode switched: a drag running through the switch loses its release actions.</summary>
    public void UpdateMode() => WasNotDraggingDuringChangeMode = ToolModeTester.IsInDragButtonMode() || !IsDragging;

    public void ResetWasNotDraggingDuringChangeMode() => WasNotDraggingDuringChangeMode = true;

    /// <summary>Ends the running drag now, as a release would.</summary>
    public void MaybeEndOfDragging()
    {
        if (IsDragging) EndOfDragging();
    }

    /// <summary>Adds a callback run at every end of drag, after the others.</summary>
    public static void RegisterToEndOfDragging(Func funcToRegister) =>
        functionsToExecuteAtEndOfDragging.Value = functionsToExecuteAtEndOfDragging.Value + funcToRegister;

    /// <summary>Whether the point is over the interface.</summary>
    public bool IsOnUI(Vector2 click2D) => UIDetector.IsClickOverUI(new Vector3(click2D, 0f));

    /// <summary>Touch device: some touch is down. Otherwise: the left mouse button is held.</summary>
    public bool AnyTouch() => PointerInput.TouchSupported ? PointerInput.TouchCount != 0 : PointerInput.GetMouseButton(0);

    public bool NothingTouched() => !AnyTouch();

    /// <summary>Touch device: exactly one touch. Otherwise: the left mouse button is held.</summary>
    public bool IsExactly1Touch() => PointerInput.TouchSupported ? PointerInput.TouchCount == 1 : PointerInput.GetMouseButton(0);

    /// <summary>Exactly two touches on a touch device; never without touch support.</summary>
    public bool IsExactly2Touches() => PointerInput.TouchSupported && PointerInput.TouchCount == 2;

    /// <summary>No drag runs or starts, nothing is touched and more than that many seconds passed since the last release.</summary>
    public bool WasNotDraggingOrTouchingDuringLastSeconds(float secondsNumber) =>
        !IsDragging && !IsStartingToDrag && NothingTouched() && Time.Seconds - LastClickTime > secondsNumber;

    /// <summary>Screen position of the first touch (or of the mouse).</summary>
    public bool FirstTouchScreenPosition(out Vector2 position)
    {
        position = Vector2.Zero;
        if (PointerInput.TouchSupported)
        {
            int count = PointerInput.TouchCount;
            if (count == 0)
            {
                Log.Error("FirstTouchScreenPosition should have at least 1 touch.");
                return false;
            }
            var touch = PointerInput.GetTouch(0);
            if (touch.Phase == TouchPhase.Canceled)
            {
                Log.Info("touch.phase: " + touch.Phase);
                return false;
            }
            position = touch.Position;
            if (Vector3Helpers.IsNan(position))
            {
                Log.Error("Touch Position is Nan: " + position + " Input.touchSupported: " + PointerInput.TouchSupported
                    + " Input.touchCount: " + count + " touch.phase: " + touch.Phase);
                position = Vector2.Zero;
                return false;
            }
            return true;
        }
        position = PointerInput.MousePosition;
        if (Vector3Helpers.IsNan(position))
        {
            Log.Info("Mouse Position is Nan: " + position);
            position = Vector2.Zero;
            return false;
        }
        return true;
    }

    /// <summary>The position of the single pointer (the first touch whatever the count).</summary>
    public bool SingleTouchScreenPosition(out Vector2 position) => SingleTouchPosition(out position);

    internal static bool SingleTouchPosition(out Vector2 position)
    {
        position = Vector2.Zero;
        if (!PointerInput.TouchSupported)
        {
            var mouse = PointerInput.MousePosition;
            if (Vector3Helpers.IsNan(mouse))
            {
                Log.Error("mouse position is Nan: " + mouse);
                return false;
            }
            position = mouse;
            return true;
        }
        int count = PointerInput.TouchCount;
        if (count == 0)
        {
            Log.Error("SingleTouchScreenPosition should have exactly 1 touch. Current: " + count);
            return false;
        }
        var touch = PointerInput.GetTouch(0);
        if (touch.Phase == TouchPhase.Canceled)
        {
            Log.Info("Warning: touch.phase: " + touch.Phase);
            return false;
        }
        if (Vector3Helpers.IsNan(touch.Position))
        {
            Log.Error("touch position is Nan: " + touch.Position + " Input.touchCount: " + count + " touch.phase: " + touch.Phase);
            return false;
        }
        position = touch.Position;
        return true;
    }

    /// <summary>While a help animation plays, the animation's click position; otherwise the single pointer's.</summary>
    public bool SingleClickScreenOrAnimPlayPosition(out Vector2 position) => SingleClickOrAnimPosition(out position);

    internal static bool SingleClickOrAnimPosition(out Vector2 position)
    {
        var player = EditorState.Lesson;
        if (EditorState.IsLessonPlaying)
        {
            position = player.ClickPosition;
            if (Vector3Helpers.IsNan(position))
            {
                Log.Error("position is Nan: " + position);
                return false;
            }
            return true;
        }
        return SingleTouchPosition(out position);
    }

    /// <summary>The click position in viewport units, from the help animation while one plays.</summary>
    public bool SingleClickNormalizedPosition(out Vector2 normalizedPosition) => SingleClickNormalized(out normalizedPosition);

    internal static bool SingleClickNormalized(out Vector2 normalizedPosition)
    {
        var player = EditorState.Lesson;
        if (EditorState.IsLessonPlaying)
        {
            bool ok = player.IsPlayingGetActionTypeAndNormalizedPosition(out bool isPlaying, out var actionType, out normalizedPosition);
            if (!ok)
                Log.Error("Error in SingleClickNormalizedPosition. isPlaying: " + isPlaying + " actionType: " + actionType
                    + " normalizedPosition: " + normalizedPosition);
            return ok;
        }
        normalizedPosition = Vector2.Zero;
        if (!SingleClickOrAnimPosition(out var position)) return false;
        normalizedPosition = Vector2Helpers.ConvertScreenPositionToViewPortPosition(position, true, "");
        return true;
    }

    /// <summary>Whether the current press lies within (width + height) / 40 pixels of the top or bottom edge.</summary>
    public bool IsNearTopOrBottomScreenBorder()
    {
        if (NothingTouched()) return false;
        return IsNearTopOrBottom();
    }

    internal static bool IsNearTopOrBottom()
    {
        if (!SingleClickOrAnimPosition(out var position)) return false;
        int w = Screen.Width, h = Screen.Height;
        float a = (w + h) / TopBottomBandDivisor;
        return position.Y < a || position.Y > h - a;
    }

    /// <summary>The current touch of that index.</summary>
    public Touch GetTouch(int index) => GetTouchAt(index);

    internal static Touch GetTouchAt(int index)
    {
        int count = PointerInput.TouchCount;
        if (index >= count)
            throw new ArgumentOutOfRangeException(nameof(index), "touches countains only " + count + " elements. There is no element " + index);
        return PointerInput.GetTouch(index);
    }
}
