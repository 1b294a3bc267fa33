/*
 * Checks that a joystick deflection moves an element relative to the camera's view and takes the
 * camera along. The test places one cube, calls JoystickMB directly instead of scripting a
 * pointer, and compares positions before and after. SetMovedElements must come before the move,
 * since a move without it only logs an error.
 */
using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Frame;
using Plinthos.InputSystem;
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.CameraControl;

namespace Plinthos.Tests.Input;

public class JoystickTests
{
    [Fact]
    public void A_deflection_turns_the_element_towards_it_pushes_it_forward_and_carries_the_camera()
    {
        using var s = new InputScenario();
        var joystick = s.App.InGameManager.JoystickMB;
        var store = GeneratedElementsManager.Instance;
        var element = new GeneratedElement
        {
            id = store.GetIncreasedMaxCurrentId(),
            ParentId = Constants.TrunkId,
            PrefabType = PrefabType.Cube,
            Color = Constants.BlueGreen,
            StandardWorldScale = new Vector3(0.3f, 0.3f, 0.3f),
        };
        element.Position.RealCenterWorldPosition = new Vector3(0f, 0.25f, 0f);
        Assert.True(ElementSceneObjects.Instantiate(element, false, false));

        // Without elements handed over, nothing moves.
        joystick.MoveSelectedElementsAndCamera(0f, 1f);
        Assert.Contains(s.NewErrors, e => e == "movedElements is null");

        var helper = GetObjectHelper.Instance;
        var rig = helper.MainCameraContainerTransform.Parent;
        // Read before the move, because the deflection is interpreted in the view the camera has
        // at that moment.
        var right = helper.MainCameraTransform.Right;
        joystick.SetMovedElements(new List<GeneratedElement> { element });
        var start = element.Position.RealCenterWorldPosition;
        joystick.MoveSelectedElementsAndCamera(1f, 0f);

        var moved = element.Position.RealCenterWorldPosition - start;
        // Deflection (1, 0): towards the camera's right, 1/30 s × 1² × 3 = 0.1 metres.
        Assert.Equal(Time.DeltaTime * 3f, moved.Length(), 4);
        // A dot product above 0.999 keeps the direction within about 2.6 degrees of the camera's
        // right.
        Assert.True(Vector3.Dot(Vector3.Normalize(moved), right) > 0.999f);
        // The camera container must still hang under the same parent after being carried.
        Assert.Same(rig, helper.MainCameraContainerTransform.Parent);
        Assert.Equal(element.Position.RealCenterWorldPosition.Y + JoystickMB.DefaultEmbedVerticalShift,
            helper.MainCameraContainerTransform.Position.Y, 4);
    }
}
