/*
 * Passes the touched element's id to ParentChildAccess, which picks the list; the floor switch
 * plays no part in that call, so a caller has to read IncludeFloor and apply it separately.
 */
namespace Plinthos.Model;

/// <summary>The touched element alone; the floor switch is given at construction.</summary>
public sealed class SiblingsOrJustChildElementElementsRetriever : IElementsRetriever
{
    private readonly bool includeFloor;

    public SiblingsOrJustChildElementElementsRetriever(bool includeFloor) => this.includeFloor = includeFloor;

    public List<GeneratedElement> GetElements(int elementId) => ParentChildAccess.Instance.GetSiblingsOrJustChildElement(elementId);

    public bool IncludeFloor() => includeFloor;

    public override string ToString() => "SiblingsOrJustChildElementElementsRetriever includeFloor: " + includeFloor;
}
