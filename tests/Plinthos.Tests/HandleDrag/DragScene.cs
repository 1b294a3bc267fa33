using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Commands;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Frame;
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.Tools;
using Plinthos.Tools.Handles;
using Plinthos.UI;

namespace Plinthos.Tests.HandleDrag;

/// <summary>The editor in the select-and-move mode with one cube selected by a click, ready for its handles to be dragged.</summary>
internal sealed class DragScene : IDisposable
{
    public DragScene(Vector3? cubePosition = null, Vector3? cubeSize = null, ViewType view = ViewType.Position)
    {
        App = TestApp.EmptyEditor();
        Cube = AddCube(cubePosition ?? new Vector3(0f, 0.25f, 0f), cubeSize ?? new Vector3(0.3f));
        App.StepSeconds(0.5f);
        Click(OnScreen(Cube.Position.RealCenterWorldPosition));
        App.StepSeconds(0.5f);
        Assert.Equal(new[] { Cube.id }, SelectedElements.Instance.GetActiveSelectedElementIds());
        var handles = Buttons3DVisibilitySetter.Instance;
        if (view != ViewType.Position) handles.SetViewType(view, false);
        handles.Update3DButtonsVisibility(true);
        handles.UpdateButtonsVisibility();
        App.Step();
    }

    public TestApp App { get; }
    public GeneratedElement Cube { get; }

    public static Camera MainCamera => MainCameraMover.Instance.MainCamera;

    public static int HistoryCount => CommandsManager.Instance.CommandIndex + 1;

    public static GeneratedElement AddCube(Vector3 position, Vector3 size) => TestApp.Place(position, size, Quaternion.Identity);

    public static Vector2 OnScreen(Vector3 world) => TestApp.ScreenPointOf(world);

    public DragScene Click(Vector2 point)
    {
        App.Tap(point);
        return this;
    }

    /// <summary>A screen point on the named handle, found where a ray from the camera meets it.</summary>
    public static Vector2 HandlePoint(string name)
    {
        var handle = InGameUIHandler.Instance.UIelements[name].GameObject;
        var candidates = new List<Vector3> { handle.Transform.Position };
        foreach (var child in handle.Transform.Children) candidates.Add(child.Position);
        foreach (var world in candidates)
        {
            var point = OnScreen(world);
            if (On3DButtonDragDetector.IsOnA3DButton(point, out _) && HitName(point) == name) return point;
            // Around the projected point, for thin handles.
            for (int r = 2; r <= 12; r += 2)
                foreach (var d in new[] { new Vector2(r, 0), new Vector2(-r, 0), new Vector2(0, r), new Vector2(0, -r) })
                    if (On3DButtonDragDetector.IsOnA3DButton(point + d, out _) && HitName(point + d) == name) return point + d;
        }
        Assert.Fail("no screen point on handle " + name);
        return default;
    }

    private static string HitName(Vector2 point) =>
        Engine.Physics.Physics.Raycast(MainCamera.ScreenPointToRay(point), out var hit, Constants.RayMaxDistance, On3DButtonDragDetector.HandlesLayerMask)
            ? hit.GameObject.Name : null;

    /// <summary>Presses on the point, drags by <paramref name="delta"/> pixels over <paramref name="steps"/> frames and holds there, then releases.</summary>
    public DragScene Drag(Vector2 from, Vector2 delta, int steps = 6, bool release = true, Action<int> duringDrag = null)
    {
        App.DragBy(from, delta, steps, release, duringDrag: duringDrag);
        return this;
    }

    /// <summary>One undo press, once the history accepts it again.</summary>
    public DragScene Undo()
    {
        App.Undo();
        return this;
    }

    public void Dispose() => App.Dispose();
}
