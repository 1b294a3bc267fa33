using System.Numerics;

namespace Plinthos.Parameters;

/// <summary>The opacity kind's change step while only the editor's values are updated: nothing more to do.</summary>
// Nothing makes this step: the opacity kind changes the elements without it. It stays with the other
// change steps of the parameter kinds.
public sealed class OnTransparencyChange
{
    public OnTransparencyChange(float transparency) => Transparency = transparency;

    /// <summary>The opacity the step was made with.</summary>
    public float Transparency { get; }

    public ParameterType ParameterType => ParameterType.Transparency;

    public void UpdateParam(Vector2 amount) { }

    public void UpdateAimingObject() { }

    public bool GetResult() => false;
}
