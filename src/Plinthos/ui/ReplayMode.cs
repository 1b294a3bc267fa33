/*
 * Swallows user input and leaves one way through: MenuButton in the one-argument
 * ExecuteButtonAction, which raises LessonEvents.EndLesson.
 */
using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.InputSystem;

namespace Plinthos.UI;

/// <summary>A help animation replays: the user's taps are dropped, except the menu button, which ends the animation.</summary>
public sealed class ReplayMode : ICurrentMode
{
    private static readonly AppStatic<ReplayMode> instanceSlot = new();
    private static ReplayMode instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static ReplayMode Instance => instance ??= new ReplayMode();

    private ReplayMode() => CreationLog.Singleton(this);

    public void ExecuteButtonAction(ButtonId buttonId)
    {
        // RunMode is not called, so the menu itself does not open; with no handler on EndLesson
        // the tap has no effect.
        if (buttonId == ButtonId.MenuButton) LessonEvents.EndLesson?.Invoke();
    }

    /// <summary>
    /// Drops MenuButton as well: the exit is tested for only in the overload without an amount.
    /// </summary>
    public void ExecuteButtonAction(ButtonId buttonId, Vector2 amount) { }

    public void ExecutePressButtonAction(ButtonId buttonId) { }

    public void ExecuteClickAction(IVector2Executor executor, Vector2 clickPosition) { }
}
