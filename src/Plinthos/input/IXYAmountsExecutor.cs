namespace Plinthos.InputSystem;

/// <summary>Both axes of a drag step at once (element, parenting and terrain drags, orbits).</summary>
public interface IXYAmountsExecutor
{
    bool Execute(float xAmount, float yAmount);
}
