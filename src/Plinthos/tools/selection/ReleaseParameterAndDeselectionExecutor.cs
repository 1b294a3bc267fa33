using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Commands;
using Plinthos.Frame;
using Plinthos.Help;
using Plinthos.InputSystem;
using Plinthos.Model;
using Plinthos.Tools.Creation;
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
        RecordTap(click2D);
        UpdateSelectionCommandFactory.Instance.CreateDeselectObjectCommand(click2D);
    }

    // A lesson being recorded keeps the tapped element and the touched point.
    private static void RecordTap(Vector2 click2D)
    {
        if (!AnimationStepsRecorder.IsRecording || AnimationPlayer.Instance.isPlaying) return;
        if (TouchedObjectHelper.RaycastElement(click2D, out var hit) && TouchedObjectHelper.Parse(TouchedObjectHelper.ElementObjectOf(hit.GameObject)?.Name, out int id))
        {
            // A tap on a duplicate's preview copies the selection on that side: the side is what the lesson replays.
            if (GeneratedElementsManager.Instance.Elements.TryGetValue(id, out var touched) && touched.IsADuplicate)
                AnimationStepsRecorder.Instance.RecordDuplicateSideSelected(hit.Point, touched.DuplicateSideId);
            else
                AnimationStepsRecorder.Instance.RecordAction(ActionType.Selection, hit.Point, new Vector2(id, 0f));
        }
        else
            AnimationStepsRecorder.Instance.RecordAction(ActionType.DeselectAll, FloorPoint(click2D), Vector2.Zero);
    }

    private static Vector3 FloorPoint(Vector2 click2D) =>
        TouchedObjectHelper.GetBestPositionTouchedOrElementPositionOrInFrontOfTheCamera(click2D, CreateObjectExecutor.distance, out var point) ? point : Vector3.Zero;
}
