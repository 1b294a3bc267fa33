using System.Numerics;

namespace Plinthos.Parameters;

/// <summary>The shape kind's change step while only the editor's values are updated: nothing more to do.</summary>
// Nothing makes this step: the shape kind changes the elements without it. It stays with the other
// change steps of the parameter kinds.
public sealed class OnPrefabChange
{
    public OnPrefabChange(PrefabType prefabType) => PrefabType = prefabType;

    /// <summary>The shape the step was made with.</summary>
    public PrefabType PrefabType { get; }

    public ParameterType ParameterType => ParameterType.Prefab;

    public void UpdateParam(Vector2 amount) { }

    public void UpdateAimingObject() { }

    public bool GetResult() => false;
}
