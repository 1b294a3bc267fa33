using Plinthos.Model;

namespace Plinthos.Tools;

/// <summary>The edit goes to the values of the next created element, not to elements.</summary>
public sealed class CurrentParameters : TargetedElementType
{
    public CurrentParameters() : base(TargetedElementsTypeEnum.CurrentParameter, "NoButton") { }

    public override List<GeneratedElement> GetTargetedElements() => new();
}
