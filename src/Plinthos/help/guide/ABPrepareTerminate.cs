using Plinthos.Engine.Core;
using Plinthos.Model;

namespace Plinthos.Help.Guide;

/// <summary>Keeps the guide model's sorted element list and hands out the element of each step from the user-guide store.</summary>
public sealed class ABPrepareTerminate
{
    private static readonly AppStatic<ABPrepareTerminate> instanceSlot = new();
    private static ABPrepareTerminate instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static ABPrepareTerminate Instance => instance ??= new ABPrepareTerminate();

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

    /// <summary>
    /// The element of an automatic-build step and its duplication source, with whether the source is used, its
    /// children copied too, the element a child of a copied element, and the shape it starts as.
    /// </summary>
    public void InitElement(int index, out bool useSource, out bool duplicateAlsoChildren, out bool isChildOfDuplicated, out PrefabType shape)
    {
        useSource = duplicateAlsoChildren = isChildOfDuplicated = false;
        shape = PrefabType.Undefined;
        Element = null;
        DuplicatedSourceElement = null;
        if (sortedElementsInfo == null || index < 0 || index >= sortedElementsInfo.Count)
        {
            Log.Error("Index Out of Range: " + index + " sortedElementsInfo contains " + (sortedElementsInfo?.Count ?? 0) + " elements");
            return;
        }
        Element = GetElement(index);
        if (Element == null) return;
        var info = sortedElementsInfo[index];
        duplicateAlsoChildren = info.DuplicateAlsoChildren;
        isChildOfDuplicated = info.IsChildOfDuplicatedElement;
        if (isChildOfDuplicated)
        {
            shape = Element.PrefabType;
            return;
        }
        useSource = info.DuplicationSourceElementId != SortedElementInfo.UndefinedId;
        if (useSource)
        {
            // The source is an element of the guide model, as the step's element is.
            if (!GuideStore.TryGetValue(info.DuplicationSourceElementId, out var source) || source.isRemoved)
            {
                Log.Error("Unexpected element does not exist. duplicationSourceElementId: " + info.DuplicationSourceElementId);
                useSource = duplicateAlsoChildren = isChildOfDuplicated = false;
                shape = PrefabType.Undefined;
                return;
            }
            DuplicatedSourceElement = source;
        }
        ABParametersSetters.Instance.SetParameters(useSource, Element, DuplicatedSourceElement);
        shape = useSource ? DuplicatedSourceElement.PrefabType : Element.PrefabType;
    }
}
