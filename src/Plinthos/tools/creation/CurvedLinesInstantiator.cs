/*
 * Makes a single element from what the placement step has left in the shared managers, so that
 * step must have run first. InstantiateObject collects parent, shape, angle and size through
 * GetParameters, has the generator make the element, then records the undo step and keeps the
 * result as currentObject. The angle comes from GetAngleNew, which compares the touched surface's
 * orientation with the last one accepted. That comparison lives in static slots, so it is shared
 * between instances, and asking for the angle can change it.
 */
using System.Numerics;
using Plinthos.Commands.Creation;
using Plinthos.Engine.Core;
using Plinthos.Engine.Mathematics;
using Plinthos.Parameters.Shapes;
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.UI;

namespace Plinthos.Tools.Creation;

/// <summary>
/// Makes the one element of a line creation: current shape, the parent chosen by the placement, the
/// create orientation and the preview's size, recorded as one undo step. Its static part gives the
/// orientation of an element laid against a touched surface (its y axis along the surface normal).
/// </summary>
public class CurvedLinesInstantiator
{
    // The identity of a first frame without a surface under the target counts as no change, so the shape's
    // starting angle stands until a surface orientation comes.
    private static readonly AppStatic<Quaternion> previousQuaternion = new(Quaternion.Identity);
    /// <summary>
    /// The starting value is not used as a rotation:
    /// ContactPointHasChangedAndUpdatePreviousQuaternion overwrites it before GetAngleNew reads it.
    /// </summary>
    private static readonly AppStatic<Quaternion> newAngle = new(new Quaternion(0f, 0f, 0f, 0f));

    protected readonly AimingObject aimingObject;
    protected CurvedLineCurrentElement currentObject;
    protected readonly List<CurvedLineCurrentElement> currentObjects = new();
    protected Vector3 intermediatePosition;
    /// <summary>
    /// Filled by GetParameters and read by InstantiateObject when it calls the generator, so
    /// GetParameters has to come first.
    /// </summary>
    protected int parentId;
    protected PrefabType prefabType;
    protected int lastIntermediateId = -1;

    public CurvedLinesInstantiator() => aimingObject = ToolMode.AimingObject;

    public CurvedLineCurrentElement CurrentObject => currentObject;

    /// <summary>
    /// Returns false, with no undo step and currentObject unchanged, when the generator makes
    /// nothing or the store lacks the new element. In the second case instantiatedId is not 0, so
    /// callers should go by the return value. A missing best point throws instead, from
    /// GetParameters.
    /// </summary>
    public bool InstantiateObject(Vector3 justComputedWorldPosition, out int instantiatedId, out PrefabType createdPrefabType)
    {
        GetParameters(out var angle, out var localSize, out createdPrefabType);
        // The fallback to Cube is written to the out value, the field and the saved parameters, so
        // that the generator, this object and later creations agree on the shape.
        if (createdPrefabType == PrefabType.CreatedModel && !CreateModelPrefab.IsDefined())
        {
            Log.Error("Unexpected use of model, but model is not defined");
            createdPrefabType = PrefabType.Cube;
            prefabType = PrefabType.Cube;
            PrefabsHelpers.SavePrefabTypeInParams(PrefabType.Cube, false, false, false, true);
        }
        // The element is made before its history step is stored: what is owed to the creation comes before it.
        Commands.CommandsManager.Instance.SettleBeforeChange();
        instantiatedId = ObjectGenerator.Instance.CreateGeneratedElement(createdPrefabType, parentId, justComputedWorldPosition, angle, localSize,
            KinematicType.Fix, false, out _, false, -1, true, true, false, true);
        if (instantiatedId == 0) return false;
        if (!GeneratedElementsManager.Instance.ExistElement(instantiatedId, true, false))
        {
            Log.Error("Element " + instantiatedId + " not found");
            return false;
        }
        // Recorded only once the element is known to be in the store, so a failed creation leaves
        // no step to undo.
        SaveInstantiatedObjectForUndoRedo(instantiatedId);
        UpdateCurrentObject(justComputedWorldPosition, angle, instantiatedId);
        intermediatePosition = justComputedWorldPosition;
        AimingObjectManager.Instance.ShiftAimPositionToTheRight(justComputedWorldPosition);
        InfoManager.Instance.SetToolInfo(ActionType.CreateFirstObjectGeneratedInLineMode);
        if (createdPrefabType != PrefabType.CreatedModel) UI.Colour.ColorPalletLastColorsManager.ColorWasUsed();
        // With random colour on, the next element gets a colour of its own.
        UI.ColorPickersManager.Instance.UpdateRandomColorIfNeeded();
        UpdateShadows(instantiatedId);
        return true;
    }

