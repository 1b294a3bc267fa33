namespace Plinthos.Parameters;

/// <summary>Copies of shape values.</summary>
public static class PrefabParamHelpers
{
    /// <summary>A new value with the same type, model flag and model name; none for none.</summary>
    public static PrefabParam Clone(PrefabParam source) =>
        source == null ? null : new PrefabParam { PrefabType = source.PrefabType, IsModel = source.IsModel, ModelName = source.ModelName };
}
