using System.Numerics;
using Plinthos.Commands;
using Plinthos.Commands.Setters;
using Plinthos.Commands.Update;
using Plinthos.Engine.Core;
using Plinthos.InputSystem;
using Plinthos.Model;
using Plinthos.Tools.Handles;
using Plinthos.UI;
using PointerInput = Plinthos.Engine.Input.Input;

namespace Plinthos.Tools;

/// <summary>
/// The depth tool of the held depth button: while the finger that pressed it stays down, dragging up pushes the
/// selection away from the camera and dragging down brings it nearer; lifting the finger returns to the
/// select-and-move mode.
/// </summary>
public sealed class DepthMode : OnButtonDragMode
{
    public DepthMode() : base(ToolModeType.Depth, "DepthButton", ActionType.DepthUpdated, DimensionType.Z, DragDirection.Y, Array.Empty<string>()) { }

    public override IExecutor GetAllTheTimeExecutor() => new VerticalDragExecutor(VerticalDragExecutor.MoveInDepth);

    // The depth is not one of the element's own axes: no dimension graphics.
    public override void ExtraAction() { }
}

/// <summary>
/// The size tool of the held size button: dragging up grows the selection on its three axes alike and dragging
/// down shrinks it, through the same resize as the corner handle.
/// </summary>
public sealed class SizeMode : OnButtonDragMode
{
    public SizeMode() : base(ToolModeType.Size, "SizeButton", ActionType.SizeUpdated, DimensionType.XYZ, DragDirection.Y, ButtonsLists.ResizeButtons) { }

    public override IExecutor GetAllTheTimeExecutor() => new ResizeElementsExecutor(DragDirection.Y, DimensionType.XYZ, "SizeButton", ActionType.SizeUpdated, 1, 1);
}

/// <summary>
/// Follows one finger up and down the screen and hands each frame's vertical travel, in pixels (up positive),
/// to its action; ends the tool when the finger lifts or a second one comes down.
/// </summary>
public sealed class VerticalDragExecutor : IExecutor
{
    /// <summary>Drag amount per pixel of vertical travel given to the depth move (scaled there by the depth).</summary>
    public const float DepthAmountPerPixel = 6f;

    private readonly Action<float> act;
    private bool started;
    private float lastY;

    public VerticalDragExecutor(Action<float> act) => this.act = act;

    /// <summary>Pushes the selection along the camera's view by the travel of one frame.</summary>
    public static void MoveInDepth(float pixels)
    {
        if (!SelectedElements.Instance.AnySelectedElements()) return;
        var amount = new Vector2(pixels * DepthAmountPerPixel, 0f);
        OnUpdateFactory.Instance.ExecuteAndSave(new OnDragSetPosition(), new ZShiftPositionParameterSetter(amount), amount, ActionCommandType.Position);
    }

    public void Execute()
    {
        if (EditorState.IsLessonPlaying) return;
        var clicks = ClickChecker.Instance;
        if (PointerInput.TouchCount >= 2 || !clicks.IsExactly1Touch())
        {
            DimensionsGenerator.Instance.ClearDimensionsGraphics();
            ToolModeSelector.Instance.SetMouseMode(false, false, false);
            return;
        }
        if (!clicks.SingleClickScreenOrAnimPlayPosition(out var position)) return;
        if (!started)
        {
            started = true;
            lastY = position.Y;
            return;
        }
        float travel = position.Y - lastY;
        lastY = position.Y;
        if (travel == 0f || !float.IsFinite(travel)) return;
        act(travel);
    }
}
