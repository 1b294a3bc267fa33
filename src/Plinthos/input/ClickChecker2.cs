using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Input;
using Plinthos.CameraControl;

namespace Plinthos.InputSystem;

/// <summary>
/// Companion of <see cref="ClickChecker"/> for the side pipeline: its frame call runs the
/// <see cref="InputSystemManager"/>, and it lends every press source the interface detector and the
/// time-based part of the cancel test. It keeps no press state of its own.
/// </summary>
public sealed class ClickChecker2
{
    /// <summary>Presses in this time after <see cref="UpdateMinimumTimeToAct"/> are ignored (most modes).</summary>
    public const float DurationBeforeContinue = 0.3f;

    private static readonly AppStatic<ClickChecker2> instanceSlot = new();
    private static ClickChecker2 instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static ClickChecker2 Instance => instance ??= new ClickChecker2();

    private readonly InputSystemManager inputSystemManager;
    private float minimumTimeToAct;
    private readonly IMainMenuScreen mainMenu;

    private ClickChecker2()
    {
        CreationLog.Singleton(this);
        UIDetector = Finder.Find<UIDetector>();
        mainMenu = GetObjectHelper.Instance.GetMainMenu();
        inputSystemManager = InputSystemManager.Instance;
    }

    /// <summary>The interface detector the press sources test against.</summary>
    public UIDetector UIDetector { get; set; }

    /// <summary>Runs one frame of the side pipeline.</summary>
    public void PrepareClicks() => inputSystemManager.Update();

    /// <summary>Sets this pipeline's own mode-change gate to now + 0.3 s.</summary>
    public void UpdateMinimumTimeToAct() => minimumTimeToAct = Time.Seconds + DurationBeforeContinue;

    /// <summary>The time-based part of the cancel test: the mode-change gate, a paused or just resumed game. No border test.</summary>
    public bool ShouldClickBeCancelled() =>
        ClickChecker.IsInModeChangeGate(minimumTimeToAct) || ClickChecker.IsPausedOrJustResumed(mainMenu);

    public bool SingleClickScreenOrAnimPlayPosition(out Vector2 position) => ClickChecker.SingleClickOrAnimPosition(out position);
    public bool SingleClickNormalizedPosition(out Vector2 normalizedPosition) => ClickChecker.SingleClickNormalized(out normalizedPosition);
    public bool SingleTouchScreenPosition(out Vector2 position) => ClickChecker.SingleTouchPosition(out position);
    public Touch GetTouch(int index) => ClickChecker.GetTouchAt(index);

    // ---- queries over the press sources: every source of the side pipeline

    private IEnumerable<MyInput> Inputs => inputSystemManager.AllInputs();

    public bool AnyTouch() => Inputs.Any(i => i.IsPressed());
    public bool NothingTouched() => !AnyTouch();
    public bool IsExactly1Touch() => Inputs.Count(i => i.IsPressed()) == 1;
    public bool IsExactly2Touches() => Inputs.Count(i => i.IsPressed()) == 2;
    public bool IsAnyTouchOnUI() => Inputs.Any(i => i.IsOnUI());
    public float GetLastClickTime() => Inputs.Select(i => i.LastClickTime).DefaultIfEmpty(0f).Max();

    public bool WasNotDraggingOrTouchingDuringLastSeconds(float secondsNumber) =>
        NothingTouched() && Time.Seconds - GetLastClickTime() > secondsNumber;

    public bool IsNearTopOrBottomScreenBorder() => AnyTouch() && ClickChecker.IsNearTopOrBottom();

    public void UpdateMode()
    {
        foreach (var input in Inputs) input.OnModeUpdated();
    }
}