    public void GetParameters(out Quaternion angle, out Vector3 localSize, out PrefabType shape)
    {
        parentId = InstantiationPositionGetter.Instance.ParentId;
        shape = ParametersValuesManager.Instance.GetCurrentPrefabType();
        prefabType = shape;
        // Without this stop a missing point would pass for "no surface": UseTangent would answer
        // false and the orientation would quietly become identity.
        if (BestConnectingPointGetter.Instance.CurrentBestAnalyzedPoint == null) throw new InvalidOperationException("no best point");
        angle = GetAngleNew();
        localSize = CreateModeTransparentElementManager.GetInstantiationSize();
        // Cube and Plane take the preview size as it is, other shapes twice that: (1, 2, 1) is
        // passed on as (2, 4, 2).
        if (shape is not (PrefabType.Cube or PrefabType.Plane)) localSize *= 2f;
        Vector3Helpers.ThrowIfNan(new Vector3(angle.X, angle.Y, angle.Z), "angle");
        Vector3Helpers.ThrowIfNan(localSize, "localSize");
    }

    /// <summary>
    /// Start and end are the same position because a single element spans no line. The list is
    /// emptied first, so it holds just the latest element.
    /// </summary>
    public void UpdateCurrentObject(Vector3 justComputedPosition, Quaternion angle, int instanciatedId)
    {
        currentObject = new CurvedLineCurrentElement(instanciatedId, justComputedPosition, justComputedPosition, angle);
        currentObjects.Clear();
        currentObjects.Add(currentObject);
    }

    public static void SaveInstantiatedObjectForUndoRedo(int instantiatedId) =>
        CreateObjectForCurvedLinesCommandFactory.Instance.CreateCreateObjectForCurvedLinesCommand(instantiatedId);

    public static void UpdateShadows(int instantiatedId) =>
        GeneratedElementsManager.Instance.ExecuteOnSelfAndAllSubElements(instantiatedId, e => e.UpdateShadows(), _ => false);

    /// <summary>A new surface orientation wins once; otherwise the create orientation stands.</summary>
    public static Quaternion GetAngleNew()
    {
        if (ContactPointHasChangedAndUpdatePreviousQuaternion())
        {
            // The surface orientation is handed to the rotation manager because the next call,
            // with the surface unchanged, takes its angle from there.
            CreateModeRotationManager.Instance.StopRotationIfRotatingAndUpdateAngle(newAngle.Value);
            return newAngle.Value;
        }
        return CreateModeRotationManager.Instance.GetAngle();
    }

    /// <summary>
    /// This check has a side effect: it stores the accepted orientation, so two calls in a row on
    /// the same new surface answer true, then false. An extra call elsewhere would use up the
    /// change before GetAngleNew sees it.
    /// </summary>
    public static bool ContactPointHasChangedAndUpdatePreviousQuaternion()
    {
        newAngle.Value = GetQuaternion();
        var a = newAngle.Value;
        var b = previousQuaternion.Value;
        // The comparison is with the last accepted value, which small differences leave in place,
        // so slow drift still counts in the end. Two steps of 0.0006 in X give 0.0006, no change,
        // then 0.0012, a change.
        if (MathF.Abs(a.X - b.X) < 0.001f && MathF.Abs(a.Y - b.Y) < 0.001f && MathF.Abs(a.Z - b.Z) < 0.001f && MathF.Abs(a.W - b.W) < 0.001f)
            return false;
        previousQuaternion.Value = a;
        return true;
    }

