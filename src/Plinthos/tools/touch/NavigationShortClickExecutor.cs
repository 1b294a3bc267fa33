using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.InputSystem;
using Plinthos.Model;
using Plinthos.UI;

namespace Plinthos.Tools.Touch;

/// <summary>
/// A tap in the plain navigate mode: it only looks, except that a tap on a walking model takes the user back to
/// the select-and-move mode with that element selected, so that it can be stopped or edited.
/// </summary>
public sealed class NavigationShortClickExecutor : IVector2Executor
{
    public void Execute(Vector2 click2D)
    {
        if (InGameUIHandler.IsCreated) InGameUIHandler.Instance.HideModesButtons();
        NavigationSwitcher.Instance.SetFirstSecondsDone();
        if (!MouseModeDragActionDetector.Instance.IsOnAnElementFromClickPosition(click2D, true, out var touched, out _)) return;
        var first = touched[0];
        if (first == null || !first.IsMoving(out _)) return;
        ToolModeSelector.Instance.SetMouseMode(true, true, true);
        var worldPosition = first.PivotObject?.Transform.Position ?? first.Position.RealCenterWorldPosition;
        ObjectSelector.Instance.SelectNotSelectedElement(first, worldPosition, new List<int>(), out _);
    }
}
