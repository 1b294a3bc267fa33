using System.Numerics;
using Plinthos.Commands;
using Plinthos.Commands.Setters;
using Plinthos.Commands.Update;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.InputSystem;
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.UI;
using Plinthos.UI.Handles;

namespace Plinthos.Tools.Handles;

/// <summary>
/// Turns the selected elements about the ring's axis: the X and Y rings by the finger's travel along the
/// ring's screen axis, the Z ring by the angle the finger sweeps around the handle. One drag turns by at
/// most a quarter turn either way and snaps onto it in its last 3 degrees. Built for a quarter-turn button
/// it is fed its angles directly.
/// </summary>
public sealed class RotateElementsExecutor : DragableButtonExecutor
{
    /// <summary>Angles closer than this to a quarter turn are the quarter turn.</summary>
    public const float QuarterTurnTolerance = 0.01f;
    /// <summary>Beyond this many degrees a drag snaps onto the quarter turn.</summary>
    public const float SnapStart = 87f;

    private readonly bool isRotation90;
    private float previousAngle;

    public RotateElementsExecutor(DragDirection dragDirection, DimensionType dimensionType, string buttonName, ActionType actionType,
        List<string> notHiddenButtons, bool isRotation90)
        : base(dragDirection, dimensionType, buttonName, notHiddenButtons, actionType, true)
    {
        this.isRotation90 = isRotation90;
        TargetedElementsManager.Instance.SetTargetedElement(TargetedElementsTypeEnum.SelectedElements, false);
        SelectedElements.Instance.ExecuteOnSelectedElements(e => e.SetStartDragAngleAndPosition(), true);
        UI.InputFieldsManager.Instance.UpdateInputFieldsVisibilityPositionsAndValues(true);
        ModelEvents.NavigationRebakeNeeded?.Invoke();
    }

    /// <summary>Built for a quarter-turn button rather than a ring drag.</summary>
    public bool IsRotation90 => isRotation90;

    /// <summary>The angle the handle root has been turned by during this drag.</summary>
    public float PreviousAngle => previousAngle;

    public override bool MouseNormalizedPosition(out Vector2 normalizedPosition)
    {
        if (isRotation90)
        {
            normalizedPosition = new Vector2(0.5f, 0.5f);
            return true;
        }
        return base.MouseNormalizedPosition(out normalizedPosition);
    }

    public override DimensionType GetDimensionToUseForVector1Computation(DimensionType buttonDimension, DimensionType elementDimension)
    {
        var angles = Buttons3DAngleSetter.Instance;
        return buttonDimension switch
        {
            DimensionType.X => angles.DimensionTypeOnY,
            DimensionType.Y => angles.DimensionTypeOnX,
            _ => buttonDimension,
        };
    }

    public override float GetCoeff()
    {
        float coeff = InGameManagerMB?.RotationElementCoeff ?? 16f;
        Vector3Helpers.ThrowIfNan(coeff, "coeff");
        return coeff;
    }

    private int? senseAtStart;

    /// <summary>The turn's sense on screen, taken once per drag: the handles turning with the element must not reverse the drag midway.</summary>
    private int GetSense(DimensionType dimension) => senseAtStart ??= ComputeSense(dimension);

    private int ComputeSense(DimensionType dimension)
    {
        if (RotateTypeManager.Instance.IsGlobalAndIsInRotateView()) return AngleComputer.Instance.GetSenseOnDim(dimension);
        var angles = Buttons3DAngleSetter.Instance;
        return dimension switch
        {
            DimensionType.Y => angles.senseOnX,
            DimensionType.X => -angles.senseOnY,
            _ => 1,
        };
    }

    public override float GetAmount()
    {
        float angle;
        if (DimensionType is DimensionType.X or DimensionType.Y) angle = GetDraggedDistanceOnDimensionAxis() * GetSense(DimensionType);
        else if (!GetAmountFromRotationMovement(out angle)) return 0f;
        return SnapAndCap(angle);
    }

