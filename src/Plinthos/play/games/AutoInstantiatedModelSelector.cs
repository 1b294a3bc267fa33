using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Commands;
using Plinthos.Engine.Core;
using Plinthos.Engine.Mathematics;
using Plinthos.Engine.Rendering;
using Plinthos.Model;

namespace Plinthos.Play;

/// <summary>The first population of a new map: forty built-in models over nested squares around the centre.</summary>
public sealed class AutoInstantiatedModelSelector
{
    public static readonly string[] TreeNames =
    {
        "T_TreePyramid1", "T_TreePyramid2", "T_TreePyramid3", "T_TreeHexa1", "T_TreeHexa2", "T_TreeHexa3", "T_TreeOcto1", "T_TreeOcto2", "T_TreeOcto3",
    };

    public static readonly string[] EnemyNames = { "E_Monster", "E_Inca Statue", "E_Skeleton Bob", "E_Ogre" };

    public const int LastTreeIndex = 8;
    public const int LastHardCoded = 3;

    private static readonly AppStatic<AutoInstantiatedModelSelector> instanceSlot = new();
    private static AutoInstantiatedModelSelector instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static AutoInstantiatedModelSelector Instance => instance ??= new AutoInstantiatedModelSelector();

    private AutoInstantiatedModelSelector() => CreationLog.Singleton(this);

    /// <summary>Queues the forty models (22 still trees, 18 movers), then the hand-out of the movers' agents.</summary>
    public void InstantiateFirstModels()
    {
        InstantiateBoxBoys(1, 1);
        InstantiateTrees(4, 2);
        InstantiateTurtles(1, 2);
        InstantiateBoxBoys(1, 2);
        InstantiateTrees(6, 3);
        InstantiateTrees(12, 4);
        InstantiateTurtles(1, 4);
        InstantiateOctopus(1, 4);
        InstantiateFoxes(2, 4);
        InstantiateSheeps(4, 4);
        InstantiateBoxBoys(1, 4);
        InstantiateEnemies(4, 4, false);
        InstantiateGiraffes(2, 3);
        PlayHost.EnqueueAction(MovingCharacterInstantiator.Instance.AddNavigationOnInstantiatedElements);
    }

    /// <summary>Metres between the camera and the model a new world opens on, in a wide view.</summary>
    public const float FirstViewDistance = 6f;

    /// <summary>Metres the opening view shows on each side of its model, so that it stays whole for its first steps.</summary>
    public const float FirstViewHalfWidth = 3.5f;

    /// <summary>
    /// The opening view's distance: the near one, or farther in a narrow (portrait) view, so that the view is as wide
    /// as the room a wandering model needs.
    /// </summary>
    public static float FirstViewDistanceFor(float verticalFieldOfViewDegrees, float aspect)
    {
        float tanHalf = MathF.Tan(verticalFieldOfViewDegrees * 0.5f * QuaternionX.Deg2Rad) * aspect;
        return tanHalf <= 1e-4f ? FirstViewDistance : MathF.Max(FirstViewDistance, FirstViewHalfWidth / tanHalf);
    }

    /// <summary>
    /// A new world opens on one of its models: the camera steps up to the mover nearest to it, at standing height,
    /// and faces it, with the view turning around it. Seen from where the camera starts, the models are specks.
    /// </summary>
    public static void FaceNearestMover()
    {
        var container = GetObjectHelper.Instance.MainCameraContainerTransform;
        if (container == null) return;
        var from = container.Position;
        GeneratedElement nearest = null;
        float best = float.MaxValue;
        // A character or a creature rather than a tree; any model when the world has none.
        var items = ItemsManager.Instance.Items.Values.Where(i => i != null && !i.IsRemoved).ToList();
        var movers = items.Where(i => i.IsACharacter()).ToList();
        foreach (var item in movers.Count > 0 ? movers : items)
        {
            var element = GeneratedElementsManager.Instance.GetElement(item.Id, false);
            if (element?.PivotObject == null || element.isRemoved) continue;
            float d = Vector3.DistanceSquared(from, WhereItStands(element));
            if (d < best)
            {
                best = d;
                nearest = element;
            }
        }
        if (nearest == null) return;
        var centre = WhereItStands(nearest);
        var away = new Vector3(from.X - centre.X, 0f, from.Z - centre.Z);
        away = away.LengthSquared() < 1e-4f ? Vector3.UnitZ : Vector3.Normalize(away);
        var camera = MainCameraMover.Instance.MainCamera;
        float distance = camera == null ? FirstViewDistance : FirstViewDistanceFor(camera.FieldOfView, camera.Aspect);
        var position = centre + away * distance;
        TerrainPositionHelper.GetTerrainHeight(position, false, out float ground);
        position.Y = ground + MainCameraMover.Instance.CurrentHeightAboveFloorAverage;
        container.Position = position;
        // The container turns about the vertical until the camera on it faces the model; the camera keeps its own tilt.
        var forward = GetObjectHelper.Instance.MainCameraTransform?.Forward ?? container.Forward;
        float turn = Heading(-away) - Heading(forward);
        container.Rotation = QuaternionX.AngleAxis(turn, Vector3.UnitY) * container.Rotation;
        SetViewCenterCommandFactory.Instance.CreateCenterViewOnElement(nearest, true);
    }

