using System.Numerics;
using Plinthos.Commands.Setters;
using Plinthos.Engine.Core;
using Plinthos.Model;
using Plinthos.Parameters;

namespace Plinthos.Commands.Creation;

/// <summary>
/// Copies every selected element (with its sub-elements when the apply-to-children switch is on) one group
/// size away on one side of its own axes, as one history step. It records the copies, so undo takes exactly
/// those out and redo brings them back; afterwards the copies are selected and their sources are not.
/// </summary>
public sealed class DuplicateSelectedObjectsMultiElementsCommand : NoParamMultiElementsCommand
{
    private readonly int duplicateSideId;

    public DuplicateSelectedObjectsMultiElementsCommand(int duplicateSideId)
        : base(new DuplicateCommandSetter(), ActionCommandType.Duplicate) => this.duplicateSideId = duplicateSideId;

    /// <summary>The side the copies go to: 0 +x, 1 -x, 2 +y, 3 -y, 4 +z, 5 -z of each element's own axes.</summary>
    public int DuplicateSideId => duplicateSideId;

    protected override void ExecuteOnElementSaveActionIfElementChanged(GeneratedElement element, Parameter parameter)
    {
        if (element == null)
        {
            Log.Error("element is null");
            return;
        }
        if (parameter == null)
        {
            Log.Error("parameter is null");
            return;
        }
        element.Deselect();
        var offset = DuplicateShiftComputer.ComputeShift(element, duplicateSideId);
        if (ReallyDuplicate(element, offset, out var copy)) AddUpdatedElement(copy.id);
    }

    /// <summary>One copy of the element (and its sub-elements) moved by the world offset, selected; false when none was made.</summary>
    public static bool ReallyDuplicate(GeneratedElement element, Vector3 offset, out GeneratedElement copy)
    {
        copy = null;
        var store = GeneratedElementsManager.Instance;
        int parentId = element.ParentId;
        if (parentId != Constants.TrunkId)
        {
            if (!store.ExistElement(parentId, true, false))
            {
                Log.Error("Unexpected element " + parentId + " does not exist");
                return false;
            }
            // A copy never joins an invisible group: it would silently grow a group the user did not pick.
            if (store.GetElement(parentId, false).PrefabType == PrefabType.Invisible) parentId = Constants.TrunkId;
        }
        copy = EditingTools.Source.DuplicateElementLoop(element, parentId, false, 0, offset, false);
        if (copy == null) return false;
        GEPositionHelpers.RecomputeBranchPositionsAndAnglesFromObjects(copy.id);
        copy.Select(true, true);
        ModelEvents.DuplicateItemIfExist?.Invoke(element.id, copy);
        EditorView.Sounds?.PlayCreateSound();
        return true;
    }
}
