using Plinthos.Engine.Core;
using Plinthos.Frame;
using Plinthos.Model;

namespace Plinthos.Help.Guide;

/// <summary>Keeps the guide model's sorted element list and hands out the element of each step from the user-guide store.</summary>
public sealed class ABPrepareTerminate
{
    private static ABPrepareTerminate instance;

    public static ABPrepareTerminate Instance => instance ??= AppScope.Track(new ABPrepareTerminate(), () => instance = null);

    private ABPrepareTerminate() => CreationLog.Singleton(this);

    /// <summary>The finished list, or null when the last sort failed.</summary>
    public List<SortedElementInfo> sortedElementsInfo;

    /// <summary>The element of the current automatic-build step and its duplication source.</summary>
    public GeneratedElement Element;
    public GeneratedElement DuplicatedSourceElement;

    private bool missingListLogged;

    /// <summary>Sorts the active store (the guide model while it is prepared) and keeps the result.</summary>
    public void CreateSortedElementsList() =>
        sortedElementsInfo = RebuildModelElementsSorter.Instance.CreateSortedList(out var sorted) ? sorted : null;

    private static Dictionary<int, GeneratedElement> GuideStore => GeneratedElementsManager.Instance.UserGuideElements;

    /// <summary>The guide element of a step, or null.</summary>
    public GeneratedElement GetElement(int index)
    {
        if (sortedElementsInfo == null)
        {
            if (!missingListLogged) Log.Error("sortedElementsInfo. Object reference not set");
            missingListLogged = true;
            return null;
        }
        if (index < 0 || index >= sortedElementsInfo.Count)
        {
            Log.Error("Arguement Out Of Range: " + index + ". List contains " + sortedElementsInfo.Count + " elements.");
            return null;
        }
        return GuideStore.TryGetValue(sortedElementsInfo[index].ElementId, out var element) ? element : null;
    }

    /// <summary>Whether the guide has a step of this index.</summary>
    public bool Exists(int index) => sortedElementsInfo != null && index >= 0 && index < sortedElementsInfo.Count;

    public void DisplaySortedElementsInfo() { }
}
