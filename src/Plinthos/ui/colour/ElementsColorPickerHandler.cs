using Plinthos.Commands;
using Plinthos.Engine.Rendering;
using Plinthos.Model;
using Plinthos.Parameters;

namespace Plinthos.UI.Colour;

/// <summary>The colour new and selected elements receive: a picked colour becomes the colour parameter and paints the selection.</summary>
public sealed class ElementsColorPickerHandler : ColorPickerHandler
{
    public ElementsColorPickerHandler() : base(1, 2) => Color = Constants.DefaultInitColor;

    public override void OnColorUpdateSpecific(Color color)
    {
        OnColorUpdateSpecific();
        // The next colour change is a new undo step, even on the same elements.
        ParameterSetter<Color>.ClearListOfIds();
    }

    public override void OnColorUpdateSpecific()
    {
        ButtonHelpers.Instance.SetButtonsShapeColor(Color);
        ParametersValuesManager.Instance.SaveColorInParams(Color, !GeneratedElement.SkipUpdateSelectedElements);
        ColorPickersManager.Instance.ColorPicker?.SetColor(Color);
    }
}
