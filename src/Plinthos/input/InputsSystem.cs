using System.Numerics;

namespace Plinthos.InputSystem;

/// <summary>One kind of device input (keyboard, mouse, fingers, help replay) offering a left and a right press source.</summary>
public abstract class InputsSystem
{
    public string Name;
    public MyInput LeftInput;
    public MyInput RightInput;

    protected InputsSystem(string name) => Name = name;

    public override string ToString() => Name;

    /// <summary>Runs both sources' frame step, the left one first.</summary>
    public virtual void ComputeValues()
    {
        LeftInput?.PrepareClicks();
        RightInput?.PrepareClicks();
    }

    public virtual bool IsShortClick() => false;
    public virtual bool IsStartDragginOnAnElement() => false;
    public virtual Vector2 GetPosition() => Vector2.Zero;

    /// <summary>The sources this system offers now, for queries over all presses.</summary>
    public virtual IEnumerable<MyInput> Inputs()
    {
        if (LeftInput != null) yield return LeftInput;
        if (RightInput != null) yield return RightInput;
    }

    /// <summary>Clears and forgets both sources, then drops the side executors.</summary>
    public void Clear()
    {
        LeftInput?.Clear();
        RightInput?.Clear();
        LeftInput = null;
        RightInput = null;
        InputSystemManager.Instance.Clear();
    }
}
