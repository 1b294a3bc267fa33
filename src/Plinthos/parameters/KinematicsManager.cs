using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.UI;
using Plinthos.Model;

namespace Plinthos.Parameters;

/// <summary>
/// The three kinematic choices with their buttons: switches the current type from the buttons, colours
/// the button of the current type, and lets a second press of the same button close the editing.
/// </summary>
public sealed class KinematicsManager
{
    /// <summary>The type of a new element at start.</summary>
    public const KinematicType DefaultKinematicType = KinematicType.Fix;

    private static readonly AppStatic<KinematicsManager> instanceSlot = new();
    private static KinematicsManager instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static KinematicsManager Instance => instance ??= new KinematicsManager();

    private KinematicType kinematicType;
    private KinematicType previousKinematicType;

    private KinematicsManager()
    {
        CreationLog.Singleton(this);
        Kinematics = new Dictionary<KinematicType, Kinematic>
        {
            [KinematicType.Fix] = new FixKinematic(),
            [KinematicType.ZeroGravity] = new ZeroGravityKinematic(),
            [KinematicType.Gravity] = new GravityKinematic(),
        };
    }

    /// <summary>The choices by type: fix, zero gravity, gravity.</summary>
    public Dictionary<KinematicType, Kinematic> Kinematics { get; }

    /// <summary>The type chosen by the last <see cref="SetKinematicType"/>; undefined before.</summary>
    public KinematicType PreviousKinematicType => previousKinematicType;

    /// <summary>
    /// Makes the type current (the selection takes it as one undoable command when asked); choosing
    /// again the type chosen last also leaves the kinematics editing.
    /// </summary>
    public void SetKinematicType(KinematicType type, bool skipTitle, bool updateSelectedElements)
    {
        // A second press of the button of the type chosen last closes the kinematics editing.
        if (type == previousKinematicType) EditingTools.Source.ResetIsInUpdateParameterInCreateOrSelectMode();
        previousKinematicType = type;
        ParametersValuesManager.Instance.SaveKinematicTypeInParams(type, updateSelectedElements);
        EditorView.Buttons?.HideAndDisplayAllFields();
        EditorView.Info?.SetKinematicInfo(skipTitle);
    }

    /// <summary>A kinematic button's action.</summary>
    public void SetKinematicTypeFromUI(KinematicType type) => SetKinematicType(type, false, true);

    /// <summary>Back to fixed; the selection takes it only when asked.</summary>
    public void ResetKinematicType(bool updateSelectedElements) => SetKinematicType(KinematicType.Fix, true, updateSelectedElements);

    /// <summary>Fixed at the app's start.</summary>
    public void InitTotDefaultValue()
    {
        kinematicType = DefaultKinematicType;
        UpdateKinematicsActions();
    }

    public void UpdateKinematicsActions() => ParametersValuesManager.Instance.SaveKinematicTypeInParams(kinematicType, true);

    /// <summary>The choice of the kind's current value.</summary>
    public Kinematic GetCurrentKinematic() => Kinematics.TryGetValue(ParametersValuesManager.Instance.GetKinematicValue(), out var k) ? k : null;

    public void UncolorButtons()
    {
        foreach (var kinematic in Kinematics.Values)
            if (kinematic.Button != null) EditorView.Buttons?.Uncolor(kinematic.Button);
    }

    public void ColorCurrentButton(bool isSelected)
    {
        var button = GetCurrentKinematic()?.Button;
        if (button != null) EditorView.Buttons?.ColorSelectedUnselected(button, isSelected, Constants.SelectedButtonColor);
    }

    /// <summary>
    /// The kinematic kind's refresh: the current type's button coloured, then, when asked and something is
    /// selected, the selected elements take the type as one undoable command.
    /// </summary>
    public void UpdateUIAndSelectedElements(KinematicType value, bool updateSelectedElements)
    {
        UncolorButtons();
        if (Kinematics.TryGetValue(value, out var current) && current.Button != null)
            EditorView.Buttons?.ColorSelectedUnselected(current.Button, true, Constants.SelectedButtonColor);
        if (!updateSelectedElements || !SelectedElements.Instance.AnySelectedElements()) return;
        // An element that is to move under physics is not placed with the handles.
        if (value != KinematicType.Fix) EditorView.Buttons?.Display3DButtonsAndSelectedElementActions(false);
        var parameter = ParametersValuesManager.Instance.GetParameter(ParameterType.KinematicGravity);
        ParameterCommands.SetSelectionKinematic(parameter, value);
        (parameter as KinematicGravityParameter)?.UpdateTitle(value);
    }

    /// <summary>The info kind of a type: fixed, zero gravity, gravity.</summary>
    public ActionType GetActionType(KinematicType type) => type switch
    {
        KinematicType.Fix => ActionType.FixedElement,
        KinematicType.ZeroGravity => ActionType.ZeroGravity,
        KinematicType.Gravity => ActionType.Gravity,
        _ => throw new NotImplementedException("not implemented for " + type),
    };
}
