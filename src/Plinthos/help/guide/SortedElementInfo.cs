namespace Plinthos.Help.Guide;

/// <summary>One element of a guide model in the order the guide presents them, with the earlier element it can copy.</summary>
public sealed class SortedElementInfo
{
    public const int UndefinedId = -1;

    public int ElementId;
    /// <summary>An earlier entry to present this element as a copy of, or -1.</summary>
    public int DuplicationSourceElementId = UndefinedId;
    /// <summary>The source was found with its children, so they are copied with it.</summary>
    public bool DuplicateAlsoChildren;
    /// <summary>An ancestor of this element was placed as a copy with its children.</summary>
    public bool IsChildOfDuplicatedElement;
    /// <summary>Scratch: the similarity against the element placed last.</summary>
    public float NbSimilarCriteria;

    public override string ToString() =>
        "ElementId: " + ElementId + " DuplicationSourceElementId: " + DuplicationSourceElementId + " DuplicateAlsoChildren: " + (DuplicateAlsoChildren ? "True" : "False");
}
