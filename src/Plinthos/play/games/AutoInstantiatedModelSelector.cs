using Plinthos.Engine.Core;
using Plinthos.Frame;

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

    private static AutoInstantiatedModelSelector instance;

    public static AutoInstantiatedModelSelector Instance => instance ??= AppScope.Track(new AutoInstantiatedModelSelector(), () => instance = null);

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

    /// <summary>The user's creations whose main category is Enemies (the auto-save left out), or null before the first need.</summary>
    public static IReadOnlyList<string> EnemiesFilenames => enemiesFilenames.Value;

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
