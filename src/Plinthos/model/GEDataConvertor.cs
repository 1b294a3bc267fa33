using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Physics;
using Plinthos.Engine.Rendering;

namespace Plinthos.Model;

/// <summary>
/// Turns element records of a document into live elements when a creation is loaded, and live elements
/// (copies sharing their scene objects) into records when it is saved or exported. The kinematic type
/// is not kept (every element is saved and loaded as fixed), colours are saved to 2 decimals and
/// velocities to 1, and an exported group is saved around its own centre, standing on the ground.
/// </summary>
public static class GEDataConvertor
{
    // ---- loading

    /// <summary>
    /// The records validated and converted in order. A negative id or parent id raises and ends the whole
    /// conversion; a record holding a value that is not a number is refused with its error line and
    /// left out, and the others are converted. Values out of their range (<see cref="ElementValueRanges"/>)
    /// are brought into it, with one warning for the list.
    /// While a sub-model replacement imports its part, only that part is kept (<see cref="ReplaceFilter"/>); a
    /// model without it gives no list.
    /// </summary>
    public static List<GeneratedElement> FilterAndConvertToGeneratedElements(List<E> ges)
    {
        var result = new List<GeneratedElement>(ges.Count);
        int outOfRange = 0;
        for (int i = 0; i < ges.Count; i++)
        {
            ges[i].CheckIds(i);
            if (ElementValueRanges.BringIntoRange(ges[i])) outOfRange++;
            var element = ConvertGO(ges[i]);
            if (element != null) result.Add(element);
        }
        if (outOfRange > 0) Log.Warning("Values out of their range were brought into it in " + outOfRange + " element record(s)");
        return ReplaceFilter.IsFiltering ? ReplaceFilter.FilteredElements(result) : result;
    }

    /// <summary>One record to a new live element without scene objects; null (with the error logged) for a record holding a value that is not a number.</summary>
    public static GeneratedElement ConvertGO(E ge)
    {
        try
        {
            Vector3Helpers.ThrowIfNan(ge.S, "ge.S");
            Vector3Helpers.ThrowIfNan(ge.A, "ge.A");
            Vector3Helpers.ThrowIfNan(ge.P, "ge.P");
            Vector3Helpers.ThrowIfNan(ge.R, "ge.R");
            Vector3Helpers.ThrowIfNan(ge.C, "ge.C");
            Vector3Helpers.ThrowIfNan(ge.V, "ge.V");
            Vector3Helpers.ThrowIfNan(ge.W, "ge.W");
        }
        catch (ArgumentOutOfRangeException ex)
        {
            Log.Error(ex.Message + " Record " + ge.I + " is not loaded.");
            return null;
        }
        var element = new GeneratedElement { id = ge.I };
        element.ParentGroup.ParentId = ge.G;
        element.PrefabType = (PrefabType)ge.F;
        element.LocalAngle = ge.A;
        element.StandardWorldScale = ge.S;
        element.Color = ge.C;
        element.KinematicType = KinematicType.Fix;
        element.Velocity = ge.V;
        element.AngularVelocity = ge.W;
        element.CategoryType = ge.T;
        element.isSelected = false;
        element.isRemoved = false;
        element.Position.RotationCenterLocalPosition = ge.P;
        element.Position.RotationCenterShift = ge.R;
        element.NotStandardScale = PrefabHelpers.ConvertStandardToNotStandardLocalScale(element.StandardWorldScale, element.PrefabType);
        return element;
    }

    // ---- saving

    /// <summary>The copies converted in order; removed and broken elements are left out, and each failure stays with its element.</summary>
    public static List<E> ConvertToGEs(List<GeneratedElement> generatedElementsCopy, bool isExporting, List<int> elementsToResetParents,
        Vector3 modelSize, Vector3 middleWorldPosition)
    {
        GeneratedElementsChecker.Instance.DisconnectElementIfElementHasNotExistingParent(generatedElementsCopy);
        var result = new List<E>();
        int index = 0;
        foreach (var element in generatedElementsCopy.Where(e => !e.isRemoved).ToList())
        {
            if (ConvertToGE(element, index, out var record))
            {
                UpdateLocalPositionWhenExport(isExporting, elementsToResetParents, modelSize, middleWorldPosition, element, record);
                result.Add(record);
            }
            index++;
        }
        return result;
    }

