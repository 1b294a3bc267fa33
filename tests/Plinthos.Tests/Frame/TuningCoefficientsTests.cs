/*
 * Pins the tuning values of the editor component, InGameManagerMB, to their expected defaults and
 * checks how some of them travel. The float fields are looked up by name through reflection, one
 * test case per row, while the vector fields are read directly. The last test changes four values
 * on the running component and steps one frame, after which the managers that use them must hold
 * the new numbers.
 */
using System.Numerics;
using System.Reflection;
using Plinthos.CameraControl;
using Plinthos.Frame;

namespace Plinthos.Tests.Frame;

/// <summary>The editor's tuning values: each starts from its default, and the live group reaches its users on the next frame.</summary>
public class TuningCoefficientsTests
{
    /// <summary>
    /// The first argument must match the field name exactly, case included. The compiler does not
    /// check these strings, so renaming a field on the component means renaming its row here, and
    /// changing a default means changing its number.
    /// </summary>
    [Theory]
    [InlineData("titleCharCoeff", 25f)]
    [InlineData("translateCoeff", 2f)]
    [InlineData("angleCoeff", 0.4f)]
    [InlineData("nearCoeff", 0.0005f)]
    [InlineData("CameraRotationSpeedCoeff", 32f)]
    [InlineData("CameraRotationAroundTargetHCoeff", 70f)]
    [InlineData("CameraRotationAroundTargetVCoeff", 320f)]
    [InlineData("CameraUpRotationSpeedCoeff", 0.18f)]
    [InlineData("CharacterNavigationSpeedCoeff", 100f)]
    [InlineData("CameraNavigationSpeedCoeff", 2.76f)]
    [InlineData("CameraNavigationMinMoveAmount", 0.25f)]
    [InlineData("CameraNavigationCap", 1.7f)]
    [InlineData("VirtualCameraRotationSpeedCoeff", 4f)]
    [InlineData("VirtualCameraXRotationSpeedCoeff", 8f)]
    [InlineData("VirtualCameraZoomSpeedCoeff", 0.04f)]
    [InlineData("StrafeCoeff", -0.58f)]
    [InlineData("KeyboardRightCoeff", 22f)]
    [InlineData("DragCap", 0.1f)]
    [InlineData("MoveElementCoeff", 120f)]
    [InlineData("ResizeElementCoeff", 4f)]
    [InlineData("RotationElementCoeff", 16f)]
    [InlineData("ResizeOnCreationCoeff", 0.07f)]
    [InlineData("ResizeMultiDimensionCoeff", 0.2f)]
    [InlineData("CreationSizeCoeff", 2.2f)]
    [InlineData("NewSizeCoeff", 1.48f)]
    [InlineData("RotationCenterDragCoeff", 0.00164f)]
    [InlineData("MoveCoeff12", 80f)]
    [InlineData("MoveCoeff7", 5.75f)]
    [InlineData("MoveCoeff1", 2.85f)]
    [InlineData("MoveCoeff6", 0.14f)]
    [InlineData("ButtonOnMoveTranslateCoeff", 0.03f)]
    [InlineData("ButtonOnMoveTranslateDepthPowerCoeff", 1.1f)]
    [InlineData("ButtonOnResizeTranslateCoeff", 0.015f)]
    [InlineData("ButtonOnRotateTranslateCoeff", 0.06f)]
    [InlineData("CreationSizeButtonTranslateCoeffPaysage", 0.87f)]
    [InlineData("BulletDelayCoeff", 0.025f)]
    [InlineData("MassCoeff", 20f)]
    [InlineData("ArrowSizeCoeff", 16f)]
    [InlineData("Resize3DButtonMinSize", 0.1f)]
    [InlineData("Button3DResizeCoeff", 0.5f)]
    [InlineData("Center3DButtonViewPortMin", 0.04f)]
    [InlineData("Buttons3DdepthCoeff", 0.12f)]
    [InlineData("Target3DCenterCoeff", 0.009f)]
    [InlineData("HeadCoeff", 180f)]
    [InlineData("MaxAngle", 150f)]
    [InlineData("BulletForce", 2f)]
    [InlineData("CrossMin", 5f)]
    [InlineData("CrossMax", 25f)]
    [InlineData("RightArrowMinCoeff", 0.1f)]
    [InlineData("RightArrowMaxCoeff", 0.2f)]
    [InlineData("AboveGroundDistance", 0.05f)]
    [InlineData("CircleSizeCoeff", 0.7f)]
    [InlineData("SpeedCompensationCoeff", 1f)]
    [InlineData("AnimationPointedSquareWidth", 20f)]
    [InlineData("HighlightThicknessCoeff", 9.4f)]
    public void A_coefficient_starts_from_its_default(string name, float expected)
    {
        using var app = new TestApp();
        // Only public instance fields are found. A field turned private, static or into a property
        // gives null here, and the next line then reports it by name.
        var field = typeof(InGameManagerMB).GetField(name, BindingFlags.Public | BindingFlags.Instance);
        Assert.True(field != null, name + " is not a value of the editor component");
        // GetValue returns a boxed value, and unboxing needs the exact type: a field changed to
        // int or double would throw InvalidCastException instead of failing the comparison.
        Assert.Equal(expected, (float)field.GetValue(app.InGameManager));
    }

