using Plinthos.Model;
using Plinthos.Parameters;

namespace Plinthos.Commands.Setters;

/// <summary>Gives the targeted elements an opacity (0 to 1), stored with their colour; undo puts back the alpha read before.</summary>
public class TransparencySetter : ParameterSetter<float>
{
    private readonly float transparency;

    public TransparencySetter(float transparency) : base(ParameterType.Transparency, false) => this.transparency = transparency;

    public override void GetPreviousValue(GeneratedElement element) => previousValue = element.Color.A;

    public override bool GetNewValue(GeneratedElement element)
    {
        NewValue = transparency;
        return true;
    }

    public override void Do(float newValue, GeneratedElement element) => element.ParametersUpdater.SetTransparency(newValue, true);

    public override void Undo(float previousValue, GeneratedElement element) => element.ParametersUpdater.SetTransparency(previousValue, true);
}
