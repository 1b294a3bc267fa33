using System.Numerics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.UI;

namespace Plinthos.Frame;

// The rest of the editor's tuning values: plain values with their defaults, read by their users when needed.
// The values of the camera, the drags, the handles and the live group sit in the partials of their users.
public partial class InGameManagerMB
{
    // ---- camera and vehicles

    /// <summary>Tilt of the camera alone while an element is rotated by drag, degrees per unit of drag.</summary>
    public float CameraUpRotationSpeedCoeff = 0.18f;
    /// <summary>The camera's local position inside a vehicle, metres.</summary>
    public Vector3 CameraInCarLocalPosition = new(1f, 3.3f, -5.5f);

    // ---- handles following a drag

    /// <summary>How far the handles follow a resize.</summary>
    public float ButtonOnResizeTranslateCoeff = 0.015f;
    /// <summary>How far the handles follow a rotation.</summary>
    public float ButtonOnRotateTranslateCoeff = 0.06f;
    /// <summary>Offset of the resize handles in landscape.</summary>
    public float CreationSizeButtonTranslateCoeffPaysage = 0.87f;
    /// <summary>Mass of a rigid body per unit of volume.</summary>
    public float MassCoeff = 20f;

    // ---- play mode and the shooter tutorial

    /// <summary>Head animation angle counter.</summary>
    public float HeadCoeff = 180f;
    /// <summary>Largest limb and head angle, degrees.</summary>
    public float MaxAngle = 150f;
    /// <summary>The walk test's speed ratio (the slider left of the test button).</summary>
    public Slider AnimTestingSpeedSlider;
    /// <summary>Size range of the shooter tutorial's cross.</summary>
    public float CrossMin = 5f, CrossMax = 25f;
    /// <summary>Size range of the shooter tutorial's arrows.</summary>
    public float RightArrowMinCoeff = 0.1f, RightArrowMaxCoeff = 0.2f;
    /// <summary>Height of the navigate-by-click circle above the ground, metres.</summary>
    public float AboveGroundDistance = 0.05f;
    /// <summary>Size of the navigate-by-click circle.</summary>
    public float CircleSizeCoeff = 0.7f;

    // ---- labels

    /// <summary>Outline colour of a selected element's label.</summary>
    public Color LabelOutlineColor_Selected = new(1f, 0.922f, 0.016f, 1f);

    // ---- help animations

    /// <summary>Factor on the wait of each help-animation step.</summary>
    public float SpeedCompensationCoeff = 1f;
    /// <summary>Width of the highlight square around a pointed button.</summary>
    public float AnimationPointedSquareWidth = 20f;
    /// <summary>Line width of that highlight.</summary>
    public float HighlightThicknessCoeff = 9.4f;
    /// <summary>Offset of the animated hand on a recorded click, in viewport fractions.</summary>
    public Vector2 HandCreationPositionShift = new(0.01f, -0.02f);
    /// <summary>Offset of the highlight position.</summary>
    public Vector2 AnimationMousePositionShift = new(-0.5f, -0.5f);

    // ---- interface layout, in fractions of the screen

    /// <summary>Info text position in landscape during parenting.</summary>
    public Vector2 ParentCoeffPaysage = new(0.5f, 0.145f);
    /// <summary>Info text position in landscape for kinematics.</summary>
    public Vector2 KinematicsCoeffPaysage = new(0.5f, 0.145f);
    public Vector2 ColorPickerSizeForPortrait = new(0.744f, 0.27f);
    public Vector2 ColorPickerSizeForLandscape = new(0.25f, 0.8f);
    public Vector2 ColorPickerShiftForPortrait = new(0.12f, 0.075f);
    public Vector2 ColorPickerShiftForLandscape = new(0.065f, 0.694f);
    /// <summary>Size of the two colour samples in landscape.</summary>
    public Vector2 ColorSampleSizeInLandscape = new(0.09f, 0.1f);
    public Vector2 ColorSample1StartPositionInLandscape = new(0.68f, 0f);
    public Vector2 ColorSample2StartPositionInLandscape = new(0.78f, 0f);
}
