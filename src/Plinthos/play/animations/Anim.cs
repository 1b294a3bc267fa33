namespace Plinthos.Play;

/// <summary>A kind of limb motion, which makes the counter that drives it.</summary>
public abstract class Anim
{
    public AnimType AnimType { get; set; }

    public abstract CounterUpDown CreateCounter();
}
