using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.InputSystem;
using Plinthos.Model;
using Plinthos.UI;

namespace Plinthos.Tools;

/// <summary>
/// A tap of the plain navigate mode: the mode buttons go and the side hints settle; a tap on a walking model
/// selects it in the select-and-move mode, so that it can be edited at once.
/// </summary>
public sealed class NavigationShortClickExecutor : IVector2Executor
{
    public void Execute(Vector2 click2D)
    {
        InGameUIHandler.Instance.HideModesButtons();
        NavigationSwitcher.Instance.SetFirstSecondsDone();
        if (!MouseModeDragActionDetector.Instance.IsOnAnElementFromClickPosition(click2D, true, out var touched, out _) || touched.Count == 0) return;
        var element = touched[0];
        if (element == null || !element.IsMoving(out _)) return;
        ToolModeSelector.Instance.SetMouseMode(true, true, true);
        var at = element.PivotObject?.Transform.Position ?? Vector3.Zero;
        ObjectSelector.Instance.SelectNotSelectedElement(element, at, new List<int>(), out _);
    }
}
