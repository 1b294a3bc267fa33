using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Engine.Mathematics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Frame;
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.Tools;
using Plinthos.UI;

namespace Plinthos.Tests.Handles;

/// <summary>The editor in the select-and-move mode with one cube, selected by a click, as the handles see it.</summary>
internal sealed class HandlesScene : IDisposable
{
    public HandlesScene(Vector3? cubePosition = null, Vector3? cubeSize = null, int screenWidth = 1280, int screenHeight = 720)
    {
        App = TestApp.EmptyEditor(screenWidth: screenWidth, screenHeight: screenHeight);
        Cube = AddCube(cubePosition ?? new Vector3(0f, 0.25f, 0f), cubeSize ?? new Vector3(0.3f));
        App.StepSeconds(0.5f);
        Click(OnScreen(Cube.Position.RealCenterWorldPosition));
        App.StepSeconds(0.5f);
        Assert.Equal(new[] { Cube.id }, SelectedElements.Instance.GetActiveSelectedElementIds());
        // Nothing on the tap-selection path re-places the handles yet, so the scene does what a view switch would.
        Refresh();
    }

    public TestApp App { get; }
    public GeneratedElement Cube { get; }

    public static GameObject Root => Buttons3DVisibilitySetter.Instance.ThreeD_UI;
    public static Camera MainCamera => MainCameraMover.Instance.MainCamera;

    /// <summary>The handle object the interface registry resolves for that name.</summary>
    public static GameObject Handle(string name) => InGameUIHandler.Instance.UIelements[name].GameObject;

    /// <summary>Re-places the handles after the test moved the camera or the element.</summary>
    public static void Refresh() => Buttons3D_UIPositionAndScaleSetter.Instance.Update3DButtonsTransform(true);

    public static GeneratedElement AddCube(Vector3 position, Vector3 size, Quaternion? rotation = null) =>
        TestApp.Place(position, size, rotation ?? Quaternion.Identity);

    /// <summary>Turns the element in place (its scene objects follow).</summary>
    public static void Turn(GeneratedElement element, Quaternion rotation)
    {
        element.AngleUpdater.WorldAngle = rotation;
        if (element.PivotObject != null) element.PivotObject.Transform.Rotation = rotation;
    }

    public static Vector2 OnScreen(Vector3 world) => TestApp.ScreenPointOf(world);

    public HandlesScene Click(Vector2 point)
    {
        App.Tap(point);
        return this;
    }

    public void Dispose() => App.Dispose();
}