    /// <summary>
    /// At most a quarter turn either way; beyond 87 degrees, and within <see cref="QuarterTurnTolerance"/> of it,
    /// the angle is exactly the quarter turn, so a turn that reaches it always ends square.
    /// </summary>
    public static float SnapAndCap(float angle)
    {
        if (angle > SnapStart || MathF.Abs(angle - 90f) <= QuarterTurnTolerance) return 90f;
        if (angle < -SnapStart || MathF.Abs(angle + 90f) <= QuarterTurnTolerance) return -90f;
        return angle;
    }

    /// <summary>The angle swept by the finger around the handle since the drag started, counter-clockwise negative.</summary>
    private bool GetAmountFromRotationMovement(out float angle)
    {
        angle = 0f;
        var clicks = ClickChecker.Instance;
        if (!clicks.SingleClickNormalizedPosition(out var finger)) return false;
        var handle = new Vector2(OriginButtonNormalizedPosition.X, OriginButtonNormalizedPosition.Y);
        V1pointA = handle;
        V1pointB = clicks.StartDragNormalizedPosition;
        V2pointA = handle;
        V2pointB = finger;
        float w = Screen.Width, h = Screen.Height;
        var first = new Vector2((V1pointB.X - V1pointA.X) * w, (V1pointB.Y - V1pointA.Y) * h);
        var second = new Vector2((finger.X - handle.X) * w, (finger.Y - handle.Y) * h);
        int sense = RotateTypeManager.Instance.IsGlobalAndIsInRotateView() ? AngleComputer.Instance.GetSenseOnDim(DimensionType.Z) : 1;
        angle = -(sense * SignedAngle(first, second));
        return true;
    }

    private static float SignedAngle(Vector2 from, Vector2 to)
    {
        if (from.LengthSquared() < 1e-12f || to.LengthSquared() < 1e-12f) return 0f;
        float radians = MathF.Atan2(from.X * to.Y - from.Y * to.X, Vector2.Dot(from, to));
        return radians * 180f / MathF.PI;
    }

    public override void InnerAct(float angleInDegrees)
    {
        if (float.IsNaN(angleInDegrees))
        {
            Log.Error("angleInDegrees is Nan " + angleInDegrees);
            return;
        }
        // Replayed drags obey the drag's cap; quarter turns add up whole quarters and are fed exact angles.
        if (!isRotation90) angleInDegrees = SnapAndCap(angleInDegrees);
        OnUpdateFactory.Instance.ExecuteAndSave(new OnDragAngleParamUpdater(ParameterType.Angle, true),
            new FromPreviousValueDimensionAndAmount_AngleSetter(angleInDegrees, true, true) { SnapToStep = !isRotation90 }, new Vector2(angleInDegrees, 0f), ActionCommandType.Angle);
        UI.InputFieldsManager.Instance.UpdateInputFieldsVisibilityPositionsAndValues(true);
        UpdateUI(MathF.Truncate(angleInDegrees));
    }

    private void UpdateUI(float angle)
    {
        if (float.IsNaN(angle))
        {
            Log.Error("angle is Nan " + angle);
            return;
        }
        UpdateButtonPosition(angle);
    }

    /// <summary>Turns the handle root along with the elements, in whole degrees.</summary>
    private void UpdateButtonPosition(float angle)
    {
        float delta = angle - previousAngle;
        var rotateType = RotateTypeManager.Instance;
        var dimension = rotateType.IsGlobal ? AngleComputer.Instance.GetDimensionTypeOnDim(DimensionType) : DimensionType;
        float sameOrNegated = rotateType.IsGlobalAndIsInRotateView() ? delta : -delta;
        var angles = Buttons3DAngleSetter.Instance;
        switch (dimension)
        {
            case DimensionType.X: angles.RotateX(delta); break;
            case DimensionType.Y: angles.RotateY(sameOrNegated); break;
            case DimensionType.Z: angles.RotateZ(sameOrNegated); break;
            default: Log.Info("Unexpected DimensionType " + dimension); break;
        }
        previousAngle = angle;
    }

    public override void EndOfDragSpecificActions()
    {
        NewElementsOrientationComputer.Instance.ReComputationIsNeeded();
        CameraControl.TargetManager.Instance.UpdateTargetCenter3DUISize();
        base.EndOfDragSpecificActions();
        DimensionsGenerator.Instance.ClearDimensionsGraphics();
        Buttons3DAngleSetter.Instance.ResetAngle();
        ResetButtonPosition();
    }
}
