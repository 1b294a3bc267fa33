/*
 * Looks for points where the uniform-size handle of a selected cube lies behind a button of the
 * step row, and drags from each to show that the handle takes the press. For each mix of cube size
 * and place in the view, the test puts down a cube, selects it and shows the resize handles, and
 * HandleBehindRow scans the row's buttons with OnHandle. Placements that give no such point are
 * passed over, but at least one must give one. Each round removes its cube before the next begins.
 */
using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Engine.Physics;
using Plinthos.Engine.UI;
using Plinthos.Frame.Scene;
using Plinthos.Model;
using Plinthos.Tools;
using Plinthos.Tools.Handles;
using Plinthos.UI;

namespace Plinthos.Tests.Layout;

/// <summary>A selection low in the view shows its handles behind the step row: a press on a handle there reaches the handle.</summary>
public class StepRowOverHandlesTests
{
    private static readonly string[] RowButtons =
    {
        PrecisionPanelBuilder.StepToggleName, PrecisionPanelBuilder.StepDownName, PrecisionPanelBuilder.StepUpName,
        PrecisionPanelBuilder.UnitSwitchName, PrecisionPanelBuilder.StepEditName,
    };

    /// <summary>
    /// The detector only tells that some handle is under the point, so a second ray, limited to the
    /// handles' layers, finds which one. Both must agree before the point counts.
    /// </summary>
    private static bool OnHandle(Vector2 p, string name) =>
        On3DButtonDragDetector.IsOnA3DButton(p, out _)
        && Physics.Raycast(MainCameraMover.Instance.MainCamera.ScreenPointToRay(p), out var hit, Constants.RayMaxDistance, On3DButtonDragDetector.HandlesLayerMask)
        && hit.GameObject.Name == name;

    // A point on the uniform-size handle that lies inside one of the step row's buttons, if the handle shows behind the row.
    private static Vector2? HandleBehindRow(TestApp app, out string button)
    {
        button = null;
        var handle = InGameUIHandler.Instance.UIelements["ResizeXYZButton"].GameObject;
        if (!handle.ActiveInHierarchy) return null;
        foreach (var name in RowButtons)
        {
            var go = app.Scene.FindActive(name);
            if (go == null) continue;
            var r = go.GetComponent<RectTransform>().GetScreenRect();
            // Tries points 3 pixels apart, starting 2 pixels inside the edges: for a button at X
            // 100 with width 40, x runs 102, 105 and so on to 138.
            for (float x = r.X + 2f; x < r.X + r.Z - 1f; x += 3f)
                for (float y = r.Y + 2f; y < r.Y + r.W - 1f; y += 3f)
                    if (OnHandle(new Vector2(x, y), "ResizeXYZButton"))
                    {
                        button = name;
                        return new Vector2(x, y);
                    }
        }
        return null;
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void A_press_on_the_uniform_size_handle_behind_the_step_row_resizes_instead_of_pressing_the_row(int width, int height)
    {
        using var app = TestApp.EmptyEditor(screenWidth: width, screenHeight: height);
        var camera = MainCameraMover.Instance.MainCamera;
        var panel = app.InGameManager.PrecisionPanel;
        int found = 0;
        // Three sizes, four heights and three places across make 36 placements for each window
        // shape, since where the handle lands relative to the row changes with each.
        foreach (float size in new[] { 0.1f, 0.3f, 1f })
        foreach (float vy in new[] { 0.15f, 0.2f, 0.25f, 0.3f })
        foreach (float vx in new[] { 0.4f, 0.5f, 0.6f })
        {
            var ray = camera.ScreenPointToRay(new Vector2(vx * width, vy * height));
            var cube = TestApp.Place(ray.Origin + ray.Direction * 2f, new Vector3(size), Quaternion.Identity);
            SelectedElements.Instance.DeselectSelectedElements(true);
            SelectedElements.Instance.SelectElement(cube.id, true, false, "test");
            var handles = Buttons3DVisibilitySetter.Instance;
            handles.SetViewType(ViewType.Resize, false);
            handles.Update3DButtonsVisibility(true);
            handles.UpdateButtonsVisibility();
            app.Step(2);
            var point = HandleBehindRow(app, out var button);
            if (point is { } p)
            {
                found++;
                bool metres = panel.IsUnitInMeters;
                bool onHandle = false;
                // The flag is gathered during the drag, because its value after the release would
                // not tell whether the press had reached the handle.
                app.DragBy(p, new Vector2(30f, 30f), duringDrag: _ => onHandle |= On3DButtonDragDetector.on3DButton);
                Assert.True(metres == panel.IsUnitInMeters, "the press switched units through " + button);
                Assert.True(onHandle, $"the press behind {button} did not reach the handle (size {size}, view {vx}, {vy})");
            }
            SelectedElements.Instance.DeselectSelectedElements(true);
            GeneratedElementsManager.Instance.ReallyRemoveElement(cube.id);
            app.Step();
        }
        // Without this the test would pass with nothing tried if no placement brought the handle
        // behind the row.
        Assert.True(found > 0, "the handle never showed behind the step row");
    }
}
