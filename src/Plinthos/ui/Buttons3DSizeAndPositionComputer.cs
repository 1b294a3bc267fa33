/*
 * Converts the selected element's world size into handle-group units and writes the resulting
 * local position and scale to each drag handle. A pass stores the element to fit, looks each
 * handle up by name, derives the unit factor from its parents' scales, then runs helpers that act
 * only on the handle names they know. Stretch handles also get their arrow head rescaled along the
 * way. The handle root must already be placed, scaled and turned, as Update3DButtonsTransform
 * does, because both the unit factor and the axis mapping are read from that state. Failures are
 * mostly logged and leave a handle partly or wholly as it was, while broken numeric preconditions
 * throw.
 */
using System.Globalization;
using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Model;
using Plinthos.Tools;
using Plinthos.UI.Handles;

namespace Plinthos.UI;

/// <summary>
/// Fits the stretch handles to the handled element inside the handle root: the left and right bars on its side
/// faces with the element's height, the up and down bars on its top and bottom with its width, the uniform-size
/// handle on the face towards the camera; every arrow head keeps one size on screen. A handle's child 1 is its
/// bar (its local height is the handle's reference length) and child 2 its arrow head.
/// </summary>
public sealed class Buttons3DSizeAndPositionComputer
{
    private static readonly AppStatic<Buttons3DSizeAndPositionComputer> instanceSlot = new();
    private static Buttons3DSizeAndPositionComputer instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static Buttons3DSizeAndPositionComputer Instance => instance ??= new Buttons3DSizeAndPositionComputer();

    /// <summary>
    /// Makes a bar slightly shorter than the side it follows, before ResizeCoeff is applied as a
    /// further factor.
    /// </summary>
    private const float LengthRatio = 0.98f;
    /// <summary>
    /// Positions are measured from the element's centre, so half the depth reaches its face.
    /// </summary>
    private const float PositionRatio = 0.5f;

    /// <summary>
    /// Set at the first zero-scale report and not reset here, so a bad mesh does not log again for
    /// each handle on each refresh.
    /// </summary>
    private static readonly AppStatic<bool> wasErrorAlreadySent = new(false);

    /// <summary>Handles never resized or moved here.</summary>
    public readonly List<string> SkippedButtons = new() { "ForwardButtons" };

    private readonly IEditorScreen inGameManagerMB;
    /// <summary>
    /// Set by Compute3DButtonsSizeAndPosition and read by ComputeSizes, so calling the public
    /// per-handle methods directly fits the handle to the element of the last pass. Before any pass
    /// it is null, which gives sizes 1, 1 and 0.
    /// </summary>
    private GeneratedElement selectedElement;

    private Buttons3DSizeAndPositionComputer()
    {
        CreationLog.Singleton(this);
        inGameManagerMB = GetObjectHelper.Instance.inGameManagerMB;
    }

    /// <summary>
    /// The fallbacks here and below apply when there was no editor screen at construction, since
    /// the reference is read once.
    /// </summary>
    private float ResizeCoeff => inGameManagerMB?.Button3DResizeCoeff ?? 0.5f;
    private float MinSize => inGameManagerMB?.Resize3DButtonMinSize ?? 0.1f;
    private float ArrowSizeCoeff => inGameManagerMB?.ArrowSizeCoeff ?? 16f;
    private Vector3 ArrowSize => inGameManagerMB?.ArrowSize ?? new Vector3(0.28f, 0.22f, 0.02f);

    /// <summary>One pass over the current view's handles.</summary>
    public void Compute3DButtonsSizeAndPosition()
    {
        var buttons = Buttons3DDefiner.GetActionButtons();
        var first = SelectedElements.Instance.GetFirstSelectedElement();
        // With no selection the handles keep their last transforms and the stored element is left
        // unchanged.
        if (first == null) return;
        // An element handled through its sub-element is measured by its first child, or by itself
        // when it has no child.
        selectedElement = Buttons3DDefiner.UseSubElement(first) ? first.GetFirstChild() ?? first : first;
        // The pass still goes on after this: a missing mesh measures 0, which ComputeSizes raises
        // to 1 on X and Y.
        if (selectedElement.MeshObject == null)
        {
            Log.Error("mesh object is missing for elementId: " + selectedElement.id);
            selectedElement.SetElementAsRemovedDisconnectChildren(false, 0);
        }
        foreach (var button in buttons) UpdateButtonSizeAndPosition(button.buttonName, button.action);
    }