    public static Quaternion GetQuaternion()
    {
        // Identity also stands for leaving a surface: after a tilted one it differs from the
        // stored orientation, so it counts as a change and sets the element upright again.
        if (!UseTangent()) return Quaternion.Identity;
        var bestPoint = BestConnectingPointGetter.Instance.CurrentBestAnalyzedPoint;
        if (bestPoint == null)
        {
            Log.Error("Unexpected null bestPoint");
            return Quaternion.Identity;
        }
        if (bestPoint.IsUserGuideElement) return UserGuideElementAngle(bestPoint);
        // LookRotation points z along the normal, and the quarter turn about x, applied first,
        // brings y onto that z. For a wall with normal (1, 0, 0) the new element's y axis
        // therefore points along world X.
        return Quaternion.Normalize(QuaternionX.LookRotation(bestPoint.HitNormal, ComputeUpdirection(bestPoint)) * QuaternionX.Euler(90f, 0f, 0f));
    }

    /// <summary>
    /// FromElementInstantiationPositionGetter asks this too, to choose between the hit normal and
    /// world up when it looks for the touched face, so a change here affects position as well as
    /// angle.
    /// </summary>
    public static bool UseTangent()
    {
        var point = BestConnectingPointGetter.Instance.CurrentBestAnalyzedPoint;
        return CreateModeTransparentElementManager.Instance.IsTangentMode && point != null && (point.HasHitElement || point.HasHitFloor);
    }

    /// <summary>
    /// On the guide's model the new element copies the pointed element's own angle instead of
    /// following the surface, matching the placement, which takes that element's centre.
    /// </summary>
    public static Quaternion UserGuideElementAngle(AnalyzedPoint bestPoint)
    {
        var guide = GeneratedElementsManager.Instance.UserGuideElements;
        if (guide != null && guide.TryGetValue(bestPoint.TouchedElementId, out var element)) return element.WorldAngle;
        Log.Error("Unexpected user guide element " + bestPoint.TouchedElementId + " does not exist");
        return Quaternion.Identity;
    }

    /// <summary>
    /// The up direction settles how the new element is turned around the normal: it follows the
    /// touched element's own up axis, and falls back to world up on the floor or when the element
    /// or its mesh is missing.
    /// </summary>
    public static Vector3 ComputeUpdirection(AnalyzedPoint bestPoint)
    {
        if (bestPoint == null)
        {
            Log.Error("Unexpected null bestPoint");
            return Vector3.UnitY;
        }
        if (!bestPoint.HasHitElement) return Vector3.UnitY;
        var store = GeneratedElementsManager.Instance;
        if (!store.ExistElement(bestPoint.TouchedElementId, true, false))
        {
            Log.Error("Unexpected element does not exist, so it cannot use it to compute orientation. ");
            return Vector3.UnitY;
        }
        var element = store.Elements[bestPoint.TouchedElementId];
        if (element?.MeshObject == null)
        {
            Log.Error("Unexpected element is null.  bestPoint.TouchedElementId: " + bestPoint.TouchedElementId);
            return Vector3.UnitY;
        }
        return element.MeshObject.Transform.Up;
    }

    /// <summary>The world angle of an active element; identity, logged, when there is none.</summary>
    public static Quaternion GetAngle(int touchedElementId)
    {
        var store = GeneratedElementsManager.Instance;
        if (store.ExistElement(touchedElementId, true, false)) return store.Elements[touchedElementId].WorldAngle;
        Log.Error("Unexpected element does not exist. elementId: " + touchedElementId);
        return Quaternion.Identity;
    }
}
