using Plinthos.Model;

namespace Plinthos.Commands;

/// <summary>The selected elements that are not being removed, in store order.</summary>
public sealed class SelectedActiveElementsGetter : IElementsGetter
{
    public List<GeneratedElement> GetElements(out bool floorWasTouchedFirst)
    {
        floorWasTouchedFirst = false;
        return SelectedElements.Instance.GetActiveSelectedElements() ?? new List<GeneratedElement>();
    }
}
