using Plinthos.Model;
using Plinthos.Parameters;

namespace Plinthos.Commands.Setters;

/// <summary>
/// Gives the targeted elements a shape (a group or model box changes its first child). A model's root
/// never changes shape. Undo gives the changed element back its whole previous shape: type, model flag
/// and model name.
/// </summary>
public class PrefabSetter : ParameterSetter<PrefabParam>
{
    private readonly PrefabParam newPrefabParam;

    public PrefabSetter(PrefabParam prefabParam) : base(ParameterType.Prefab, false) => newPrefabParam = PrefabParamHelpers.Clone(prefabParam);

    public override bool IsValidChange(GeneratedElement element) =>
        previousValue != null && previousValue.PrefabType != PrefabType.CreatedModel && base.IsValidChange(element);

    public override void GetPreviousValue(GeneratedElement element)
    {
        var target = ContainerTarget.Resolve(element, out var t) ? t : element;
        previousValue = new PrefabParam { PrefabType = target.PrefabType, IsModel = target.IsModel, ModelName = target.ModelName ?? "" };
    }

    public override bool GetNewValue(GeneratedElement element)
    {
        NewValue = PrefabParamHelpers.Clone(newPrefabParam);
        return true;
    }

    public override void Do(PrefabParam newValue, GeneratedElement element)
    {
        if (!ContainerTarget.Resolve(element, out var target)) return;
        Apply(target, newValue, false);
    }

    public override void Undo(PrefabParam previousValue, GeneratedElement element)
    {
        if (!ContainerTarget.Resolve(element, out var target)) return;
        Apply(target, previousValue, true);
    }

    private static void Apply(GeneratedElement target, PrefabParam value, bool setTransparencyHighlight)
    {
        target.ParametersUpdater.SetPrefab(value.PrefabType, true, setTransparencyHighlight, value.ModelName);
        target.IsModel = value.IsModel;
        target.ModelName = value.ModelName ?? "";
    }
}