    [Fact]
    public void The_vector_coefficients_start_from_their_defaults()
    {
        using var app = new TestApp();
        var m = app.InGameManager;
        // Exact equality, with no tolerance, suits values that are assigned as constants; a
        // default that became the result of a calculation could miss by a rounding error.
        Assert.Equal(new Vector3(1f, 3.3f, -5.5f), m.CameraInCarLocalPosition);
        Assert.Equal(new Vector3(0.28f, 0.22f, 0.02f), m.ArrowSize);
        Assert.Equal(new Vector2(0.01f, -0.02f), m.HandCreationPositionShift);
        Assert.Equal(new Vector2(-0.5f, -0.5f), m.AnimationMousePositionShift);
        Assert.Equal(new Vector2(0.5f, 0.145f), m.ParentCoeffPaysage);
        Assert.Equal(new Vector2(0.744f, 0.27f), m.ColorPickerSizeForPortrait);
        Assert.Equal(new Vector2(0.065f, 0.694f), m.ColorPickerShiftForLandscape);
        Assert.Equal(new Vector2(0.78f, 0f), m.ColorSample2StartPositionInLandscape);
        // Read through the type, not the component, so the instance-only lookup of the other test
        // would not find it; that is why it is checked here.
        Assert.Equal(20f, InGameManagerMB.RotationSpeedCoeff);
    }

    [Fact]
    public void The_live_group_reaches_its_users_on_the_next_frame()
    {
        using var app = new TestApp();
        app.StartEditor(withFirstCube: false);
        var m = app.InGameManager;
        // The four new values all differ from their defaults (2 to 5, 0.4 to 0.9, 25 to 30, 0.0005
        // to 0.002), so a value that was not passed on cannot satisfy the checks below.
        m.translateCoeff = 5f;
        m.angleCoeff = 0.9f;
        m.titleCharCoeff = 30f;
        m.nearCoeff = 0.002f;
        // Still the default: setting the field alone passes nothing on, and the change seen
        // further down comes from the frame that is stepped next.
        Assert.Equal(2f, ViewCenterManager.Instance.TranslateSpeedCoeff);
        app.Step();
        Assert.Equal(5f, ViewCenterManager.Instance.TranslateSpeedCoeff);
        Assert.Equal(0.9f, ViewCenterManager.Instance.AngleSpeedCoeff);
        Assert.Equal(30f, Plinthos.UI.InfoManager.Instance.TitleCharCoeff);
        // This one lands in a static member of the executor, not in a manager instance like the
        // other three.
        Assert.Equal(0.002f, Plinthos.Tools.CreateLineExecutor.NearCoeff);
    }
}
