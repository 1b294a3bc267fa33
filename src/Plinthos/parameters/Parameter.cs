using Plinthos.Engine.Core;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.Model;

namespace Plinthos.Parameters;

/// <summary>
/// One editor parameter kind: its fixed data (buttons, action, sound, info key, applicability flags) and the
/// hooks the editor calls when the kind is initialised, saved, restored, activated and released. The typed
/// value lives in <see cref="TParameter{T}"/>.
/// </summary>
public abstract class Parameter
{
    private Button button1;
    private Button button2;

    protected Parameter(ParameterType parameterType, string buttonFieldName1, string buttonFieldName2, ActionType actionType,
        SoundType3D soundType, string parameterSelectionInfoKey, bool useNavigation, bool canBeAppliedDuringCreation,
        bool canBeAppliedToAimingObject, bool canBeAppliedToSelectedObjects, bool canBeAppliedOnTouchedObjects,
        bool canBeAppliedToaParentGroupElement, bool isHidden)
    {
        ParameterType = parameterType;
        ActionType = actionType;
        ButtonFieldName1 = buttonFieldName1;
        ButtonFieldName2 = buttonFieldName2;
        SoundType = soundType;
        UseNavigation = useNavigation;
        ParameterSelectionInfoKey = parameterSelectionInfoKey;
        this.canBeAppliedDuringCreation = canBeAppliedDuringCreation;
        this.canBeAppliedToAimingObject = canBeAppliedToAimingObject;
        this.canBeAppliedToSelectedObjects = canBeAppliedToSelectedObjects;
        this.canBeAppliedOnTouchedObjects = canBeAppliedOnTouchedObjects;
        this.canBeAppliedToaParentGroupElement = canBeAppliedToaParentGroupElement;
        IsHidden = isHidden;
    }

    public ParameterType ParameterType { get; }
    /// <summary>The action type of the kind's button.</summary>
    public ActionType ActionType { get; }
    /// <summary>Names of the kind's two interface buttons; "NoButton" means none.</summary>
    public string ButtonFieldName1 { get; }
    public string ButtonFieldName2 { get; }
    public SoundType3D SoundType { get; }
    /// <summary>While the kind is edited, a one-finger drag orbits the camera around its target.</summary>
    public bool UseNavigation { get; }
    /// <summary>Key of the kind's selection info text.</summary>
    public string ParameterSelectionInfoKey { get; }
    public readonly bool canBeAppliedDuringCreation;
    public readonly bool canBeAppliedToAimingObject;
    public readonly bool canBeAppliedToSelectedObjects;
    public readonly bool canBeAppliedOnTouchedObjects;
    public readonly bool canBeAppliedToaParentGroupElement;
    /// <summary>The kind's buttons are left out of the list of parameter buttons.</summary>
    public bool IsHidden { get; }

    /// <summary>The first interface button of the kind, looked up by name once it is in the scene; none for "NoButton".</summary>
    public Button Button1 => button1 ??= FindButton(ButtonFieldName1);

    /// <summary>The second interface button; none when the first is "NoButton" or this one is.</summary>
    public Button Button2 => ButtonFieldName1 == Finder.NoButton ? null : button2 ??= FindButton(ButtonFieldName2);

    /// <summary>The text label inside the first button.</summary>
    public Text ButtonText => Button1?.GameObject.GetComponentInChildren<Text>();

    private static Button FindButton(string name)
    {
        if (string.IsNullOrEmpty(name) || name == Finder.NoButton) return null;
        return SceneGraph.Current?.FindActive(name)?.GetComponent<Button>();
    }

    // ---- hooks, overridden per kind

    /// <summary>Whether the selected elements are highlighted while the kind is edited.</summary>
    public virtual bool UseHighlightSelectedElement() => true;

    /// <summary>The interface fields shown while the kind is edited.</summary>
    public virtual List<string> GetSpecificButtons() => new();

    public virtual void OnParameterActivation() { }

    private static readonly AppStatic<Action> clearDimensionGraphics = new(null);

    /// <summary>Removes the selection's dimension graphics (the tools install it).</summary>
    public static Action ClearDimensionGraphics { get => clearDimensionGraphics.Value; set => clearDimensionGraphics.Value = value; }

    /// <summary>The kind stops being edited: its dimension graphics go.</summary>
    public virtual void OnParameterDeactivation() => ClearDimensionGraphics?.Invoke();

    public virtual void OnDrag() { }

    public virtual void OnPinch() { }

    public virtual void Reinit() { }

    public virtual void Init() => Reinit();

    public virtual void SaveCurrentValue() { }

    public virtual void RestorePreviousValue() { }

    public virtual void SetDimension(DimensionType dimensionType) { }

    public virtual void UpdateDimensionsUIAndButtonsColors() { }

    public virtual void Up() { }

    public virtual void Down() { }

    // ---- buttons

    /// <summary>Shows the kind's buttons as selected while it is the current kind and a parameter is being edited.</summary>
    public void ColorButton(ParameterType current)
    {
        if (Button1 == null) return;
        bool selected = current == ParameterType && ParametersManager.Instance.IsInParameterEditState;
        EditorView.Buttons?.ColorUsingMaterial(Button1, selected, true);
        EditorView.Buttons?.ColorUsingMaterial(Button2, selected, true);
    }

    /// <summary>Shows the kind's buttons as not selected.</summary>
    public void DisColorButton()
    {
        if (Button1 != null) EditorView.Buttons?.Uncolor(Button1);
        if (Button2 != null) EditorView.Buttons?.Uncolor(Button2);
    }

    /// <summary>"InitButton" followed by the three axis button names.</summary>
    public static List<string> GetDimensionsAndInitButtons() => new() { "InitButton", "XDimensionButton", "YDimensionButton", "ZDimensionButton" };

    public override string ToString() => ParameterType.ToString();
}
