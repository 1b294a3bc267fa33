using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Frame;
using Plinthos.InputSystem;

namespace Plinthos.UI;

/// <summary>Recording a help animation: taps and clicks are recorded, then run as in normal use; held buttons are not recorded.</summary>
public sealed class RecorderMode : ICurrentMode
{
    private static RecorderMode instance;

    public static RecorderMode Instance => instance ??= AppScope.Track(new RecorderMode(), () => instance = null);

    private RecorderMode() => CreationLog.Singleton(this);

    /// <summary>The recorded taps, in order (the help-animation recorder takes them from here).</summary>
    public List<(ButtonId Id, Vector2 Amount)> RecordedButtons { get; } = new();

    public void ExecuteButtonAction(ButtonId buttonId) => ExecuteButtonAction(buttonId, Vector2.Zero);

    public void ExecuteButtonAction(ButtonId buttonId, Vector2 amount)
    {
        RecordedButtons.Add((buttonId, amount));
        RunMode.Instance.ExecuteButtonAction(buttonId, amount);
    }

    public void ExecutePressButtonAction(ButtonId buttonId) => RunMode.Instance.ExecuteButtonAction(buttonId, Vector2.Zero);

    public void ExecuteClickAction(IVector2Executor executor, Vector2 clickPosition) => RunMode.Instance.ExecuteClickAction(executor, clickPosition);
}
