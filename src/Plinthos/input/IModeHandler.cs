namespace Plinthos.InputSystem;

/// <summary>A click handler of a tool mode: cleared on each activation, then run once per frame.</summary>
public interface IModeHandler
{
    void InitTouchCommands2();
    void OnUpdate();
}
