using System.Numerics;
using Plinthos.Commands;
using Plinthos.Commands.Setters;
using Plinthos.Commands.Update;
using Plinthos.Engine.Core;
using Plinthos.InputSystem;
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.Tools.Parenting;
using Plinthos.UI;
using Plinthos.UI.Sounds;

namespace Plinthos.Tools.Selection;

/// <summary>
/// Parenting by touch: the pressed element becomes the parent of the selection, the disconnect buttons give
/// the selection or the selected connection the trunk again, and an undone parent change closes the mode.
/// </summary>
public sealed class ParentElementExecutor
{
    public const int Undefined = -1;

    private static readonly AppStatic<ParentElementExecutor> instanceSlot = new();
    private static ParentElementExecutor instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static ParentElementExecutor Instance => instance ??= new ParentElementExecutor();

    private ParentElementExecutor()
    {
        CreationLog.Singleton(this);
        // A new press may name the same parent again (for another selection): it is recorded again.
        ClickChecker.RegisterToEndOfDragging(() => previousParentIdRecorded = Undefined);
    }

    /// <summary>Only keeps a held press from recording the same parent again frame after frame; cleared at each release.</summary>
    public int previousParentIdRecorded = Undefined;

    private static GeneratedElementsManager Store => GeneratedElementsManager.Instance;

    /// <summary>The press at the point, inside the set-touched-element-as-parent command; true when the selection was re-parented.</summary>
    public bool Execute(Vector2 click2D, out int previousParentId, out int newParentId)
    {
        previousParentId = Constants.TrunkId;
        newParentId = Constants.TrunkId;
        if (float.IsNaN(click2D.X) || float.IsNaN(click2D.Y))
        {
            Log.Error("click2D is Nan: " + click2D);
            return false;
        }
        if (!SelectedElements.Instance.AnySelectedElements()) return false;
        previousParentId = ParametersValuesManager.Instance.GetParentElementId();
        newParentId = previousParentId;
        // The shared pick skips moving elements and stray scene objects, at most its ten casts.
        ByRaycastElementGetterManager.Instance.GetObjectsByRaycast(click2D, new TouchedElementRetriever(false), out _, out var found, out _, out var hit);
        if (hit.GameObject == null) return false;
        if (hit.GameObject.Name == Constants.Quad || found.Count == 0)
        {
            newParentId = Constants.TrunkId;
            return false;
        }
        int touchedId = found[0].id;
        newParentId = touchedId;
        if (touchedId != previousParentIdRecorded)
            LessonEvents.Recorder.RecordAction(ActionType.ParentGroupSet, hit.GameObject.Transform.Position, new Vector2(touchedId, 0f));
        return HandleTouchedId(touchedId);
    }

    /// <summary>Makes the element with that id the parent of the selection (the trunk id disconnects it), as one undo step.</summary>
    public bool HandleTouchedId(int touchedId)
    {
        if (touchedId == Constants.TrunkId) ElementsHighlighter.Instance.UnHighlightParentOfSelectedElement();
        previousParentIdRecorded = touchedId;
        if (touchedId == Constants.TrunkId) InfoManager.Instance.SetParentElementResetInfo();
        else InfoManager.Instance.SetParentElementSelectedInfo();
        bool result = OnUpdateFactory.Instance.ExecuteAndSave(new OnParentElementChangeUpdater(touchedId), new ParentElementSetter(touchedId),
            Vector2.Zero, ActionCommandType.SetParent);
        var ui = InGameUIHandler.Instance;
        ui.DisplayField("DisconnectElementButtonB", true);
        ui.DisplayField("DisconnectElementButtonR", true);
        SoundsController.Instance.PlaySound(touchedId == Constants.TrunkId ? SoundType3D.ResetParent : SoundType3D.ChangeParent);
        ParentingLineTracer.Instance.RefreshIfShown();
        if (touchedId != Constants.TrunkId && Store.ExistElement(touchedId, true, false)) ElementsHighlighter.Instance.HighlightParentElement(touchedId);
        return result;
    }

    /// <summary>The remove-connection button: the child of the selected connection goes back to the trunk, as one undo step.</summary>
    public void DisconnectSelectedParenting()
    {
        var parenting = ParentingManager.Instance;
        int id = parenting.SelectedConnectionId;
        if (id == Constants.UndefinedId || id == Constants.TrunkId)
        {
            Log.Error("Nothing selected. Cannot Disconnect");
            return;
        }
        SoundsController.Instance.PlaySound(SoundType3D.ResetParent);
        if (!Store.ExistElement(id, true, false))
        {
            Log.Error("Error in ResetParentingFromButton. Element " + id + " does not exist");
            return;
        }
        var element = Store.GetElement(id, false);
        if (element.IsATrunkElement())
        {
            Log.Error("Unexpected disconnect a trunk element");
            return;
        }
        int formerParentId = element.ParentId;
        ParentElementCommandFactory.Instance.CreateSetTouchedElementAsParentElementCommand2(element, Constants.TrunkId);
        // The former item is smaller now, and the element stands alone in the walkers' way again.
        if (Store.ExistElement(formerParentId, true, false)) ElementCubicSizeComputer.UpdateTopParentBoxSize(formerParentId);
        ModelEvents.WithObstacles(o => o.AddNavMeshObstacleIfNotTooTransparent(element));
        parenting.ResetSelectedConnection();
        InfoManager.Instance.DisplayParentingResetInfo();
    }

    /// <summary>A parent change was undone: the parent parameter is left.</summary>
    public void HandleParentingClosing()
    {
        SoundsController.Instance.PlayClickSound();
        ToolModeSelector.Instance.CloseParentParameter();
    }
}
