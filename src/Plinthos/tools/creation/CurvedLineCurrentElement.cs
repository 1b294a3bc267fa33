/*
 * Ties an element id to its start, end and orientation, and looks the element up in the store
 * during construction, so the element must be registered before this record is made.
 */
using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Model;

namespace Plinthos.Tools.Creation;

/// <summary>The record of the element a line creation has just made.</summary>
public sealed class CurvedLineCurrentElement
{
    public readonly int ElementId;
    public readonly GeneratedElement element;
    public Vector3 StartPositionWorldPosition;
    public Vector3 ExtremityPosition;
    public Quaternion Direction;

    public CurvedLineCurrentElement(int elementId, Vector3 startPosition, Vector3 endPosition, Quaternion direction)
    {
        ElementId = elementId;
        StartPositionWorldPosition = startPosition;
        ExtremityPosition = endPosition;
        Direction = direction;
        var store = GeneratedElementsManager.Instance;
        // A missing element is logged, not thrown: element then stays null while the id and
        // positions are still set.
        if (store.ExistElement(elementId, true, false)) element = store.Elements[elementId];
        else Log.Error("Unexpected element does not exist. elementId: " + elementId);
    }
}
