/*
 * Carries a drag move from screen amount to recorded, undoable change. The constructor scales the
 * amount and sets depthDefined, which gates GetNewValue, Do and Undo. GetPreviousValue must come
 * first, then GetNewValue asks ComputeNewRealCenterInWorldSpace for a centre, which subclasses can
 * replace outright or feed through GetShift. Do settles which element really moves and notes it in
 * both recorded values, and Undo reads it from there.
 */
using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Menus;
using Plinthos.Model;
using Plinthos.Parameters;

namespace Plinthos.Commands.Setters;

/// <summary>
/// Base of the drag moves. The amount is scaled once, when made, by the depth of the first selected element,
/// so an element under the finger follows it at any distance; all elements of the command move by the same
/// camera-space shift. A setter made without a depth changes nothing.
/// </summary>
public abstract class ShiftPositionParameterSetter : ParameterSetter<ShiftPositionParameters>
{
    /// <summary>Centres with a component beyond this are refused.</summary>
    public const float MaxCoordinate = 300f;

    /// <summary>
    /// Limits the missing-element error to one log entry while the flag stays set.
    /// </summary>
    private static readonly AppStatic<bool> warningSent = new(false);
    private static readonly AppStatic<bool> warningLogged = new(false);

    public float Depth;
    public Vector2 amount;
    public Vector2 coeffedAmount;
    /// <summary>
    /// The centre in camera space before the latest shift, set by the base computation only.
    /// </summary>
    public Vector3 realCenterLocalPosition;
    /// <summary>
    /// True only when the constructor got through all its checks; the other fields mean nothing
    /// usable while it is false.
    /// </summary>
    public bool depthDefined;

    /// <summary>
    /// Each early return leaves depthDefined false, so a bad amount, an empty selection or a
    /// missing depth turns the setter into one that does nothing instead of throwing.
    /// </summary>
    protected ShiftPositionParameterSetter(Vector2 amount) : base(ParameterType.Position, true)
    {
        depthDefined = false;
        if (Vector3Helpers.IsNan(amount))
        {
            Log.Error("amount is Nan " + amount);
            return;
        }
        var selected = SelectedElements.Instance.GetActiveSelectedElements();
        if (selected == null || selected.Count == 0)
        {
            Log.Error("Unexpected no selected elements");
            return;
        }
        var first = SelectedElements.Instance.GetFirstSelectedElement();
        if (first == null || !GeneratedElementsManager.Instance.ExistElement(first.id, true, false))
        {
            if (!warningSent.Value)
            {
                warningSent.Value = true;
                Log.Error("Error in ShiftPositionParameterSetter: CurrentElementId not found: " + EditingTools.Source.TouchedElementId);
            }
            return;
        }
        if (!EditingTools.Source.GetZDepth(false, first, out float depth))
        {
            Log.Warning("cancel for elementId: " + first.id);
            return;
        }
        if (Vector3Helpers.IsNan(depth))
        {
            Log.Error("zDepth is Nan " + depth + " for elementId: " + first.id);
            return;
        }
        // A negative depth is refused without a log entry; raised to the power 0.2 it would give
        // NaN. Zero passes, but scales the amount to zero.
        if (depth < 0f) return;
        Depth = depth;
        this.amount = amount;
        float depthPower = MathF.Pow(depth, 0.2f);
        int side = ScreenOrientationC.ScreenSideAverageSize;
        // Depth counts with a total power of 1.2. An amount of 100 at depth 10 on a screen side of
        // 1000 gives 100 * 10 * 1.585 * 1000 * 2.5e-7, about 0.4.
        coeffedAmount = amount * depth * depthPower * side * 2.5e-7f;
        if (Vector3Helpers.IsNan(coeffedAmount))
        {
            Log.Error("coeffedAmount is Nan " + coeffedAmount + " amount: " + amount + " for elementId: " + first.id + " Depth: " + depth
                + " depthPower: " + depthPower + " ScreenSideAverageSize: " + side);
            return;
        }
        depthDefined = true;
    }

    /// <summary>
    /// Only the centres are compared. A refused move sets NewValue to the previous value, so it
    /// counts as no change here.
    /// </summary>
    public override bool IsValidChange(GeneratedElement element) =>
        previousValue != null && NewValue != null && previousValue.RealCenterWorldPosition != NewValue.RealCenterWorldPosition;

    /// <summary>
    /// The centre is recorded before movement is stopped, and a NaN centre throws so that it can't
    /// become an undo value.
    /// </summary>
    public override void GetPreviousValue(GeneratedElement element)
    {
        var center = element.Position.RealCenterWorldPosition;
        Vector3Helpers.ThrowIfNan(center, "RealCenterWorldPosition");
        previousValue = new ShiftPositionParameters(center, Vector3.Zero, false);
        element.ParametersUpdater.StopMovement();
    }

