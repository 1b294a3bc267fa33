using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Commands;
using Plinthos.InputSystem;
using Plinthos.UI;

namespace Plinthos.Tools;

/// <summary>The mouse mode's short click: closes an open parameter and runs the selection tap.</summary>
public sealed class ReleaseParameterAndDeselectionExecutor : IVector2Executor
{
    public void Execute(Vector2 click2D)
    {
        InGameUIHandler.Instance.HideModesButtons();
        ParameterSelector.Instance.ReleaseParameter();
        NavigationSwitcher.Instance.SetFirstSecondsDone();
        // The release of a parenting drag is not a tap on the scene.
        if (ClickChecker.Instance.IsEndOfParentDragging) return;
        UpdateSelectionCommandFactory.Instance.CreateDeselectObjectCommand(click2D);
    }
}
