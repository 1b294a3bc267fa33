using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Frame;
using Plinthos.InputSystem;
using Plinthos.UI;

namespace Plinthos.Help;

/// <summary>
/// Records the steps of a help animation while one is being recorded. Least form until the help recorder is
/// built: it keeps the steps of the handle drags and switches in memory while <see cref="IsRecording"/> is on.
/// </summary>
public sealed class AnimationStepsRecorder
{
    private static AnimationStepsRecorder instance;

    public static AnimationStepsRecorder Instance => instance ??= AppScope.Track(new AnimationStepsRecorder(), () => instance = null);

    private AnimationStepsRecorder() { }

    /// <summary>One recorded step: its kind, where it happened (screen or world) and its amount.</summary>
    public readonly record struct Step(ActionType ActionType, Vector3 Position, float Amount);

    private static readonly AppStatic<bool> recording = new(false);

    /// <summary>True while a help animation is being recorded.</summary>
    public static bool IsRecording { get => recording.Value; set => recording.Value = value; }

    /// <summary>The steps recorded so far.</summary>
    public List<Step> Steps { get; } = new();

    private static bool ShouldRecord => IsRecording && !AnimationPlayer.Instance.isPlaying;

    /// <summary>An action at a screen or world position.</summary>
    public void RecordAction(ActionType actionType, Vector3 position, float amount = 0f)
    {
        if (ShouldRecord) Steps.Add(new Step(actionType, position, amount));
    }

    public void RecordAction(ActionType actionType, Vector2 screenPosition) => RecordAction(actionType, new Vector3(screenPosition, 0f));

    /// <summary>A handle press with its amount at the current click position.</summary>
    public void RecordButtonPressed(float amount, ActionType actionType)
    {
        if (!ShouldRecord) return;
        ClickChecker.Instance.SingleClickScreenOrAnimPlayPosition(out var position);
        Steps.Add(new Step(actionType, new Vector3(position, 0f), amount));
    }

    /// <summary>The end of a handle press at the last pressed position.</summary>
    public void RecordEndOfButtonPressed()
    {
        if (ShouldRecord) Steps.Add(new Step(ActionType.EndOfButtonPressed, new Vector3(ClickChecker.Instance.LastPressedPosition, 0f), 0f));
    }

    /// <summary>The taps recorded with their amounts, in order.</summary>
    public List<(ButtonId Id, Vector2 Amount)> RecordedButtons { get; } = new();

    /// <summary>The scene clicks recorded, in order.</summary>
    public List<Vector2> RecordedClicks { get; } = new();

    /// <summary>A tap on a button with its amount (zero for a plain tap).</summary>
    public void RecordButtonClickWithAmount(ButtonId buttonId, Vector2 amount) => RecordedButtons.Add((buttonId, amount));

    /// <summary>A click in the scene.</summary>
    public void RecordClick(Vector2 clickPosition) => RecordedClicks.Add(clickPosition);
}
