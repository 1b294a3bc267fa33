using System.Numerics;
using Plinthos.Parameters;

using Plinthos.Commands.Update;
namespace Plinthos.Tools.Parenting;

/// <summary>The parent-group change step handed to the update factory, for when only the editor's values change.</summary>
public sealed class OnParentElementChangeUpdater : OnUpdateParamUpdater
{
    private readonly OnParentElementChange change;

    public OnParentElementChangeUpdater(int touchedId) : base(ParameterType.ParentElement) => change = new OnParentElementChange(touchedId);

    public override void UpdateParam(Vector2 amount) => change.UpdateParam(amount);

    public override void UpdateAimingObject() => change.UpdateAimingObject();

    public override bool GetResult() => change.GetResult();
}