    /// <summary>Fits one handle; false when it is not registered as an interface field or is skipped.</summary>
    public bool UpdateButtonSizeAndPosition(string buttonName, DragInSelectUpdateModeActionType action)
    {
        if (SkippedButtons.Contains(buttonName)) return false;
        // IsCreated is tested before Instance is touched, so without an interface the handle is
        // simply reported as not fitted.
        if (!InGameUIHandler.IsCreated || !InGameUIHandler.Instance.UIelements.TryGetValue(buttonName, out var data) || data.GameObject == null) return false;
        return UpdateButtonLocalPositionAndScale(data.GameObject);
    }

    /// <summary>
    /// Writes the transform only after the computation has succeeded, but for stretch handles the
    /// computation itself has already applied the new scale and arrow size.
    /// </summary>
    public bool UpdateButtonLocalPositionAndScale(GameObject button)
    {
        if (!ComputeLocalScaleAndLocalPosition(button, out var localScale, out var localPosition)) return false;
        button.Transform.LocalPosition = localPosition;
        if (Vector3Helpers.IsAnyValueNanOrNull(localScale, 0.0001f))
        {
            Log.Error("unexpected null value localScale: " + localScale);
            return false;
        }
        button.Transform.LocalScale = localScale;
        return true;
    }

    /// <summary>
    /// Both results start from the handle's current values, so an axis that no helper sets stays as
    /// it is, and a handle with an unknown name keeps its whole transform. This is not a pure
    /// computation: the two resize helpers write the handle's scale, because the arrow is measured
    /// from it.
    /// </summary>
    public bool ComputeLocalScaleAndLocalPosition(GameObject button, out Vector3 localScale, out Vector3 localPosition)
    {
        localPosition = button.Transform.LocalPosition;
        localScale = button.Transform.LocalScale;
        if (!ComputeCoeff(button, out float childSize, out float coeff)) return false;
        if (!ComputeSizes(coeff, out float sX, out float sY, out float sZ)) return false;
        float extra = ResizeCoeff;
        // Each helper tests the handle's name, so the order of handles does not matter. For
        // ResizeXLeftButton, this call sets scale X and position Z, the next does nothing, and
        // ButtonsPositions sets position X.
        ResizeAndPositionButtonsOnXAndZ(button, ref localPosition, ref localScale, childSize, sX, sY, sZ, LengthRatio, PositionRatio, extra);
        ResizeAndPositionButtonsOnYAndZ(button, ref localPosition, ref localScale, childSize, sX, sY, sZ, LengthRatio, PositionRatio, extra);
        ButtonsPositions(button, ref localPosition, sX, sY, 0.5f);
        PositionXYZButton(button, ref localPosition, sZ, 0.5f);
        if (Vector3Helpers.IsNan(localPosition))
        {
            Log.Error("buttonLocalPosition is Nan " + GraphicObjectsToString.VectorToString(localPosition, "0.0", false) + " button: " + button.Name);
            return false;
        }
        // Also covers handles that no helper resized: one whose existing scale is near zero on
        // some axis is refused too.
        if (Vector3Helpers.IsAnyValueNanOrNull(localScale, 0.0001f))
        {
            Log.Error("buttonLocalScale is Nan or null " + localScale + " button: " + button.Name);
            return false;
        }
        return true;
    }

    /// <summary>The handle's reference length and the factor from world sizes to handle-group units.</summary>
    public bool ComputeCoeff(GameObject button, out float childSize, out float coeff)
    {
        childSize = 1f;
        coeff = 1f;
        var t = button.Transform;
        if (t.ChildCount < 2)
        {
            Log.Error("Unexpected no children in " + button.Name);
            return false;
        }
        // The stretch helpers divide by this length, so a bar modelled longer gets a smaller scale
        // for the same element.
        childSize = t.GetChild(1).LocalScale.Y;
        var parent = t.Parent;
        var grandParent = parent?.Parent;
        float parentScale = parent?.LocalScale.X ?? 1f;
        float grandParentScale = grandParent?.LocalScale.X ?? 1f;
        // Only the X scales of the parent and grandparent count, which relies on both being scaled
        // uniformly; a missing ancestor counts as 1. With a root scale of 0.6 and a group scale of
        // 1, the factor is 0.6, so a world size of 3 becomes 5 units.
        coeff = parentScale * grandParentScale;
        // Both values are divisors later on, so near-zero ones are refused. NaN compares false and
        // passes here; it is stopped by the NaN checks in RealSizeOn and CheckInputs.
        if (MathF.Abs(coeff) < 0.00001f || MathF.Abs(childSize) < 0.00001f)
        {
            Log.Error("Unexpected null coeff: " + F(coeff) + " for " + button.Name + " parent size : " + F(parentScale) + "  pparentSize: " + F(grandParentScale)
                + " parent parent name: '" + grandParent?.Name + "' childSize: " + F(childSize) + " coeff: " + F(coeff));
            return false;
        }
        return true;
    }

