using Plinthos.Model;

namespace Plinthos.Tools;

/// <summary>The edit goes to each element touched; the executor is handed the element itself, so the list is empty.</summary>
public sealed class TouchedElements : TargetedElementType
{
    public TouchedElements() : base(TargetedElementsTypeEnum.TouchedElements, "NoButton") { }

    public override List<GeneratedElement> GetTargetedElements() => new();
}
