using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Physics;
using Plinthos.Model;
using Plinthos.Tools.Creation;

namespace Plinthos.Play;

/// <summary>Puts one element (a shape or a model) at a random free point of the terrain inside a border square.</summary>
public sealed class RandomInstantiator
{
    public const float MinSize = 0.4f;
    public const float MaxSize = 1f;
    /// <summary>How far a new element sinks into the ground.</summary>
    public const float Sink = 0.03f;

    private static readonly AppStatic<RandomInstantiator> instanceSlot = new();
    private static RandomInstantiator instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static RandomInstantiator Instance => instance ??= new RandomInstantiator();

    private RandomInstantiator() => CreationLog.Singleton(this);

    /// <summary>True during the creation call: a model placed so takes a new colour.</summary>
    private static readonly AppStatic<bool> isInstantiatingRandomlySlot = new();
    public static bool IsInstantiatingRandomly { get => isInstantiatingRandomlySlot.Value; set => isInstantiatingRandomlySlot.Value = value; }

    /// <summary>The border square, as fractions of the terrain on both axes: 1 a small centre, 2 inner, 3 middle, anything else all of it.</summary>
    public static void GetInstantiationTerrainBorders(int borderType, out Vector2 bottomLeft, out Vector2 topRight)
    {
        (float from, float to) = borderType switch
        {
            1 => (0.43f, 0.57f),
            2 => (0.35f, 0.65f),
            3 => (0.23f, 0.77f),
            _ => (0f, 1f),
        };
        bottomLeft = new Vector2(from);
        topRight = new Vector2(to);
    }

    /// <summary>Where an element of that size stands on a terrain point: on it, sunk a little.</summary>
    public static Vector3 GetPositionToSet(Vector3 terrainRandomPosition, Vector3 size) =>
        new(terrainRandomPosition.X, terrainRandomPosition.Y + size.Y * 0.5f - Sink, terrainRandomPosition.Z);

    /// <summary>
    /// Creates an element on the trunk, fixed, checked for its place and its creation, with no analytics event
    /// and a new colour for a model; its id.
    /// </summary>
    public static int CreateElement(PrefabType prefabType, Vector3 position, Quaternion rotation, Vector3 size, out GeneratedElement element)
    {
        Services.CustomEventSender.Instance.SkipTemporary();
        IsInstantiatingRandomly = true;
        try
        {
            return ObjectGenerator.Instance.CreateGeneratedElement(prefabType, Constants.TrunkId, position, rotation, size, KinematicType.Fix, false,
                out element, false, -1, true, true, false, true);
        }
        finally
        {
            IsInstantiatingRandomly = false;
            Services.CustomEventSender.Instance.StopSkipTemporary();
        }
    }

    public bool Instantiate(PrefabType prefabType, bool refusePositionOnOtherElement, int borderType, out Vector3 terrainRandomPosition, out GeneratedElement instantiatedElement)
    {
        instantiatedElement = null;
        GetInstantiationTerrainBorders(borderType, out var bottomLeft, out var topRight);
        if (!TerrainPositionHelper.ComputeRandomPositionOnTerrain(World.SceneTerrain.Current, refusePositionOnOtherElement, out terrainRandomPosition,
                bottomLeft, topRight, -1f, 1f))
        {
            Log.Error("Cannot instantiate without a position on the terrain");
            return false;
        }
        var size = new Vector3(EngineRandom.Range(MinSize, MaxSize), EngineRandom.Range(MinSize, MaxSize), EngineRandom.Range(MinSize, MaxSize));
        var p = terrainRandomPosition;
        int id = CreateElement(prefabType, GetPositionToSet(p, size), Quaternion.Identity, size, out instantiatedElement);
        var store = GeneratedElementsManager.Instance;
        if (!store.ExistElement(id, true, false))
        {
            instantiatedElement = null;
            return false;
        }
        instantiatedElement = store.GetElement(id, false);
        // A model keeps the size it was saved with: it is stood on the ground by its own box.
        if (prefabType == PrefabType.CreatedModel && instantiatedElement?.PivotObject != null
            && ElementCubicSizeComputer.ComputeModelCubicSizeAndMiddlePosition(id, false, out var box, out var middle))
        {
            var wanted = new Vector3(p.X, p.Y + box.Y * 0.5f - Sink, p.Z);
            instantiatedElement.PivotObject.Transform.Position += wanted - middle;
            GEPositionHelpers.ResetPositionAndAngleFromTransforms(instantiatedElement, true);
        }
        return true;
    }
}
