/*
 * Asks the editing tools for the current targets on each call and, when the constructor flag is
 * set, passes them through the parent-child filter; callers get an empty list, not null, when
 * there are none.
 */
using Plinthos.Model;
using Plinthos.Parameters;

namespace Plinthos.Commands;

/// <summary>The elements the current tool mode targets, optionally leaving out selected children of a selected parent.</summary>
public sealed class TargetObjectsElementGetter : IElementsGetter
{
    private readonly bool removeSelectedChildOfSelectedParent;

    public TargetObjectsElementGetter(bool removeSelectedChildOfSelectedParent) =>
        this.removeSelectedChildOfSelectedParent = removeSelectedChildOfSelectedParent;

    public List<GeneratedElement> GetElements(out bool floorWasTouchedFirst)
    {
        floorWasTouchedFirst = false;
        // Replacing null here means the filter below receives a list.
        var targeted = EditingTools.Source.GetTargetedElements() ?? new List<GeneratedElement>();
        if (removeSelectedChildOfSelectedParent) targeted = ParentChildAccess.Instance.RemoveSelectedChildOfSelectedParent(targeted);
        return targeted ?? new List<GeneratedElement>();
    }
}
