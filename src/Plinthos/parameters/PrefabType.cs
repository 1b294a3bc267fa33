namespace Plinthos.Parameters;

/// <summary>The shapes of the catalogue; a value below Cube is an invisible shape.</summary>
public enum PrefabType
{
    Undefined = 0,
    Invisible = 1,
    Cube = 2,
    Capsule = 4,
    Plane = 6,
    CreatedModel = 52,
}
