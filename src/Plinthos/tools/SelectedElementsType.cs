using Plinthos.Model;

namespace Plinthos.Tools;

/// <summary>The edit goes to the active selected elements.</summary>
public sealed class SelectedElementsType : TargetedElementType
{
    public SelectedElementsType() : base(TargetedElementsTypeEnum.SelectedElements, "TargetedOnSelectedElementsButton") { }

    public override List<GeneratedElement> GetTargetedElements() => SelectedElements.Instance.GetActiveSelectedElements();
}
