
/*
 * Builds a new dictionary of new parameter objects on each call; ParametersValuesManager calls it
 * once, in its constructor, and keeps the result as the store.
 */
namespace Plinthos.Parameters;

/// <summary>Makes the twelve parameter objects of the store, in the store's order.</summary>
public static class ParametersCreator
{
    /// <summary>
    /// Walks such as InitAllParameters follow the insertion order here, which holds while no entry
    /// is removed. SetPosition has no entry, so GetParameter throws for it.
    /// </summary>
    public static Dictionary<ParameterType, Parameter> CreateParameters() => new()
    {
        [ParameterType.ParentElement] = new ParentElementParameter(),
        [ParameterType.Position] = new PositionParameter(),
        [ParameterType.Angle] = new AngleParameter(),
        [ParameterType.Size] = new SizeParameter(),
        [ParameterType.Color] = new ColorParameter(),
        [ParameterType.Transparency] = new TransparencyParameter(),
        [ParameterType.KinematicGravity] = new KinematicGravityParameter(),
        [ParameterType.RotationCenter] = new RotationCenterParameter(),
        [ParameterType.Prefab] = new PrefabParameter(),
        [ParameterType.Other] = new OtherParameter(ParameterType.Other, SoundType3D.Delete),
        [ParameterType.Delete] = new OtherParameter(ParameterType.Delete, SoundType3D.Delete),
        [ParameterType.Duplicate] = new OtherParameter(ParameterType.Duplicate, SoundType3D.Instantiation),
    };
}
