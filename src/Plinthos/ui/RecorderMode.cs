/*
 * Puts a recording step in front of normal use: a tap or click goes to LessonEvents.Recorder first
 * and then to RunMode, which does the work.
 */
using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.InputSystem;

namespace Plinthos.UI;

/// <summary>Recording a help animation: taps and clicks are recorded, then run as in normal use; held buttons are not recorded.</summary>
public sealed class RecorderMode : ICurrentMode
{
    private static readonly AppStatic<RecorderMode> instanceSlot = new();
    private static RecorderMode instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static RecorderMode Instance => instance ??= new RecorderMode();

    private RecorderMode() => CreationLog.Singleton(this);

    /// <summary>
    /// Forwards with a zero amount, so a plain tap reaches the recorder too, through the overload
    /// below.
    /// </summary>
    public void ExecuteButtonAction(ButtonId buttonId) => ExecuteButtonAction(buttonId, Vector2.Zero);

    public void ExecuteButtonAction(ButtonId buttonId, Vector2 amount)
    {
        LessonEvents.Recorder.RecordButtonClickWithAmount(buttonId, amount);
        RunMode.Instance.ExecuteButtonAction(buttonId, amount);
    }

    /// <summary>
    /// Calls RunMode directly; going through the overload above would add a recorded tap for each
    /// physics step of a hold.
    /// </summary>
    public void ExecutePressButtonAction(ButtonId buttonId) => RunMode.Instance.ExecuteButtonAction(buttonId, Vector2.Zero);

    public void ExecuteClickAction(IVector2Executor executor, Vector2 clickPosition)
    {
        LessonEvents.Recorder.RecordClick(clickPosition);
        RunMode.Instance.ExecuteClickAction(executor, clickPosition);
    }
}