    /// <summary>
    /// Besides filling NewValue, this writes the new centre into the element's position data, so
    /// after it the old centre is found only in previousValue.
    /// </summary>
    public override bool GetNewValue(GeneratedElement element)
    {
        if (!depthDefined) return false;
        if (!ComputeNewRealCenterInWorldSpace(element, out var newCenter, out var shift))
        {
            NewValue = previousValue;
            return false;
        }
        if (Vector3Helpers.IsNan(newCenter))
        {
            Log.Error("Cannot compute new value. newRotationCenterInWorldSpace is Nan " + newCenter);
            NewValue = previousValue;
            return false;
        }
        NewValue = new ShiftPositionParameters(newCenter, shift, ParentChildAccess.Instance.applyToChildren);
        GeneratedElementsChecker.Instance.CheckPositionWithoutRotationCenterShift(element);
        element.Position.RealCenterWorldPosition = newCenter;
        EditorView.Info?.SetElementMoved(element, newCenter);
        return true;
    }

    public override void Do(ShiftPositionParameters newValue, GeneratedElement element)
    {
        if (!depthDefined)
        {
            warningLogged.Value = true;
            return;
        }
        // Null means that the element chosen on the first run no longer exists, so a redo does
        // nothing.
        var target = ResolveTarget(newValue, element, out var center);
        if (target == null) return;
        // Children that are not to follow are saved before the parent moves and put back after
        // AfterDo; moving either call would change what is saved or kept.
        if (!newValue.ApplyToChildren) SaveChildrenPositionAndAngleBefore(target.id);
        GEPositionHelpers.UpdatePositionsFromCenterWorldPositionAndRotationCenterShift(target, center, false, true);
        GeneratedElementsChecker.Instance.CheckPositionWithoutRotationCenterShift(target);
        // The next element would go beside the moved one, not into it.
        EditingTools.Source.ShiftAimPositionToTheRight(center);
        EditorView.Sounds?.PlayMoveElementSound(target, newValue.TranslationVector);
        CameraView.UpdateTargetPositionIfNeeded(false);
        AfterDo();
        if (!newValue.ApplyToChildren) RestoreChildrenPositionAndAngleAfter();
        EditorView.Buttons?.DisplaySelectionRelatedUIs();
        EditorView.Handles?.Update3DButtonsTransform(true);
        EditorView.Info?.SetElementMoved(target, center);
    }

    public override void Undo(ShiftPositionParameters previousValue, GeneratedElement element)
    {
        if (!depthDefined) return;
        var store = GeneratedElementsManager.Instance;
        var target = element;
        var center = previousValue.RealCenterWorldPosition;
        // Go back to the element that Do really moved, with that element's own old centre. If it
        // is gone, or is the element itself, the element's recorded centre is used.
        if (previousValue.TargetElementId >= 0 && previousValue.TargetElementId != element.id && store.ExistElement(previousValue.TargetElementId, false, false))
        {
            target = store.GetElement(previousValue.TargetElementId, false);
            center = previousValue.TargetRealCenterWorldPosition;
        }
        // The flag comes from NewValue because previousValue is always recorded with false.
        bool applyToChildren = NewValue?.ApplyToChildren ?? false;
        if (!applyToChildren) SaveChildrenPositionAndAngleBefore(target.id);
        GEPositionHelpers.UpdatePositionsFromCenterWorldPositionAndRotationCenterShift(target, center, false, false);
        GeneratedElementsChecker.Instance.CheckPositionWithoutRotationCenterShift(target);
        if (!applyToChildren) RestoreChildrenPositionAndAngleAfter();
        EditorView.Handles?.Update3DButtonsTransform(true);
    }

    // The first application decides which element moves (the only child of an invisible group moves its group,
    // by the same shift) and writes it into both recorded values, so undo and redo move that same element.
    private GeneratedElement ResolveTarget(ShiftPositionParameters newValue, GeneratedElement element, out Vector3 center)
    {
        var store = GeneratedElementsManager.Instance;
        // A target id of zero or more means an earlier call has already chosen, so a redo takes
        // the stored element and centre without looking at the hierarchy again.
        if (newValue.TargetElementId >= 0)
        {
            center = newValue.TargetRealCenterWorldPosition;
            if (newValue.TargetElementId == element.id) return element;
            return store.ExistElement(newValue.TargetElementId, false, false) ? store.GetElement(newValue.TargetElementId, false) : null;
        }
        var target = element;
        // May replace target with the element's group; the comparison below tells whether it did.
        store.ApplyOnParentIfSingleChildAndApplyOnChildren(ref target);
        center = newValue.RealCenterWorldPosition;
        // The previous value is used and filled in only when newValue is this setter's own
        // NewValue object, since only then are the two known to belong together.
        var before = previousValue != null && ReferenceEquals(newValue, NewValue) ? previousValue : null;
        if (target != element)
        {
            var targetBefore = target.Position.RealCenterWorldPosition;
            // The shift comes from the recorded values because GetNewValue has already overwritten
            // the element's centre. A child going from (1, 0, 0) to (3, 0, 0) takes a group at (1,
            // 5, 0) to (3, 5, 0). Without a matching previous value the group stays put.
            var shift = before != null ? newValue.RealCenterWorldPosition - before.RealCenterWorldPosition : Vector3.Zero;
            center = targetBefore + shift;
            if (before != null)
            {
                before.TargetElementId = target.id;
                before.TargetRealCenterWorldPosition = targetBefore;
            }
        }
        else if (before != null)
        {
            before.TargetElementId = element.id;
            before.TargetRealCenterWorldPosition = before.RealCenterWorldPosition;
        }
        // Stored last, so the next call with this value takes the early path above.
        newValue.TargetElementId = target.id;
        newValue.TargetRealCenterWorldPosition = center;
        return target;
    }

