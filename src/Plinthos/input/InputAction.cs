namespace Plinthos.InputSystem;

/// <summary>An action a press source can run while it is pressed and end when it is released.</summary>
public abstract class InputAction
{
    protected MyInput input;

    public void AssignInput(MyInput input) => this.input = input;

    public abstract void UpdateAction();

    public virtual void EndOfAction() { }
}
