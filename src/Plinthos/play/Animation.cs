using Plinthos.Model;
using Plinthos.UI;

namespace Plinthos.Play;

/// <summary>
/// One rotation animation of the creation. Until the animations are built an animation has no element,
/// so asking for it says so once and answers none.
/// </summary>
public sealed class Animation
{
    /// <summary>The first element the animation turns.</summary>
    public GeneratedElement GetFirstElement()
    {
        ComesLater.Feature("Animation.GetFirstElement");
        return null;
    }
}
