namespace Plinthos.InputSystem;

/// <summary>All three amounts of a gesture and the pinch kind.</summary>
public interface I3AmountsExecutor
{
    bool Execute(float xAmount, float yAmount, float xyAmount, OtherType otherType);
}
