using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Scene;

namespace Plinthos.Play;

/// <summary>Drops the shooter's enemies into the arena and draws random arena points.</summary>
public sealed class ShootersModelsInstantiator
{
    /// <summary>Enemies of a new game.</summary>
    public const int FirstEnemies = 2;
    /// <summary>The whole terrain: the arena replaces it while the game is on.</summary>
    public const int BorderType = 4;
    /// <summary>Where the downward search for the ground starts.</summary>
    public const float SearchHeight = 100f;

    private static readonly AppStatic<ShootersModelsInstantiator> instanceSlot = new();
    private static ShootersModelsInstantiator instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static ShootersModelsInstantiator Instance => instance ??= new ShootersModelsInstantiator();

    private ShootersModelsInstantiator()
    {
        CreationLog.Singleton(this);
        ShootersMB = SceneGraph.Current?.FindObjectsOfType<ShootersMB>(true).FirstOrDefault();
        if (ShootersMB == null) Log.Error("ShootersMB not found");
    }

    public ShootersMB ShootersMB { get; }

    /// <summary>The two enemies of a new game, then their automatic behaviour.</summary>
    public void CreateModels()
    {
        AutoInstantiatedModelSelector.Instance.InstantiateEnemies(FirstEnemies, BorderType, true);
        PlayHost.EnqueueAction(MovingCharacterInstantiator.Instance.AddNavigationOnInstantiatedElements);
    }

    public void Create1Enemy()
    {
        AutoInstantiatedModelSelector.Instance.InstantiateEnemies(1, BorderType, true);
        PlayHost.EnqueueAction(MovingCharacterInstantiator.Instance.AddNavigationOnInstantiatedElements);
    }

    /// <summary>(x, 100, z) with x and z uniform between the arena corners.</summary>
    public Vector3 GetRandomPositionOnArena()
    {
        var a = ShootersMB?.ArenaCorner1?.Transform.Position ?? Vector3.Zero;
        var b = ShootersMB?.ArenaCorner2?.Transform.Position ?? Vector3.Zero;
        float x = EngineRandom.Range(MathF.Min(a.X, b.X), MathF.Max(a.X, b.X));
        float z = EngineRandom.Range(MathF.Min(a.Z, b.Z), MathF.Max(a.Z, b.Z));
        return new Vector3(x, SearchHeight, z);
    }
}
