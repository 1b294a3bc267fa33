using Plinthos.Model;

namespace Plinthos.Tools;

/// <summary>One kind of target of a parameter change, with the elements it stands for.</summary>
public abstract class TargetedElementType
{
    protected TargetedElementType(TargetedElementsTypeEnum type, string buttonFieldName)
    {
        TargetedElementsTypeEnum = type;
        this.buttonFieldName = buttonFieldName;
    }

    public readonly TargetedElementsTypeEnum TargetedElementsTypeEnum;
    public readonly string buttonFieldName;

    public abstract List<GeneratedElement> GetTargetedElements();

    public void ColorButton() { }

    public void DiscolorButton() { }
}
