using Plinthos.Model;

namespace Plinthos.Parameters;

/// <summary>How a new element moves under physics.</summary>
public sealed class KinematicGravityParameter : TParameter<KinematicType>
{
    public KinematicGravityParameter()
        : base(ParameterType.KinematicGravity, "KinematicsSwitcherB", "KinematicsSwitcherR", ActionType.KinematicsSwitcher,
            KinematicType.Fix, SoundType3D.Kinematic, "NoText", true, true, true, true, true, false, false)
    {
    }

    /// <summary>Makes the type current; with <paramref name="updateSelectedElements"/> the selection takes it as one undoable command.</summary>
    public void SetValue(KinematicType kinematicType, bool updateSelectedElements)
    {
        Value = kinematicType;
        UpdateUIAndSelectedElements(updateSelectedElements);
    }

    /// <summary>Colours the button of the current type and, when asked and something is selected, gives the selection the type.</summary>
    public void UpdateUIAndSelectedElements(bool updateSelectedElements) =>
        KinematicsManager.Instance.UpdateUIAndSelectedElements(Value, updateSelectedElements);

    /// <summary>Opening the kind shows the physics title and keeps it.</summary>
    public override void OnParameterActivation()
    {
        base.OnParameterActivation();
        EditorView.Info?.SetKinematicSwitcher();
    }

    /// <summary>The info line tells the type the selection took.</summary>
    public void UpdateTitle(KinematicType kinematicType) => EditorView.Info?.SetKinematicInfo(false);

    /// <summary>Back to fixed, without touching the selection.</summary>
    public override void Reinit()
    {
        base.Reinit();
        UpdateUIAndSelectedElements(false);
    }

    public override void RestorePreviousValue()
    {
        base.RestorePreviousValue();
        UpdateUIAndSelectedElements(false);
    }

    /// <summary>The info kind of a type; not implemented for others than fix, zero gravity and gravity.</summary>
    public ActionType GetActionType(KinematicType kinematicType) => kinematicType switch
    {
        KinematicType.Fix => ActionType.FixedElement,
        KinematicType.ZeroGravity => ActionType.ZeroGravity,
        KinematicType.Gravity => ActionType.Gravity,
        _ => throw new NotImplementedException("GetActionType not implemented for " + kinematicType),
    };

    public override List<string> GetSpecificButtons() => new()
    {
        "KinematicPanel", "FixKinematicButton", "ZeroGravityKinematicButton", "GravityKinematicButton", "MouseModeButtonB", "MouseModeButtonR",
    };
}
