namespace Plinthos.Model;

/// <summary>Which elements a touch on an element stands for, and whether the floor may stop the picking ray.</summary>
public interface IElementsRetriever
{
    List<GeneratedElement> GetElements(int elementId);

    bool IncludeFloor();
}