    /// <summary>The element's size along the view's X, Y and Z in group units; X and Y never below 1.</summary>
    public bool ComputeSizes(float coeff, out float sizeOnX, out float sizeOnY, out float sizeOnZ)
    {
        sizeOnX = GetRealSizeOnX(selectedElement, coeff);
        sizeOnY = GetRealSizeOnY(selectedElement, coeff);
        sizeOnZ = GetRealSizeOnZ(selectedElement, coeff);
        // The floor keeps opposite handles at least one unit apart on tiny elements: a size of 0.5
        // becomes 1, placing left and right at -0.5 and 0.5. Z has no floor, so the handles stay
        // on the real face.
        sizeOnX = MathF.Max(sizeOnX, 1f);
        sizeOnY = MathF.Max(sizeOnY, 1f);
        return true;
    }

    /// <summary>
    /// The angle setter says which of the element's own dimensions lies along each view axis, so
    /// these three sizes follow its current state and should be read after the handles have been
    /// turned.
    /// </summary>
    public float GetRealSizeOnX(GeneratedElement element, float coeff) => RealSizeOn(element, coeff, Buttons3DAngleSetter.Instance.DimensionTypeOnX, "realSizeOnX");

    public float GetRealSizeOnY(GeneratedElement element, float coeff) => RealSizeOn(element, coeff, Buttons3DAngleSetter.Instance.DimensionTypeOnY, "sizeOnY");

    public float GetRealSizeOnZ(GeneratedElement element, float coeff) => RealSizeOn(element, coeff, Buttons3DAngleSetter.Instance.DimensionTypeOnZ, "realSizeOnZ");

    private float RealSizeOn(GeneratedElement element, float coeff, DimensionType dimension, string name)
    {
        // ComputeCoeff already refuses a near-zero factor, so this guards direct callers of the
        // public size methods.
        if (coeff == 0f) throw new InvalidOperationException("coeff is null for " + name);
        float value = ComputeRealScaleOnParticularDimension(element, coeff, dimension);
        Vector3Helpers.ThrowIfNan(value, name);
        return value;
    }

    /// <summary>The element's real size on one of its dimensions, in group units; 0 for a mesh of zero scale (logged once a run).</summary>
    public float ComputeRealScaleOnParticularDimension(GeneratedElement element, float coeff, DimensionType dimension)
    {
        if (element?.MeshObject == null) return 0f;
        var s = element.MeshObject.Transform.LossyScale;
        if (Vector3Helpers.IsAnyValueNanOrNull(s, 0.0001f))
        {
            if (!wasErrorAlreadySent.Value)
            {
                Log.Error("Unexpected some size == 0 for input notStandardLocalScale: " + s);
                wasErrorAlreadySent.Value = true;
            }
            return 0f;
        }
        // The mesh's scale is not its real size for every prefab type, so it is converted before
        // the wanted dimension is picked and divided into group units.
        var real = PrefabHelpers.GetRealScaleFromNotStandardLocalScale(s, element.PrefabType, element);
        return Vector3Helpers.GetValueOnDimension(real, dimension) / coeff;
    }

    /// <summary>
    /// The bar's length lies on the handle's own X scale, although it follows the element's height.
    /// With sY 4, childSize 2, ratio 0.98 and extraCoeff 0.5, scale X is 4 * 0.98 / 2 * 0.5 = 0.98.
    /// </summary>
    public void ResizeAndPositionButtonsOnXAndZ(GameObject button, ref Vector3 position, ref Vector3 scale, float childSize,
        float sX, float sY, float sZ, float lengthRatio, float positionRatio, float extraCoeff)
    {
        if (button.Name is not ("ResizeXLeftButton" or "ResizeXRightButton")) return;
        CheckInputs(button, childSize, sX, sY, sZ);
        // Negative Z is the side of the face that carries the handles; PositionXYZButton uses the
        // same sign.
        float z = -(sZ * positionRatio);
        if (float.IsNaN(z)) { Log.Error("newLocalZPosition is Nan: " + z); return; }
        position.Z = z;
        float x = sY * lengthRatio / childSize * extraCoeff;
        if (float.IsNaN(x)) { Log.Error("newLocalScaleX is Nan: " + x); return; }
        x = MathF.Max(x, MinSize);
        // MathF.Max returns NaN if either argument is NaN, so this catches a NaN MinSize.
        if (float.IsNaN(x)) { Log.Error("newLocalScaleX after checkMin is Nan: " + x); return; }
        scale.X = x;
        ApplyScaleThenFitArrow(button, scale, sX, sY);
    }

