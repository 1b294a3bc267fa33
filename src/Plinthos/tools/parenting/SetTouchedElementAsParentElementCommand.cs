using System.Numerics;
using Plinthos.Commands;
using Plinthos.Engine.Core;
using Plinthos.Parameters;
using Plinthos.Tools.Selection;

namespace Plinthos.Tools.Parenting;

/// <summary>
/// A press on an element in set-parent mode: the executor re-parents the selection in a multi-element command
/// of its own, stored before this one; this command keeps the parent group designated before and after.
/// </summary>
public class SetTouchedElementAsParentElementCommand : Command
{
    public const float WaitDurationSeconds = 0.07f;

    protected readonly Vector2 click2D;
    public int PreviousParentId;
    public int NewParentId;

    public SetTouchedElementAsParentElementCommand(Vector2 click2D) : base(ActionCommandType.SetParent)
    {
        this.click2D = click2D;
        WaitDuration = WaitDurationSeconds;
    }

    public override bool Execute()
    {
        if (float.IsNaN(click2D.X) || float.IsNaN(click2D.Y))
        {
            Log.Error("click2D is Nan " + click2D);
            return false;
        }
        return ParentElementExecutor.Instance.Execute(click2D, out PreviousParentId, out NewParentId);
    }

    public override void UnExecute() => ParametersValuesManager.Instance.SaveParentElementIdInParams(PreviousParentId, true);

    public override void ReExecute() => ParametersValuesManager.Instance.SaveParentElementIdInParams(NewParentId, true);
}
