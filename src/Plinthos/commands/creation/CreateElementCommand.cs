using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.Tools;
using Plinthos.Tools.Creation;

namespace Plinthos.Commands.Creation;

/// <summary>
/// Puts one new element into the creation with the editor's current shape, angle, size, kinematics and
/// parent, at a screen position; undo hides it (and whatever was attached to it since), redo shows the
/// same element again with the same id.
/// </summary>
public class CreateElementCommand : Command
{
    /// <summary>Seconds of calm after an undo or redo of a creation.</summary>
    public const float CreateWaitDuration = 0.2f;

    private readonly Vector2 click2D;
    private int instanciatedId;
    private readonly AimingObject aimingObject;
    private readonly PrefabType prefabType;
    private readonly bool fromButton;

    public CreateElementCommand(Vector2 click2D, AimingObject aimingObject, bool fromButton) : base(ActionCommandType.CreateElement)
    {
        this.click2D = click2D;
        this.aimingObject = aimingObject;
        this.fromButton = fromButton;
        // The shape is the one current when the command is asked for, not when it runs.
        prefabType = ParametersValuesManager.Instance.GetCurrentPrefabType();
        WaitDuration = CreateWaitDuration;
    }

    /// <summary>The id of the element made; 0 before it ran, -1 when nothing was made.</summary>
    public int InstanciatedId => instanciatedId;

    /// <summary>The shape the command makes.</summary>
    public PrefabType PrefabType => prefabType;

    public override bool Execute()
    {
        var values = ParametersValuesManager.Instance;
        var angle = values.GetAngleParameter().Value;
        var size = values.GetStandardSizeValue();
        var kinematics = values.GetKinematicValue();
        int parentId = values.GetParentId(kinematics);

        if (!GetWorldPosition(out var worldPosition)) return false;
        Vector3Helpers.ThrowIfNan(worldPosition, "worldPosition");
        Vector3Helpers.ThrowIfNan(angle, "angle");
        Vector3Helpers.ThrowIfNan(size, "localStandardSize");

        instanciatedId = EditingTools.Source.CreateGeneratedElement(prefabType, parentId, worldPosition, angle, size, kinematics,
            true, out _, false, -1, true, true, false, true);
        if (instanciatedId == Constants.UndefinedId) return false;
        LessonEvents.Recorder.RecordAction(ActionType.Instantiation, worldPosition, new Vector2(instanciatedId, 0f));

        if (!fromButton && CreationTypesManager.Instance.CreationTypeIsSingle)
        {
            var element = GeneratedElementsManager.Instance.GetElement(instanciatedId, false);
            if (element != null && element.IsActive) element.Select(false, true);
            else Log.Error("Unexpected element does not exist. instanciatedId: " + instanciatedId);
            EditingTools.Source.SetToolType(ToolModeType.MouseSelection);
        }
        EditorView.Info?.SetToolInfo(ActionType.ElementCreated);
        return true;
    }

    public override void UnExecute() => GeneratedElementsManager.Instance.SetElementAsRemoved(instanciatedId, true, true);

    public override void ReExecute() => GeneratedElementsManager.Instance.SetElementAsRemoved(instanciatedId, false, true);

    // While a help animation plays, where its replay creates; otherwise under the tap at the aiming depth.
    private bool GetWorldPosition(out Vector3 worldPosition)
    {
        if (EditorState.IsLessonPlaying && EditorState.Lesson.IsPlayingGetWorldPosition(out worldPosition) && worldPosition != Vector3.Zero) return true;
        return EditingTools.Source.GetFlatWorldPosition(click2D, out worldPosition);
    }
}