    /// <summary>
    /// Counterpart for the up and down bars, whose length follows the element's width sX.
    /// </summary>
    public void ResizeAndPositionButtonsOnYAndZ(GameObject button, ref Vector3 position, ref Vector3 scale, float childSize,
        float sX, float sY, float sZ, float lengthRatio, float positionRatio, float extraCoeff)
    {
        if (button.Name is not ("ResizeYUpButton" or "ResizeYDownButton")) return;
        CheckInputs(button, childSize, sX, sY, sZ);
        float z = -(sZ * positionRatio);
        if (float.IsNaN(z)) { Log.Error("newLocalZPosition is Nan: " + z); return; }
        position.Z = z;
        float x = lengthRatio * sX / childSize * extraCoeff;
        if (float.IsNaN(x)) { Log.Error("newLocalScaleX is Nan: " + x); return; }
        x = MathF.Max(x, MinSize);
        scale.X = x;
        // Unlike the left and right bars, a NaN or near-zero scale throws here, which ends the
        // whole pass instead of skipping one handle.
        if (Vector3Helpers.IsAnyValueNanOrNull(scale, 0.0001f))
            throw new InvalidOperationException("Unexpected null value for buttonLocalScale of " + button.Name + " lengthRatio: " + F(lengthRatio)
                + " sizeOnX: " + F(sX) + " childSize: " + F(childSize) + " extraCoeff: " + F(extraCoeff));
        ApplyScaleThenFitArrow(button, scale, sX, sY);
    }

    // The arrow is sized from the handle's world scale, so the bar's new length must be in place first; sized
    // from the old length the arrow would stay wrong until the next refresh.
    private void ApplyScaleThenFitArrow(GameObject button, Vector3 scale, float sX, float sY)
    {
        button.Transform.LocalScale = scale;
        KeepFixSizeForArrows(button, sX, sY);
    }

    private static void CheckInputs(GameObject button, float childSize, float sX, float sY, float sZ)
    {
        if (childSize == 0f) throw new InvalidOperationException("childSize null, button.name: " + button.Name);
        Vector3Helpers.ThrowIfNan(childSize, "childSize");
        Vector3Helpers.ThrowIfNan(sX, "sizeOnX");
        Vector3Helpers.ThrowIfNan(sY, "sizeOnY");
        Vector3Helpers.ThrowIfNan(sZ, "sizeOnZ");
    }

    /// <summary>
    /// Moves a stretch handle along its own axis only: with sX 5 and ratio 0.5, left goes to -2.5
    /// and right to 2.5. A NaN result is logged and the current coordinate stays.
    /// </summary>
    public void ButtonsPositions(GameObject button, ref Vector3 position, float sX, float sY, float ratio)
    {
        float value;
        switch (button.Name)
        {
            case "ResizeXLeftButton": value = -sX * ratio; if (Bad(value)) return; position.X = value; break;
            case "ResizeXRightButton": value = sX * ratio; if (Bad(value)) return; position.X = value; break;
            case "ResizeYUpButton": value = sY * ratio; if (Bad(value)) return; position.Y = value; break;
            case "ResizeYDownButton": value = -sY * ratio; if (Bad(value)) return; position.Y = value; break;
        }

        static bool Bad(float v)
        {
            if (!float.IsNaN(v)) return false;
            Log.Error("newLocalXPosition is Nan: " + v);
            return true;
        }
    }

    public void PositionXYZButton(GameObject button, ref Vector3 position, float sZ, float ratio)
    {
        if (button.Name == "ResizeXYZButton") position.Z = -sZ * ratio;
    }

    /// <summary>Keeps the handle's arrow head one size on screen however the bar is stretched.</summary>
    public void KeepFixSizeForArrows(GameObject button, float sizeOnX, float sizeOnY)
    {
        // When no valid size can be computed, the arrow keeps its previous scale.
        if (ComputeArrowSize(button, sizeOnX, sizeOnY, out var arrow)) SetArrowSize(button, arrow);
    }