    /// <summary>The camera-space (or, for the handles, world) move of one element; false when it is refused.</summary>
    public virtual bool ComputeNewRealCenterInWorldSpace(GeneratedElement element, out Vector3 newRealCenterInWorldSpace, out Vector3 translationVector)
    {
        newRealCenterInWorldSpace = Vector3.Zero;
        translationVector = Vector3.Zero;
        if (!GetShift(out var shift))
        {
            Log.Error("cannot compute shift for elementId " + element.id);
            return false;
        }
        bool snap = EditingTools.Source.UseSnaping;
        if (Vector3Helpers.IsNan(shift))
        {
            Log.Error("shift is Nan: " + shift + " elementId: " + element.id + " snap: " + snap);
            return false;
        }
        if (element.MeshObject == null) return false;
        // The start is the mesh's present place in camera space, so the shift is added to wherever
        // the element is now, not to its drag-start position.
        realCenterLocalPosition = MainCameraHelpers.ToLocalSpace(element.MeshObject);
        Vector3Helpers.ThrowIfNan(realCenterLocalPosition, "realCenterLocalPosition  elementId: " + element.id + " snap: " + snap);
        var newLocal = realCenterLocalPosition + shift;
        if (Vector3Helpers.IsNan(newLocal))
        {
            Log.Error("newRealCenterInLocalSpace is Nan " + newLocal + " elementId: " + element.id);
            return false;
        }
        // The limits and the recorded centre are in world space, so the shifted point is converted
        // back first.
        if (!MainCameraHelpers.PositionInCameraLocalSpaceToWorldSpace(newLocal, out var world))
        {
            Log.Error("Cannot get newRealCenterInWorldSpace");
            return false;
        }
        if (Vector3Helpers.IsNan(world))
        {
            Log.Error("Error in ComputeNewRealCenterInWorldSpace newRealCenterInWorldSpace: " + world + " elementId: " + element.id + " snap: " + snap);
            return false;
        }
        if (IsTooFar(world))
        {
            Log.Info("newRotationCenterInWorldSpace : " + world + " for : " + element.id + " would be too far");
            return false;
        }
        newRealCenterInWorldSpace = world;
        // Here the translation is in camera space, unlike the centre beside it.
        translationVector = shift;
        CameraView.UpdateTargetPositionIfNeeded(true);
        return true;
    }

    /// <summary>Only the upper bound is tested: far negative coordinates are allowed.</summary>
    protected static bool IsTooFar(Vector3 center) => center.X > MaxCoordinate || center.Y > MaxCoordinate || center.Z > MaxCoordinate;

    /// <summary>The camera-space shift of this drag step; false without a depth.</summary>
    public virtual bool GetShift(out Vector3 shift)
    {
        // The base gives no movement of its own; a subclass that keeps the base computation
        // overrides this to supply the shift.
        shift = Vector3.Zero;
        return depthDefined;
    }

    /// <summary>
    /// Called by Do once the element has moved and before saved children are restored; Undo does
    /// not call it.
    /// </summary>
    public virtual void AfterDo() { }

    /// <summary>A depth-scaled amount in world units for the current screen.</summary>
    public static float ComputeAmount(float coeffedAmount)
    {
        int height = Plinthos.Engine.Rendering.Screen.Height;
        // Throwing here keeps a division by zero from turning into an infinite or NaN move.
        if (height == 0) throw new Exception("Unexpected screen size: 0");
        // The result shrinks as the screen gets taller: with the fallback 0.03, an amount of 2
        // gives 0.06 at height 1800 and 0.12 at 900.
        return ButtonOnMoveTranslateCoeff * coeffedAmount * 1800f / height;
    }

    /// <summary>
    /// Read anew on each use, so a changed editor setting takes effect at once; 0.03 serves when
    /// there is no editor.
    /// </summary>
    protected static float ButtonOnMoveTranslateCoeff => EditorState.Editor?.ButtonOnMoveTranslateCoeff ?? 0.03f;

    /// <summary>Logs a non-finite scaled amount; true when it is usable.</summary>
    protected bool CheckCoeffedAmount()
    {
        if (!Vector3Helpers.IsNan(coeffedAmount)) return true;
        Log.Error("coeffedAmount is Nan " + coeffedAmount);
        return false;
    }
}
