using System.Numerics;
using Plinthos.InputSystem;
using Plinthos.UI;

namespace Plinthos.Tools.Creation;

/// <summary>
/// The tap of the magic stick: plays a short random animation on the touched element. Until the animations
/// are built, the tap only tells the user that the tool is not there yet.
/// </summary>
public sealed class MagicAnimExecutor : IVector2Executor
{
    public void Execute(Vector2 click2D) => ComesLater.Feature("MagicAnimExecutor.Execute");
}
