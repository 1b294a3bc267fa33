using Plinthos.Model;
using Plinthos.Parameters;

namespace Plinthos.Commands;

/// <summary>
/// A setter that carries no value (delete, duplicate): every element the command hands it counts as changed,
/// and the subclass's <see cref="ParameterSetter{T}.Do"/> and <see cref="ParameterSetter{T}.Undo"/> do the work.
/// </summary>
public abstract class NoParamParameterSetter : ParameterSetter<int>
{
    protected NoParamParameterSetter(ParameterType parameterType, bool removeSelectedChildOfSelectedParent)
        : base(parameterType, removeSelectedChildOfSelectedParent) { }

    public override bool IsValidChange(GeneratedElement element) => true;

    public override void GetPreviousValue(GeneratedElement element) { }

    public override bool GetNewValue(GeneratedElement element) => true;
}
