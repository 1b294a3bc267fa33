namespace Plinthos.InputSystem;

/// <summary>An action a press source can run while it is pressed and end when it is released.</summary>
// No press source holds an action yet, so nothing derives from this; it stays as the documented base.
public abstract class InputAction
{
    protected MyInput input;

    public void AssignInput(MyInput input) => this.input = input;

    public abstract void UpdateAction();

    public virtual void EndOfAction() { }
}
