using Plinthos.Engine.Core;
using Plinthos.Model;

namespace Plinthos.Tools.Creation;

/// <summary>
/// The id source: the next id is one above the highest id of the active store, removed elements
/// included, recomputed at every request (so a caller registers the element before asking again).
/// </summary>
public sealed class MaxElementIdManager
{
    private static readonly AppStatic<MaxElementIdManager> instanceSlot = new();
    private static MaxElementIdManager instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static MaxElementIdManager Instance => instance ??= new MaxElementIdManager();

    private int currentMaxId;

    private MaxElementIdManager() => CreationLog.Singleton(this);

    public int CurrentMaxId => currentMaxId;

    public void InitCurrentMaxId() => currentMaxId = 0;

    public void RecomputeCurrentMaxId() => currentMaxId = GeneratedElementsManager.Instance.GetMaxIdOfActiveStore();

    public int GetIncreasedMaxCurrentId()
    {
        RecomputeCurrentMaxId();
        currentMaxId++;
        return currentMaxId;
    }

    public void UpdateCurrentMaxId(List<GeneratedElement> elements) => currentMaxId = GeneratedElementsManager.GetMaxId(elements);

    public void UpdateCurrentMaxId(List<E> records) => currentMaxId = records.Count == 0 ? 0 : records.Max(r => r.I);
}