    // The middle of what is drawn of a model: a wandering model's agent carries its objects away from the centre its
    // element last recorded.
    private static Vector3 WhereItStands(GeneratedElement element)
    {
        Bounds? all = null;
        foreach (var r in element.PivotObject.GetComponentsInChildren<MeshRenderer>(false))
        {
            if (!r.Enabled) continue;
            var b = r.WorldBounds;
            if (all is Bounds a) { a.Encapsulate(b); all = a; }
            else all = b;
        }
        return all?.Center ?? element.Position.RealCenterWorldPosition;
    }

    private static float Heading(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * QuaternionX.Rad2Deg;

    public void Instantiate(string filename, int nbModels, bool setAutomaticOn, int borderType, bool creationSourceIsModel) =>
        MovingCharacterInstantiator.Instance.InstantiateInitialModelOnNewMap(filename, nbModels, setAutomaticOn, borderType, creationSourceIsModel);

    public void InstantiateBoxBoys(int nb, int borderType) => Instantiate("H_BoxBoy", nb, true, borderType, true);
    public void InstantiateTurtles(int nb, int borderType) => Instantiate("A_Turtle2", nb, true, borderType, true);
    public void InstantiateOctopus(int nb, int borderType) => Instantiate("A_Octopus", nb, true, borderType, true);
    public void InstantiateFoxes(int nb, int borderType) => Instantiate("A_Fox", nb, true, borderType, true);
    public void InstantiateSheeps(int nb, int borderType) => Instantiate("A_Sheep", nb, true, borderType, true);
    public void InstantiateGiraffes(int nb, int borderType) => Instantiate("A_Giraffe", nb, true, borderType, true);
    public void InstantiateLionWarrior(int borderType) => Instantiate("H_Lion Warrior", 1, true, borderType, true);

    /// <summary>One tree at a time, each with a freshly drawn name; trees stand still.</summary>
    public void InstantiateTrees(int nbTrees, int borderType)
    {
        for (int i = 0; i < nbTrees; i++) Instantiate(GetTreeName(), 1, false, borderType, true);
    }

    /// <summary>Enemies drawn anew one by one among the built-in ones and, when asked, the user's own creations of the Enemies category.</summary>
    public void InstantiateEnemies(int nb, int borderType, bool includesUserCreations)
    {
        for (int i = 0; i < nb; i++)
        {
            string name = GetEnemyModelName(includesUserCreations, out bool fromModels);
            Instantiate(name, 1, true, borderType, fromModels);
        }
    }

    // The user's enemy creations, listed once a run on first need.
    private static readonly AppStatic<List<string>> enemiesFilenames = new(null);

    public static void InitEnemiesFilenames()
    {
        if (enemiesFilenames.Value != null) return;
        enemiesFilenames.Value = Menus.CategoriesManager.Instance.UserCreationsCategories
            .Where(p => p.Value?.MainCategory == CategoryType.Enemies && p.Key != FileNames.AutoSavedFilenameWithoutExtension)
            .Select(p => p.Key).ToList();
    }

    public static string GetEnemyModelName(bool includesUserCreations, out bool creationSourceIsModel)
    {
        int bound = EnemyNames.Length;
        if (includesUserCreations)
        {
            InitEnemiesFilenames();
            bound += enemiesFilenames.Value.Count;
        }
        int index = EngineRandom.Range(0, bound);
        return index <= LastHardCoded ? GetEnemyModelName(index, out creationSourceIsModel) : GetRandomUserCreationName(index, out creationSourceIsModel);
    }

    public static string GetRandomUserCreationName(int enemyRandomIndex, out bool creationSourceIsModel)
    {
        var list = enemiesFilenames.Value;
        int inList = enemyRandomIndex - EnemyNames.Length;
        if (list == null || list.Count == 0 || inList < 0 || inList >= list.Count)
        {
            if (list != null && list.Count > 0) Log.Error("enemyIndexInList Out of range: " + inList);
            creationSourceIsModel = true;
            return EnemyNames[0];
        }
        creationSourceIsModel = false;
        return list[inList];
    }

    public static string GetTreeName() => TreeNames[EngineRandom.Range(0, LastTreeIndex + 1)];

    public static string GetEnemyModelName(int enemyRandomIndex, out bool creationSourceIsModel)
    {
        creationSourceIsModel = true;
        return enemyRandomIndex >= 0 && enemyRandomIndex <= LastHardCoded ? EnemyNames[enemyRandomIndex] : EnemyNames[0];
    }
}
