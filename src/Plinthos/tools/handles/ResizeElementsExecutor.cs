/*
 * Turns the drag of a resize handle into a signed amount and applies it as a resize command. The
 * constructor records the scales at the start of the drag, StartDragAction reconciles store and
 * scene, and ComputeVector1 sets the screen vector against which GetAmount judges the finger's
 * direction. InnerAct hands the amount to the updater and setter, and EndOfDragSpecificActions
 * realigns stored values after a group resize and clears the dimension graphics. Direction depends
 * on the handle's signs, the element's sense and the axis together, so changing one of them can
 * reverse a drag.
 */
using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Commands;
using Plinthos.Commands.Setters;
using Plinthos.Commands.Update;
using Plinthos.Engine.Rendering;
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.UI;

namespace Plinthos.Tools.Handles;

/// <summary>
/// Stretches the selected elements along the handle's axis, or uniformly for the corner handle and for a
/// group resized with its children. With nothing selected the drag sizes the next creation instead.
/// </summary>
public sealed class ResizeElementsExecutor : DragableButtonExecutor
{
    private bool dimensionOverriden;
    /// <summary>
    /// The axis the command works on. It becomes XYZ for a group, while the inherited DimensionType
    /// keeps the handle's own axis for the screen vector; the two must not be swapped.
    /// </summary>
    private DimensionType dimensionType;
    private readonly int sign, sign2;
    /// <summary>
    /// Set in ComputeVector1 when a multi-axis handle is dragged with nothing selected, and not
    /// cleared again in this class.
    /// </summary>
    private bool sizeForCreation;

    public ResizeElementsExecutor(DragDirection dragDirection, DimensionType dimensionType, string buttonName, ActionType actionType, int sign, int sign2)
        : base(dragDirection, dimensionType, buttonName, new List<string>(), actionType, false)
    {
        this.dimensionType = dimensionType;
        this.sign = sign;
        this.sign2 = sign2;
        SelectedElements.Instance.RecomputeHasSomeSelectedElementAtLeastAChildWhichIsNotTheOnlyElement();
        if (ParentChildAccess.Instance.ShouldResizeChildren() && dimensionType != DimensionType.XYZ)
        {
            // A group with its children is always resized uniformly.
            dimensionOverriden = true;
            this.dimensionType = DimensionType.XYZ;
        }
        TargetedElementsManager.Instance.SetTargetedElement(TargetedElementsTypeEnum.SelectedElements, false);
        SelectedElements.Instance.ExecuteOnSelectedElements(e => e.SetStartDragScale(), true);
        PreviousAmount = 0f;
    }

    public override void StartDragAction()
    {
        base.StartDragAction();
        // The store and the scene must agree before the sizes saved at the drag start are used.
        var store = GeneratedElementsManager.Instance;
        // Covers every active element, not just the selection. ToList takes a snapshot, so changes
        // to the store's list inside the loop cannot break the enumeration.
        foreach (var element in store.GetActiveElements().ToList())
        {
            GEPositionHelpers.ResetPositionsAndShiftFromTransforms(element);
            SizeUpdater.ResetSizeFromTransform(element);
        }
        // A second loop, so that each element has been through the first reset before any of them
        // has its scale normalised.
        foreach (var element in store.GetActiveElements().ToList())
        {
            GEPositionHelpers.ResetPositionsFromRealCenterWorldPosition(element, false);
            SizeUpdater.ResetSizeFromNotStandardScale(element);
            GEPositionHelpers.ResetPositionsAndShiftFromTransforms(element);
        }
    }

    public override void ComputeVector1()
    {
        // An overridden handle still points along one axis on screen, so it takes the base
        // computation although its command is XYZ.
        if (DimensionType is not (DimensionType.XYZ or DimensionType.XZ) || dimensionOverriden)
        {
            base.ComputeVector1();
            return;
        }
        var selected = SelectedElements.Instance.GetActiveSelectedElements();
        if (selected.Count == 0)
        {
            sizeForCreation = true;
            ComputeVector1FromPositions(DragStartNormalizedPosition, DragStartNormalizedPosition + new Vector2(0f, 0.14f));
            return;
        }
        selectedElement = selected[0];
        // When the centre cannot be projected, the vector is left as it was.
        if (!ScreenHelper.ConvertVectorFromWorldToViewport(selectedElement.Position.RotationCenterWorldPositionAtDragStart, out var c3)) return;
        var c = new Vector2(c3.X, c3.Y);
        // The XYZ handle gets a fixed diagonal of 150 pixels each way, for example 0.1 of the
        // viewport on a 1500-pixel width; XZ uses the line from the centre to where the drag
        // began.
        var second = DimensionType == DimensionType.XYZ ? c + new Vector2(150f / Screen.Width, 150f / Screen.Height) : DragStartNormalizedPosition;
        ComputeVector1FromPositions(c, second);
    }

