using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Physics;
using Plinthos.Model;

namespace Plinthos.Commands;

/// <summary>
/// The element under a touch: a ray from the main camera through the screen point, resolved by a retriever.
/// With the upper-element case on, the only shape inside an invisible group node gives way to the group node,
/// so deleting that shape by touch deletes the group.
/// </summary>
public sealed class ByRaycastElementGetter : IElementsGetter
{
    private readonly Vector2 click2D;
    private readonly IElementsRetriever elementsRetriever;
    private readonly bool useUpperElementForSpecialCase;

    public ByRaycastElementGetter(IElementsRetriever elementsRetriever, Vector2 click2D, bool useUpperElementForSpecialCase)
    {
        this.elementsRetriever = elementsRetriever;
        this.click2D = click2D;
        this.useUpperElementForSpecialCase = useUpperElementForSpecialCase;
    }

    public List<GeneratedElement> GetElements(out bool floorWasTouchedFirst) => GetElements(out floorWasTouchedFirst, out _);

    /// <summary>The same, also handing out the raycast hit.</summary>
    public List<GeneratedElement> GetElements(out bool floorWasTouchedFirst, out RaycastHit hit)
    {
        ByRaycastElementGetterManager.Instance.GetObjectsByRaycast(click2D, elementsRetriever, out _, out var found,
            out floorWasTouchedFirst, out hit);
        found ??= new List<GeneratedElement>();
        if (!useUpperElementForSpecialCase) return found;
        if (found.Count != 1)
        {
            Log.Error("Unexpected number of elements: " + found.Count);
            return found;
        }
        if (GeneratedElementsManager.Instance.IsParentTransparentAndContainingOnlyThisElement(found[0], out var parent))
            return new List<GeneratedElement> { parent };
        return found;
    }

    /// <summary>Where the ray touched: the point on the hit element, or on the floor when the floor was hit first; zero otherwise.</summary>
    public Vector3 GetContactPosition()
    {
        if (EditorState.IsLessonPlaying) return Vector3.Zero;
        bool found = ByRaycastElementGetterManager.Instance.GetObjectsByRaycast(click2D, elementsRetriever, out var contact,
            out _, out bool floorFirst, out _);
        return found || floorFirst ? contact : Vector3.Zero;
    }
}
