using Plinthos.Model;

namespace Plinthos.Commands;

/// <summary>Where a multi-element command takes its elements from; asked once, when the command runs.</summary>
public interface IElementsGetter
{
    /// <summary>The elements of the active store to act on, never null; the flag tells whether the floor was touched first.</summary>
    List<GeneratedElement> GetElements(out bool floorWasTouchedFirst);
}
