using Plinthos.Engine.Core;

namespace Plinthos.Play;

/// <summary>Makes the limb motion of a kind; a kind without its own motion walks.</summary>
public static class AnimFactory
{
    public static Anim CreateAnim(AnimType animType)
    {
        Anim anim;
        switch (animType)
        {
            case AnimType.Sit:
                anim = new SitAnim();
                break;
            case AnimType.Walk:
                anim = new WalkAnim();
                break;
            default:
                Log.Error("Undefined for " + animType);
                anim = new WalkAnim();
                break;
        }
        anim.AnimType = animType;
        return anim;
    }

    /// <summary>The counter of a walking limb: ±50 degrees, bounds following the speed.</summary>
    public static CounterUpDown CreateWalkCounter() => CreateAnim(AnimType.Walk).CreateCounter();
}
