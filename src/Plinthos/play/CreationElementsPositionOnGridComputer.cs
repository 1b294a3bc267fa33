using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Model;

namespace Plinthos.Play;

/// <summary>Keeps element positions on the workshop grid and puts a creation back on the floor, centred.</summary>
public sealed class CreationElementsPositionOnGridComputer
{
    /// <summary>Above this many elements a creation is left where it is.</summary>
    public const int MaxElementsToReposition = 100;
    /// <summary>An element further than this from the others' average keeps the creation where it is.</summary>
    public const float TooFarDistance = 30f;
    /// <summary>Height of the creation's lowest point once it is put back on the floor.</summary>
    public const float HeightAboveFloor = 0.2f;

    private static readonly AppStatic<CreationElementsPositionOnGridComputer> instanceSlot = new();
    private static CreationElementsPositionOnGridComputer instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static CreationElementsPositionOnGridComputer Instance =>
        instance ??= new CreationElementsPositionOnGridComputer();

    private CreationElementsPositionOnGridComputer() => CreationLog.Singleton(this);

    private List<GeneratedElement> elements = new();
    private Vector3 averageWorldPosition;

    /// <summary>The position with x and z each clamped to [-max, max], y unchanged.</summary>
    public static Vector3 PositionInGrid(Vector3 position, float max) => Vector3Helpers.ClampXZ(position, max);

    /// <summary>
    /// Moves a compact creation of at most a hundred elements so that its average x and z are 0 and its lowest
    /// point stands just above the floor; true when it moved.
    /// </summary>
    public bool RepositionAllElementsOnFloorIfOk()
    {
        var store = GeneratedElementsManager.Instance;
        elements = store.GetActiveElements().Where(e => !e.IsRemoved).ToList();
        foreach (var e in elements) GEPositionHelpers.ResetPositionsAndShiftFromTransforms(e);
        if (elements.Count > MaxElementsToReposition || ElementsTooFarFromEachOther()) return false;
        float lowest = store.GetLowestPosition();
        var shift = new Vector3(-averageWorldPosition.X, -(lowest - HeightAboveFloor), -averageWorldPosition.Z);
        foreach (var e in elements)
        {
            if (e.ParentId != Constants.TrunkId || e.PivotObject == null) continue;
            e.PivotObject.Transform.Position += shift;
        }
        foreach (var e in elements) GEPositionHelpers.ResetPositionsAndShiftFromTransforms(e);
        return true;
    }

    /// <summary>Whether some element lies more than thirty units from the average of the others' shape positions.</summary>
    public bool ElementsTooFarFromEachOther()
    {
        var shapes = elements.Where(e => e.MeshObject != null).ToList();
        if (!ElementsPositionHelpers.GetAverageWorldPosition(shapes, out averageWorldPosition, false))
        {
            averageWorldPosition = Vector3.Zero;
            return false;
        }
        float limit = TooFarDistance * TooFarDistance;
        return elements.Any(e => Vector3.DistanceSquared(e.Position.RealCenterWorldPosition, averageWorldPosition) > limit);
    }
}
