namespace Plinthos.Engine.Physics;

/// <summary>Surface response of a collider in the simulation: bounce and friction.</summary>
public sealed class PhysicsMaterial
{
    public PhysicsMaterial(string name = "PhysicsMaterial") { Name = name; }

    public string Name { get; set; }

    /// <summary>0 (no bounce) to 1 (fully elastic).</summary>
    public float Bounciness { get; set; }

    /// <summary>Friction coefficient, 0 or more (0 slides freely).</summary>
    public float Friction { get; set; } = 0.6f;

    public PhysicsMaterial Clone() => new(Name) { Bounciness = Bounciness, Friction = Friction };
}
