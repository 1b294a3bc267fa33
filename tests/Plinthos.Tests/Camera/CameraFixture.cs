using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Engine.Mathematics;
using Plinthos.Engine.Scene;
using Plinthos.InputSystem;

namespace Plinthos.Tests.CameraControl;

/// <summary>The camera rig of the running app, and poses to start a scenario from.</summary>
internal static class CameraFixture
{
    public static Transform Container => GetObjectHelper.Instance.MainCameraContainerTransform;
    public static Transform CameraNode => GetObjectHelper.Instance.MainCameraTransform;
    public static InputSystemManager Sides => InputSystemManager.Instance;

    /// <summary>The camera container at a position, the camera looking at a point, and the view target there.</summary>
    public static void LookFromAt(Vector3 position, Vector3 target)
    {
        Container.Position = position;
        Container.Rotation = Quaternion.Identity;
        CameraNode.LocalPosition = Vector3.Zero;
        CameraNode.Rotation = QuaternionX.LookRotation(target - position, Vector3.UnitY);
        TargetManager.Instance.SetTargetPosition(target);
    }

    /// <summary>No error was logged since the scenario was set up.</summary>
    public static void AssertNoNewErrors(Plinthos.Tests.Input.InputScenario s)
    {
        // Texts of the info line come with the localisation files; a missing one says nothing about the camera.
        var errors = s.NewErrors.Where(e => !e.StartsWith("Localized Text not found for key")).ToList();
        Assert.True(errors.Count == 0, "errors: " + string.Join(" | ", errors));
    }

    /// <summary>Each component rounded to 3 decimals, halves to even.</summary>
    public static Vector3 Round3(Vector3 v) =>
        new((float)Math.Round((double)v.X, 3, MidpointRounding.ToEven), (float)Math.Round((double)v.Y, 3, MidpointRounding.ToEven),
            (float)Math.Round((double)v.Z, 3, MidpointRounding.ToEven));

    /// <summary>The camera looks at the point (within a tenth of a degree).</summary>
    public static void AssertLooksAt(Vector3 point)
    {
        float angle = VectorX.Angle(CameraNode.Forward, point - CameraNode.Position);
        Assert.True(angle < 0.1f, "the camera looks " + angle + " degrees away from " + point);
    }
}
