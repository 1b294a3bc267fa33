using System.Numerics;
using Plinthos.Engine.Rendering;

namespace Plinthos.Parameters;

/// <summary>The colour kind's change step while only the editor's values are updated: nothing more to do.</summary>
// Nothing makes this step: the colour kind hands the update factory a step that does the same nothing
// (ParameterCommandsSource). It stays with the other change steps of the parameter kinds.
public sealed class OnColorChange
{
    public OnColorChange(Color color) { }

    public ParameterType ParameterType => ParameterType.Color;

    public void UpdateParam(Vector2 amount) { }

    public void UpdateAimingObject() { }

    public bool GetResult() => false;
}
