using System.Numerics;
using Plinthos.InputSystem;

namespace Plinthos.UI;

/// <summary>A play mode: what a tap, a held button and a scene click do in it.</summary>
public interface ICurrentMode
{
    void ExecuteButtonAction(ButtonId buttonId);
    void ExecuteButtonAction(ButtonId buttonId, Vector2 amount);
    void ExecutePressButtonAction(ButtonId buttonId);
    void ExecuteClickAction(IVector2Executor executor, Vector2 clickPosition);
}
