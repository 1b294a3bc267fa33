using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Model;
using Plinthos.Parameters;

namespace Plinthos.Commands.Setters;

/// <summary>
/// Base of the setters that change an element's standard size undoably. In the resize view the handles of an
/// invisible group holding one child act on that child; the reading records which element it was, so that
/// undo and redo act on the same one as the change did.
/// </summary>
public abstract class SizeSetter : ParameterSetter<SizeParameters>
{
    protected SizeSetter() : base(ParameterType.Size, false) { }

    /// <summary>The element a size change acts on: the element, or its only child when the resize handles stand on it.</summary>
    public static GeneratedElement GetResizedElement(GeneratedElement element)
    {
        if (element == null) return null;
        return EditorView.Handles?.UseSubElement(element) == true ? element.GetFirstChild() ?? element : element;
    }

    /// <summary>
    /// The element's axis shown on the numeric field 1, 2 or 3 (screen X, Y, Z), worked out for this element;
    /// another index is logged and gives X.
    /// </summary>
    public static DimensionType GetAxisOnIndex(GeneratedElement element, int index)
    {
        var screenAxis = index switch { 1 => DimensionType.X, 2 => DimensionType.Y, 3 => DimensionType.Z, _ => DimensionType.Undefined };
        if (screenAxis == DimensionType.Undefined)
        {
            Log.Error("not defined for index " + index);
            return DimensionType.X;
        }
        NewElementsOrientationComputer.Instance.GetOrComputeOrientationAndShowAxis(element, screenAxis, out var axis, out _, false, false);
        return axis is DimensionType.X or DimensionType.Y or DimensionType.Z ? axis : screenAxis;
    }

    public override bool IsValidChange(GeneratedElement element) =>
        previousValue != null && NewValue != null && previousValue.StandardWorldScale != NewValue.StandardWorldScale;

    public override void GetPreviousValue(GeneratedElement element)
    {
        var value = new SizeParameters();
        var read = GetResizedElement(element);
        var size = read.StandardWorldScale;
        Vector3Helpers.ThrowIfNan(size, "element.StandardWorldScale");
        var center = read.Position.RealCenterWorldPosition;
        Vector3Helpers.ThrowIfNan(center, "element.Position.RealCenterWorldPosition");
        value.StandardWorldScale = size;
        value.RealCenterWorldPosition = center;
        value.ElementId = read.id;
        foreach (var sub in GeneratedElementsManager.Instance.GetSelfAndAllSubElements(read.id, true))
            value.subElements.Add(new SubElementResizeInfo(sub.id, sub.Position.RealCenterWorldPosition, sub.StandardWorldScale));
        previousValue = value;
    }

    public override void Do(SizeParameters newValue, GeneratedElement element)
    {
        if (newValue.ShouldResizeChildren)
        {
            if (newValue.ScaleBeforeChange == Vector3.Zero) newValue.ScaleBeforeChange = FindPreviousSize(element);
            var previous = newValue.ScaleBeforeChange;
            if (previous.X != 0f && element.PivotObject != null)
            {
                var notStandard = PrefabHelpers.ConvertStandardToNotStandardLocalScale(newValue.StandardWorldScale, element.PrefabType);
                element.ParametersUpdater.UpdatePivotObjectScale(newValue.StandardWorldScale, notStandard, previous);
            }
        }
        else
        {
            var target = ResolveTarget(newValue, element);
            ApplySizeAndCenter(target, newValue.StandardWorldScale, newValue.RealCenterWorldPosition);
        }
        EditorView.Sounds?.PlayResizeSound(element, newValue.StandardWorldScale);
    }

    public override void Undo(SizeParameters previousValue, GeneratedElement element)
    {
        var store = GeneratedElementsManager.Instance;
        var target = previousValue.ElementId >= 0 && previousValue.ElementId != element.id && store.ExistElement(previousValue.ElementId, false, false)
            ? store.GetElement(previousValue.ElementId, false)
            : element;
        ApplySizeAndCenter(target, previousValue.StandardWorldScale, previousValue.RealCenterWorldPosition);
        foreach (var info in previousValue.subElements)
        {
            if (!store.ExistElement(info.ElementId, true, false))
            {
                Log.Error("Unexpected element does not exist. subElementInfo.ElementId: " + info.ElementId);
                continue;
            }
            ApplySizeAndCenter(store.GetElement(info.ElementId, false), info.WorldScale, info.RealCenterWorldPosition);
        }
    }

    public override void ExecuteOnceAfterLastRedo() => GEPositionHelpers.ResetBranchSizesAndPositionsAfterGroupResize();

    // The first application decides the element (and writes it into the value); a redo reuses it.
    private static GeneratedElement ResolveTarget(SizeParameters value, GeneratedElement element)
    {
        var store = GeneratedElementsManager.Instance;
        if (value.ElementId >= 0)
            return value.ElementId == element.id || !store.ExistElement(value.ElementId, false, false) ? element : store.GetElement(value.ElementId, false);
        var target = GetResizedElement(element);
        value.ElementId = target.id;
        return target;
    }

    // The size the element had before the change, as recorded in this command's reading of it.
    private Vector3 FindPreviousSize(GeneratedElement element)
    {
        var info = previousValue?.subElements.FirstOrDefault(s => s.ElementId == element.id);
        return info?.WorldScale ?? previousValue?.StandardWorldScale ?? element.StandardWorldScale;
    }

    private static void ApplySizeAndCenter(GeneratedElement target, Vector3 size, Vector3 center)
    {
        if (target == null || target.MeshObject == null) return;
        target.ParametersUpdater.UpdateTransformScaleFromScales(size, target.PrefabType);
        GEPositionHelpers.UpdatePositionsFromCenterWorldPositionAndRotationCenterShift(target, center, false, false);
    }
}
