using System.Numerics;

namespace Plinthos.InputSystem;

/// <summary>A press source that can drive a screen side: its drag's start and end and its amount.</summary>
public abstract class DragInput
{
    /// <summary>True while the source is bound to a side executor.</summary>
    public bool IsAssociated;

    public abstract bool IsStartDragging();
    public abstract bool IsEndOfDragging();
    public abstract Vector2 GetAmount();

    /// <summary>Runs once the source was bound to a side.</summary>
    public virtual void PostAssignmentAction() { }
}
