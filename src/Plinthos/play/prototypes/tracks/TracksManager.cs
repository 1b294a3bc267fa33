using Plinthos.Engine.Core;
using Plinthos.Engine.Scene;

namespace Plinthos.Play.Prototypes;

/// <summary>
/// The track prototype's entry and its cube grid, indexed x + z × n. Nothing in the system calls
/// <see cref="RebuildTrack"/> or <see cref="ResetCar"/>.
/// </summary>
public sealed class TracksManager
{
    private static readonly AppStatic<TracksManager> instanceSlot = new();
    private static TracksManager instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static TracksManager Instance => instance ??= new TracksManager();

    private TracksManager() => CreationLog.Singleton(this);

    private GameObject[] cubes = Array.Empty<GameObject>();

    public int NbCubesSide { get; private set; }

    public void RebuildTrack() => TracksGenerator.Instance.GenerateTrack();

    public void ResetCar() => TracksGenerator.Instance.ResetCar();

    public void Init(int nbCubesSide)
    {
        NbCubesSide = Math.Max(0, nbCubesSide);
        cubes = new GameObject[NbCubesSide * NbCubesSide];
    }

    public void SaveCubeReference(int x, int z, GameObject cube) => cubes[x + z * NbCubesSide] = cube;

    public GameObject GetCube(int x, int z) => cubes[x + z * NbCubesSide];
}
