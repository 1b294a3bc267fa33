using Plinthos.Engine.Rendering;

namespace Plinthos.Parameters;

/// <summary>
/// The colour a new element receives. Its value follows the elements colour picker; a colour loaded with the
/// editor settings is handed to the picker's side as the current colour, so it is kept at start-up.
/// </summary>
public sealed class ColorParameter : TParameter<Color>
{
    public const float DefaultSpeed = 1f;

    /// <summary>The colour last loaded into the kind.</summary>
    public Color Color;

    private ColorParams savedColorParams;

    public ColorParameter()
        : base(ParameterType.Color, "ColorParameterButtonB", "ColorParameterButtonR", ActionType.OpenColorPicker,
            Color.Black, SoundType3D.Color, "ColorParameterSelectionInfo", true, true, true, true, true, false, false)
    {
    }

    /// <summary>
    /// Makes the colour current; with <paramref name="updateSelectedElements"/> the elements the current tool aims
    /// at take it as one undoable command. A tool that aims at the next element (creation) or at touched elements
    /// (paint) leaves the selection's colour alone.
    /// </summary>
    public void SetValue(Color color, bool updateSelectedElements)
    {
        Value = color;
        if (!updateSelectedElements || !Model.SelectedElements.Instance.AnySelectedElements()) return;
        // With nothing selected nothing would change: no command, and no energy question for it.
        ParameterCommands.ColorSelection?.Invoke();
    }

    /// <summary>The colour the elements colour picker gives to elements now.</summary>
    public Color GetColor() => Value;

    /// <summary>The picker goes back to one colour; the value itself stays.</summary>
    public override void Reinit() { }

    public override void SaveCurrentValue() => savedColorParams = ToColorParams();

    public override void RestorePreviousValue()
    {
        if (savedColorParams != null) ParametersValuesManager.Instance.LoadObjectsColorsParameters(savedColorParams);
    }

    /// <summary>A new record holding a copy of the value.</summary>
    public ColorParams ToColorParams() => new() { Color = Value };

    /// <summary>Takes loaded colour data for the colour kind.</summary>
    public static void LoadColor(ColorParams colorParams, ColorParameter colorParameter)
    {
        if (colorParams == null || colorParameter == null) return;
        colorParameter.Color = colorParams.Color;
    }

    /// <summary>Editing the colour opens the colour panel on the elements.</summary>
    public override void OnParameterActivation()
    {
        base.OnParameterActivation();
        EditingTools.Source.OpenObjectsColorPicker();
    }

    public override void OnParameterDeactivation()
    {
        base.OnParameterDeactivation();
        EditingTools.Source.CloseColorPicker();
    }

    public override List<string> GetSpecificButtons() => new();

    public override string ToString() => ParameterType + ": " + Value;
}
