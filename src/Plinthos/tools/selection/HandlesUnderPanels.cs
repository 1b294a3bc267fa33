using Plinthos.CameraControl;
using Plinthos.Engine.Physics;
using Plinthos.Engine.Scene;
using Plinthos.InputSystem;
using Plinthos.Model;

namespace Plinthos.Tools;

/// <summary>
/// A selection tapped at the edge of the view can show its 3D handles under the panels there (the bottom action
/// bar, the step row, the tool columns), where a press reaches the panel and not the handle. The frame after such
/// a selection, once its handles are placed, the camera is moved so that the selection is not behind a panel.
/// </summary>
public static class HandlesUnderPanels
{
    /// <summary>After the user's selection: looks at the placed handles on the next frame.</summary>
    public static void AfterSelection()
    {
        if (EditorState.IsLessonPlaying) return;
        GetObjectHelper.Instance.inGameManagerMB?.ExecuteOnNextFrame(BringSelectionOutIfHidden);
    }

    private static void BringSelectionOutIfHidden()
    {
        if (EditorState.IsLessonPlaying || !SelectedElements.Instance.AnySelectedElements()) return;
        // Only in the select-and-move mode, whose handles these are; carried elements move with the camera, so it stays.
        if (ToolModesManager.Instance.CurrentToolModeType != ToolModeType.MouseSelection || BringDropSwitcher.IsCarrying) return;
        // A new press (on a handle, a button) has begun meanwhile: it acts on the view it was made in.
        if (ClickChecker.Instance.IsPressing) return;
        if (AnyHandleUnderThePanels()) CameraTranslator.Instance.MoveCameraTillSelectedElementIsNotBehindPanel();
    }

    /// <summary>Whether the projected centre of a shown 3D handle lies on the interface.</summary>
    public static bool AnyHandleUnderThePanels()
    {
        var camera = MainCameraMover.Instance.MainCamera;
        var root = SceneGraph.Current?.FindActive(FieldNames.UI_3D);
        if (camera == null || root == null) return false;
        foreach (var collider in root.GetComponentsInChildren<Collider>(false))
        {
            if (!collider.Enabled) continue;
            var p = camera.WorldToScreenPoint(collider.GameObject.Transform.Position);
            if (p.Z > 0f && MyInput.IsOnUI(new System.Numerics.Vector2(p.X, p.Y))) return true;
        }
        return false;
    }
}
