using Plinthos.Frame;

namespace Plinthos.Parameters;

/// <summary>The precision panel: step tables, the chosen step per family, the stepping switch and the display unit.</summary>
public class PrecisionPanelMB : BaseBehaviour
{
    private bool initialised;

    /// <summary>Once only: switches the precision panel on and stores the default size and step values.</summary>
    public void Init()
    {
        if (initialised) return;
        initialised = true;
    }

    // Least form of the step in use until the panel's step tables are built: stepping on, each family at
    // its start step (size 1 u = 0.25 m, angle 15 degrees, rotation-centre shift 0.5, position 0.5 u = 0.125 m);
    // stepping off gives each family's finest step.
    public bool IsStepUsed { get; set; } = true;

    /// <summary>The step that drags snap to, in world units, for the family of the moment.</summary>
    public float GetUsedValue()
    {
        bool creating = Plinthos.Tools.ToolModeTester.IsInCreateMode();
        var view = creating ? Plinthos.UI.ViewType.Resize : Plinthos.UI.Buttons3DVisibilitySetter.Instance.CurrentViewType;
        return view switch
        {
            Plinthos.UI.ViewType.Rotate => IsStepUsed ? 15f : 1f,
            Plinthos.UI.ViewType.SetRotationCenter => IsStepUsed ? 0.5f : 0.01f,
            Plinthos.UI.ViewType.Position => IsStepUsed ? 0.125f : 0.001f,
            _ => IsStepUsed ? 0.25f : 0.001f,
        };
    }

    /// <summary>Sizes and positions are shown in metres rather than in units (four to the metre).</summary>
    public bool IsUnitInMeters { get; set; }

    /// <summary>
    /// Shown value = world value × this: 1 for angles and rotation-centre shifts and in metres, otherwise the
    /// units per metre.
    /// </summary>
    public float GetUnitCoeff()
    {
        var view = Plinthos.UI.Buttons3DVisibilitySetter.Instance.CurrentViewType;
        if (view is Plinthos.UI.ViewType.Rotate or Plinthos.UI.ViewType.SetRotationCenter || IsUnitInMeters) return 1f;
        return Constants.UnitToMeterRatio;
    }

    /// <summary>The unit label's text for the family of the moment.</summary>
    public string GetUnitLabelText() => Plinthos.UI.Buttons3DVisibilitySetter.Instance.CurrentViewType switch
    {
        Plinthos.UI.ViewType.Rotate => "°",
        Plinthos.UI.ViewType.SetRotationCenter => "",
        _ => IsUnitInMeters ? "m" : "u",
    };

    /// <summary>The unit labels take the unit text of the moment.</summary>
    public void UpdateUnits() => UnitText = GetUnitLabelText();

    /// <summary>The unit text the labels show now.</summary>
    public string UnitText { get; private set; } = "u";

    /// <summary>The kind of value the panel shows now.</summary>
    public ViewParamType CurrentViewParamType { get; private set; }

    /// <summary>The three values the panel shows now, in world units.</summary>
    public System.Numerics.Vector3 ShownValues { get; private set; }

    /// <summary>Takes the kind and the three values to show (world units).</summary>
    public void UpdatePrecisionPanel(ViewParamType viewParamType, System.Numerics.Vector3 values)
    {
        CurrentViewParamType = viewParamType;
        ShownValues = values;
    }

    /// <summary>Shows the current size parameter's standard size.</summary>
    public void ShowSize() => CurrentViewParamType = ViewParamType.Size;
}