    public static bool ConvertToGE(GeneratedElement generatedElement, int index, out E convertedElement)
    {
        convertedElement = null;
        if (generatedElement.PrefabType == PrefabType.CreatedModel)
        {
            Log.Error("Unexpected PrefabType CreateModel");
            return false;
        }
        if (generatedElement.isRemoved) return false;
        if (generatedElement.PivotObject == null)
        {
            Log.Error("Unexpected PivotObject is null at index " + index + " for element " + generatedElement.id + ". It will be removed.");
            RemoveBrokenElement(generatedElement);
            return false;
        }
        try
        {
            generatedElement.CheckIds(index);
            UpdatePositionAndAngle(generatedElement);
            var body = generatedElement.PivotObject.GetComponent<Rigidbody>();
            var position = generatedElement.Position;
            Vector3Helpers.ThrowIfNan(position.RotationCenterLocalPosition, "RotationCenterLocalPosition");
            Vector3Helpers.ThrowIfNan(position.RotationCenterShift, "RotationCenterShift");
            Vector3Helpers.ThrowIfNan(generatedElement.LocalAngle, "LocalAngle");
            Vector3Helpers.ThrowIfNan(generatedElement.StandardWorldScale, "StandardWorldScale");
            var color = Vector3Helpers.RoundValues(generatedElement.Color, 2);
            Vector3Helpers.ThrowIfNan(color, "color");
            var velocity = body != null ? Vector3Helpers.RoundValues(body.Velocity, 1) : Vector3.Zero;
            Vector3Helpers.ThrowIfNan(velocity, "velocity");
            var angularVelocity = body != null ? Vector3Helpers.RoundValues(body.AngularVelocity, 1) : Vector3.Zero;
            Vector3Helpers.ThrowIfNan(angularVelocity, "angularVelocity");
            convertedElement = new E
            {
                I = generatedElement.id,
                G = generatedElement.ParentId,
                F = (int)generatedElement.PrefabType,
                P = position.RotationCenterLocalPosition,
                R = position.RotationCenterShift,
                A = generatedElement.LocalAngle,
                S = generatedElement.StandardWorldScale,
                C = color,
                K = (int)KinematicType.Fix,
                V = velocity,
                W = angularVelocity,
                T = generatedElement.CategoryType,
            };
            return true;
        }
        catch (Exception ex)
        {
            Log.Error("Error during Convert Data. " + ex.Message);
            convertedElement = null;
            return false;
        }
    }

    // The converted element is a copy sharing the live element's objects: the live element is the broken one.
    private static void RemoveBrokenElement(GeneratedElement converted)
    {
        var live = GeneratedElementsManager.Instance.Elements.TryGetValue(converted.id, out var stored) ? stored : null;
        if (live != null && live != converted && !live.isRemoved) live.SetElementAsRemovedInner(true, false, true, true, 0, false);
        if (live != converted) converted.isRemoved = true;
        else converted.SetElementAsRemovedInner(true, false, true, true, 0, false);
    }

    /// <summary>Exported top elements are placed around the group's centre, raised by half its height so the model stands on the ground.</summary>
    public static void UpdateLocalPositionWhenExport(bool isExporting, List<int> elementsToResetParents, Vector3 modelSize,
        Vector3 selectedElementsGroupCentralWorldPosition, GeneratedElement generatedElement, E element)
    {
        if (!isExporting || elementsToResetParents == null || !elementsToResetParents.Contains(generatedElement.id)) return;
        var realCenter = generatedElement.Position.RealCenterWorldPosition;
        var c = selectedElementsGroupCentralWorldPosition;
        element.P = new Vector3(realCenter.X - c.X, realCenter.Y - c.Y + modelSize.Y * 0.5f, realCenter.Z - c.Z);
    }

    /// <summary>Saves the pose an element had before an animation moved it; otherwise the pose is re-read from the scene.</summary>
    public static void UpdatePositionAndAngle(GeneratedElement generatedElement)
    {
        if (!generatedElement.isAnimating)
        {
            GEPositionHelpers.ResetPositionAndAngleFromTransforms(generatedElement, false);
            return;
        }
        generatedElement.LocalAngle = generatedElement.StartDragLocalAngle;
        generatedElement.Position.RotationCenterLocalPosition = generatedElement.StartDragLocalPosition;
    }
}
