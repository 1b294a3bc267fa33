using Plinthos.Engine.Core;
using Plinthos.Engine.Physics;
using Plinthos.Engine.Scene;
using Plinthos.Model;
using Plinthos.Parameters;

namespace Plinthos.Play;

/// <summary>How finely the box stand-ins of concave shapes are cut: 1, 3, 6 or 9 boxes an edge.</summary>
public enum NbEdgeEnum
{
    VeryLow = 1,
    Low = 3,
    Medium = 6,
    High = 9,
}

/// <summary>
/// A rebuilder of the box stand-ins of the concave shapes that follows the frame rate: finer above 20 frames a
/// second, coarser below 10. Nothing starts it; it is kept for tuning the simulation's cost.
/// </summary>
public sealed class CollidersManager
{
    /// <summary>What the frame rate asks of the stand-ins.</summary>
    public enum CollidersActionType
    {
        Higher = 0,
        NoChange = 1,
        Reduce = 2,
    }

    public const float HigherFps = 20f;
    public const float ReduceFps = 10f;

    private static readonly AppStatic<CollidersManager> instanceSlot = new();
    private static CollidersManager instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static CollidersManager Instance => instance ??= new CollidersManager();

    private CollidersManager() => CreationLog.Singleton(this);

    private NbEdgeEnum currentNbEdge = NbEdgeEnum.VeryLow;
    private int numberOfBoxesPerEdge = 1;

    public NbEdgeEnum CurrentNbEdge => currentNbEdge;
    public int NumberOfBoxesPerEdge => numberOfBoxesPerEdge;

    /// <summary>Finer above 20 frames a second, coarser below 10.</summary>
    public static CollidersActionType GetActionFromFPS(float fps) => fps > HigherFps ? CollidersActionType.Higher : fps < ReduceFps ? CollidersActionType.Reduce : CollidersActionType.NoChange;

    public static CollidersActionType GetActionFromFPS() => GetActionFromFPS(Menus.UIHandler.Fps);

    /// <summary>One step finer or coarser (1, 3, 6, 9, staying at the ends); the new value.</summary>
    public int UpdateCurrentNbEdge(CollidersActionType action)
    {
        currentNbEdge = (action, currentNbEdge) switch
        {
            (CollidersActionType.Higher, NbEdgeEnum.VeryLow) => NbEdgeEnum.Low,
            (CollidersActionType.Higher, NbEdgeEnum.Low) => NbEdgeEnum.Medium,
            (CollidersActionType.Higher, _) => NbEdgeEnum.High,
            (CollidersActionType.Reduce, NbEdgeEnum.High) => NbEdgeEnum.Medium,
            (CollidersActionType.Reduce, NbEdgeEnum.Medium) => NbEdgeEnum.Low,
            (CollidersActionType.Reduce, _) => NbEdgeEnum.VeryLow,
            _ => currentNbEdge,
        };
        return (int)currentNbEdge;
    }

    /// <summary>Takes one step by the frame rate and rebuilds the stand-ins when the count changed.</summary>
    public void CheckUpdateCollidersNumberBasedOnSpeedExecution()
    {
        int n = GetNumberOfBoxesPerEdge();
        if (n == numberOfBoxesPerEdge) return;
        if (n <= 0) throw new ArgumentOutOfRangeException(nameof(n), "newNumberOfBoxesPerEdge expected to be positive.");
        numberOfBoxesPerEdge = n;
        RebuildColliders();
    }

    /// <summary>The count after one step by the frame rate.</summary>
    public int GetNumberOfBoxesPerEdge() => UpdateCurrentNbEdge(GetActionFromFPS());

    /// <summary>The count the box builder uses.</summary>
    public static int GetNumberOfBoxPerEdge() => 6;

    /// <summary>Builds the box stand-ins of every concave element again; the number of elements rebuilt.</summary>
    public int RebuildColliders()
    {
        int count = 0;
        foreach (var element in GetConcaveElements())
            if (CollidersHelpers.RebuildCollider(element.MeshObject)) count++;
        return count;
    }

    /// <summary>The elements, not removed, whose shape's exact surface is concave.</summary>
    public static List<GeneratedElement> GetConcaveElements() =>
        GeneratedElementsManager.Instance.GetActiveElements()
            .Where(e => PrefabsManager.Instance.TryGetPrefab(e.PrefabType, out var prefab) && prefab != null && prefab.needMeshCollider && !prefab.MeshIsConvex)
            .ToList();
}

/// <summary>The box stand-ins of one shape object.</summary>
public static class CollidersHelpers
{
    /// <summary>Gets or adds the box builder on the shape object and lets it build its boxes; false without an object.</summary>
    public static bool RebuildCollider(GameObject shapeObject)
    {
        if (shapeObject == null) return false;
        var builder = shapeObject.GetComponent<NonConvexMeshColliderBuilder>() ?? shapeObject.AddComponent<NonConvexMeshColliderBuilder>();
        builder.BoxesPerEdge = CollidersManager.GetNumberOfBoxPerEdge();
        builder.Generate();
        return true;
    }

    /// <summary>The shape object's boxes go back to the pool.</summary>
    public static void DeleteCurrentBoxColliders(GameObject shapeObject)
    {
        var colliders = shapeObject?.Transform.Find(NonConvexMeshColliderBuilder.CollidersName)?.GameObject;
        if (colliders != null) Plinthos.Parameters.Shapes.GOPooler.Instance.Recycle(colliders, PrefabType.Undefined);
    }
}