    public bool ComputeArrowSize(GameObject button, float sizeOnX, float sizeOnY, out Vector3 arrowLocalSize)
    {
        arrowLocalSize = Vector3.Zero;
        var lossy = button.Transform.LossyScale;
        if (Vector3Helpers.IsAnyValueNanOrNull(lossy, 0.0001f))
        {
            Log.Error("lossyScale has some null value. " + lossy);
            return false;
        }
        string sizes = " for " + button.Name + " sizeOnX: " + F(sizeOnX) + " sizeOnY: " + F(sizeOnY);
        if (!GetArrowLocalSize(button, out arrowLocalSize))
        {
            Log.Error("could not get arrowLocalSize for " + button.Name + sizes);
            return false;
        }
        if (Vector3Helpers.IsNan(arrowLocalSize))
        {
            Log.Error("arrowLocalSize is Nan " + arrowLocalSize);
            return false;
        }
        if (Vector3Helpers.IsAnyValueNull(arrowLocalSize, 0.0001f))
        {
            Log.Error("arrowLocalSize: some value is null " + GraphicObjectsToString.VectorToString(arrowLocalSize, "0.0000", false) + sizes);
            return false;
        }
        // ComputeCoeff only guarantees two children, while the arrow head sits at index 2 and
        // needs a third.
        if (button.Transform.ChildCount <= 2) throw new InvalidOperationException(button.Name + " does not contain " + 3 + " children");
        return true;
    }

    /// <summary>The arrow head's local scale that gives it a world size proportional to the camera-target distance.</summary>
    public bool GetArrowLocalSize(GameObject button, out Vector3 arrowLocalSize)
    {
        arrowLocalSize = Vector3.Zero;
        var p = button.Transform.LossyScale;
        if (Vector3Helpers.IsAnyValueNanOrNull(p, 0.0001f))
        {
            Log.Error("parentScale: some value is null for " + button.Name + ": " + GraphicObjectsToString.VectorToString(p, "0.0000", false));
            return false;
        }
        float d = DistanceHelper.Instance.GetDistanceToTarget();
        // The cast avoids integer division, and a screen height of 0 counts as a square screen.
        float r = Screen.Height > 0 ? (float)Screen.Width / Screen.Height : 1f;
        // Grows linearly with the distance, which offsets the shrinking by perspective. With
        // coefficient 16, distance 15 and ratio 1, k is 16 / 1.4, about 11.43; at distance 30 it
        // doubles. A 16:9 screen adds about 19 percent. A distance of 0 gives k = 0, which the
        // zero check below rejects.
        float k = ArrowSizeCoeff / (15f / d) * MathF.Pow(r, 0.3f) / 1.4f;
        var size = ArrowSize;
        // Dividing by the handle's world scale cancels the bar's stretch and the root's scale. At
        // k 11.43 and p.X 1, a width of 0.28 gives 3.2; if p.X doubles, the local value halves and
        // the world width stays the same. Z is fixed at 2.
        arrowLocalSize = new Vector3(size.X / p.X * k, size.Y / p.Y * k, 2f);
        if (Vector3Helpers.IsNan(arrowLocalSize))
        {
            Log.Error("arrowLocalSize is Nan: " + arrowLocalSize);
            return false;
        }
        if (Vector3Helpers.IsAnyValueNull(arrowLocalSize, 0.0001f))
        {
            Log.Error("arrowLocalSize: some value is null for " + button.Name + ": " + arrowLocalSize + " parentScale: " + p);
            return false;
        }
        return true;
    }

    public void SetArrowSize(GameObject button, Vector3 arrowLocalSize)
    {
        // Checked again because this method is public and can be called without ComputeArrowSize;
        // the caller must then make sure child 2 exists.
        if (Vector3Helpers.IsAnyValueNanOrNull(arrowLocalSize, 0.0001f))
        {
            Log.Error("unexpected null value arrowLocalSize: " + GraphicObjectsToString.VectorToString(arrowLocalSize, "0.0000", false));
            return;
        }
        button.Transform.GetChild(2).LocalScale = arrowLocalSize;
    }

    /// <summary>
    /// Keeps the decimal point in messages the same whatever the system's language.
    /// </summary>
    private static string F(float v) => v.ToString(CultureInfo.InvariantCulture);
}
