using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Files;
using Plinthos.Model;
using Plinthos.Tools.Creation;

namespace Plinthos.Play;

/// <summary>
/// The seed of a strategy game: a new level sprinkles the terrain with one resource for each distinct shape the
/// resource model is made of. Dormant: it runs only with <see cref="Constants.IsTestingStrategyGame"/>, which is off.
/// </summary>
public sealed class NewLevelBuilder
{
    public const string ResourceModelName = "T_Tree";

    private const bool fullLogs = true;

    private static readonly AppStatic<NewLevelBuilder> instanceSlot = new();
    private static NewLevelBuilder instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static NewLevelBuilder Instance => instance ??= new NewLevelBuilder();

    private NewLevelBuilder() => CreationLog.Singleton(this);

    /// <summary>At the end of every re-initialisation of the world: a level only while the strategy test is on.</summary>
    public void BuildNewLevelIfTesting()
    {
        if (Constants.IsTestingStrategyGame) BuildNewLevel();
    }

    public void BuildNewLevel() => SetResourcesOnTerrain();

    /// <summary>One resource per shape type; a failed one does not stop the others. The ids made, -1 for a failure.</summary>
    public List<int> SetResourcesOnTerrain()
    {
        var ids = new List<int>();
        int i = 0;
        foreach (var type in GetResources())
        {
            if (fullLogs) Log.Info("Resource " + i + ": " + type);
            ids.Add(InstantiateResourceOnTerrain(type, true));
            i++;
        }
        return ids;
    }

    public List<PrefabType> GetResources()
    {
        if (fullLogs) Log.Info("GetResources");
        return GetResources(ResourceModelName, true);
    }

    /// <summary>The distinct shape types of a creation's elements, in the order they first occur; empty when it cannot be loaded.</summary>
    public static List<PrefabType> GetResources(string fileName, bool shouldGetModels)
    {
        var version = FileVersionManager.GetFileVersion(fileName, "", shouldGetModels);
        var code = DataLoader.Instance.GetCreation(fileName, shouldGetModels, out var data);
        if (code != LoadingReturnedCode.Success || data == null)
        {
            Log.Error("error during loading: " + code);
            return new List<PrefabType>();
        }
        var elements = GEDataConvertor.FilterAndConvertToGeneratedElements(data.Ges);
        if (elements == null) return new List<PrefabType>();
        DataUpdaterBasedOnFileVersion.UpdateDataBasedOnFileVersion(elements, fileName, version);
        return GetListOfPrefabs(elements);
    }

    public static List<PrefabType> GetListOfPrefabs(List<GeneratedElement> ges) =>
        ges.Where(e => e != null).Select(e => e.PrefabType).Distinct().ToList();

    /// <summary>A resource of that shape at a random free point of the terrain, three times the standard size, randomly turned and coloured.</summary>
    public int InstantiateResourceOnTerrain(PrefabType resourcePrefabType, bool refusePositionOnOtherElement)
    {
        if (fullLogs) Log.Info("Instantiate " + resourcePrefabType + " on Terrain");
        if (!TerrainPositionHelper.ComputeRandomPositionOnTerrain(World.SceneTerrain.Current, refusePositionOnOtherElement, out var point))
        {
            Log.Error("Cannot instantiate without a position on the terrain");
            return -1;
        }
        var size = Constants.DefaultSizeV3 * 3f;
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, EngineRandom.Range(0, 360) * MathF.PI / 180f);
        int id = ObjectGenerator.Instance.CreateGeneratedElement(resourcePrefabType, Constants.TrunkId, point + new Vector3(0f, size.Y * 0.5f, 0f), rotation, size,
            KinematicType.Fix, false, out var element, false, -1, true, true, false, true);
        if (id == -1) return -1;
        if (element == null || !GeneratedElementsManager.Instance.ExistElement(id, true, false))
        {
            Log.Error("Unexpected element does not exist. resourceElementId: " + id);
            return -1;
        }
        element.ParametersUpdater.SetColor(RandomColorHelpers.ComputeRandomColor().WithAlpha(1f), true, false);
        return id;
    }
}
