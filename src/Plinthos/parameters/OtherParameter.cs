
namespace Plinthos.Parameters;

/// <summary>The entry of the kinds without a value of their own: other, duplicate and delete.</summary>
public sealed class OtherParameter : Parameter
{
    public OtherParameter(ParameterType parameterType, SoundType3D soundType)
        : base(parameterType, Finder.NoButton, Finder.NoButton, ActionType.Undefined, soundType, "Deletion", true,
            false, false, true, true, true, true)
    {
    }
}
