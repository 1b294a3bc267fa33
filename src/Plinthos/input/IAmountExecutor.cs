namespace Plinthos.InputSystem;

/// <summary>A one-axis drag step (a camera move, an aiming step); true when it acted.</summary>
public interface IAmountExecutor
{
    bool Execute(float amount);
}