    /// <summary>
    /// Scales with the depth at the drag start: at depth 5 the fallback of 4 gives 20.
    /// </summary>
    public override float GetCoeff() => depthAtStart * (InGameManagerMB?.ResizeElementCoeff ?? 4f);

    public override void ComputeDepth() => ComputeDepthFunc();

    public override float GetAmount()
    {
        float d = GetDraggedDistanceOnDimensionAxis();
        float w = Screen.Width, h = Screen.Height;
        // Viewport differences are converted to pixels, because on a non-square screen normalised
        // axes have different scales and would distort the dot product.
        var a = new Vector2((V1pointB.X - V1pointA.X) * w, (V1pointB.Y - V1pointA.Y) * h);
        var b = new Vector2((V2pointB.X - V2pointA.X) * w, (V2pointB.Y - V2pointA.Y) * h);
        int e = selectedElement?.Sense ?? 1;
        // A sense of zero would make the product below zero for no drag, so the direction could
        // never turn negative.
        if (e == 0) e = 1;
        int s = Vector2.Dot(a, b) * e < 0f ? -1 : 1;
        s *= sign;
        if (dimensionType is DimensionType.Y or DimensionType.Z) s = -s;
        bool multi = dimensionType is DimensionType.XYZ or DimensionType.XZ;
        float k = sizeForCreation || !SelectedElements.Instance.AnySelectedElements()
            ? InGameManagerMB?.CreationSizeCoeff ?? 2.2f
            : multi ? InGameManagerMB?.ResizeMultiDimensionCoeff ?? 0.2f : 1f;
        // The distance gives only the magnitude; s carries the direction. With fallback
        // coefficients, one selected X handle, sign 1, a distance of 0.5 and opposed vectors give
        // 0.5 * -1 * 1 * 1.48 = -0.74; a Y handle would give +0.74.
        float amount = MathF.Abs(d) * s * k * (InGameManagerMB?.NewSizeCoeff ?? 1.48f);
        if (ParentChildAccess.Instance.ShouldResizeChildren() && sign + sign2 == 0) amount = -amount;
        return amount;
    }

    public override void InnerAct(float amount)
    {
        Vector3Helpers.ThrowIfNan(amount, "amount");
        // Updater and setter must receive the same axis, sign and drag direction, since both
        // describe one resize.
        OnUpdateFactory.Instance.ExecuteAndSave(
            new OnDragSizeParamUpdater(ParameterType.Size, true, dimensionType, sign, DragDirection),
            new FromPreviousValueDimensionsAndAmount_SizeSetter(amount, true, dimensionType, sign, DragDirection),
            new Vector2(amount, 0f), ActionCommandType.Resize);
        if (EditorState.IsLessonPlaying) Buttons3DSizeAndPositionComputer.Instance.Compute3DButtonsSizeAndPosition();
        ModelEvents.NavigationRebakeNeeded?.Invoke();
    }

    public override void EndOfDragSpecificActions()
    {
        base.EndOfDragSpecificActions();
        if (ParentChildAccess.Instance.ShouldResizeChildren()) FixElementsSizeAndPositionParameters();
        DimensionsGenerator.Instance.ClearDimensionsGraphics();
    }

    /// <summary>After a group resize the stored values of the whole store are made to agree with the scene again, parents first.</summary>
    public static void FixElementsSizeAndPositionParameters()
    {
        var store = GeneratedElementsManager.Instance;
        // The order of the three passes matters: sizes are read from the transforms before the
        // next pass resets them to 1, and the last pass applies the saved values again.
        store.ExecuteOnParentThenChildren(store.GetActiveElements().ToList(), GEPositionHelpers.ResetPositionsAndSizeFromTransforms, true);
        store.ExecuteOnParentThenChildren(store.GetActiveElements().ToList(), GEPositionHelpers.ResetGOSizeTo111, true);
        store.ExecuteOnParentThenChildren(store.GetActiveElements().ToList(), GEPositionHelpers.ResetPositionSizeFromSavedValues, true);
        ParametersUpdater.ResetElementsList();
    }
}
