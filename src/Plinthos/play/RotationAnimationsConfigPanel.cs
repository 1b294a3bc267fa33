using System.Globalization;
using Plinthos.Core;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Model;
using Plinthos.UI;

namespace Plinthos.Play;

/// <summary>
/// The panel through which the user gives the selected element a rotation animation and tunes it. It keeps its
/// own current values: they seed a new animation, follow the selected element's animation on selection, and every
/// user change goes through an undoable command whose execution calls back into the inner setters here.
/// </summary>
public sealed class RotationAnimationsConfigPanel
{
    public static readonly Color selectedButtonColor = new(0.445f, 0.934f, 0.45f, 1f);
    public static readonly Color notSelectedButtonColor = Color.White;
    public const float DefaultMaxSpeed = 100f;
    public const float DimensionsDisplaySeconds = 4f;

    public RotationAnimationMode CurrentRotationAnimationMode { get; private set; }
    public DimensionType CurrentAxis { get; private set; }
    public float CurrentAngle { get; private set; }
    public float CurrentVariatorAngle { get; private set; }
    public float CurrentSpeed { get; private set; }
    public bool IsOn { get; private set; }
    public bool IsReversed { get; private set; }
    public bool IsPanelDisplayed { get; private set; }

    /// <summary>Kept for callers that ask whether the panel shows.</summary>
    public bool IsDisplayed => IsPanelDisplayed;

    /// <summary>The value the reversed toggle gives to the next reversed command.</summary>
    public bool ValueToSetToIsReversedCheckBox;

    // The controls' own state, as the screen shows it.
    public float SpeedSliderValue { get; private set; }
    public float SpeedSliderMax { get; private set; } = DefaultMaxSpeed;
    public string SpeedInputText { get; private set; } = "";
    public float AngleSliderValue { get; private set; }
    public string AngleInputText { get; private set; } = "";
    public float AngleVariatorValue { get; private set; }
    public float AngleVariatorMax { get; private set; } = 360f;
    public bool IsReversedToggle { get; private set; }
    public bool AnglePanelUsable { get; private set; }
    /// <summary>True when the play/stop button shows the stop picture.</summary>
    public bool ShowsStopPicture { get; private set; }

    /// <summary>
    /// The starting values: speed 30, axis X, continuous turn (so the angle is 360). They are set as they stand:
    /// nothing is selected yet and the screen's buttons take their colours when the panel is first shown.
    /// </summary>
    public void Start()
    {
        CurrentSpeed = SpeedSliderValue = 30f;
        SpeedInputText = CurrentSpeed.ToString("0.00", CultureInfo.CurrentCulture);
        CurrentAxis = DimensionType.X;
        CurrentRotationAnimationMode = RotationAnimationMode.Continuous360Degrees;
        CurrentAngle = AngleSliderValue = AngleVariatorMax = 360f;
        AngleInputText = CurrentAngle.ToString("0.00", CultureInfo.CurrentCulture);
        AnglePanelUsable = false;
    }

    private static AnimationsManager Manager => AnimationsManager.Instance;
    private static RotationAnimationsCommandsFactory Commands => RotationAnimationsCommandsFactory.Instance;
    private static InfoManager Info => InfoManager.Instance;

    // ---- direct handlers of the controls

    public void SetSpeedFromSlider(float speed) => Commands.SetAnimationRotationSpeedCommandAndSave(speed, CurrentSpeed);

    public void SetSpeedFromInputField(string text)
    {
        if (!FloatHelpers.TryParseShown(text, out var value)) return;
        SpeedSliderMax = value > SpeedSliderMax ? value : MathF.Max(value, DefaultMaxSpeed);
        SpeedSliderValue = value;
        SetSpeedFromSlider(value);
    }

    public void SetAngleFromSlider(float angle) => Commands.SetAnimationRotationAngleCommandAndSave(angle, CurrentAngle);

    public void SetAngle(string text)
    {
        if (!FloatHelpers.TryParseShown(text, out var value)) return;
        AngleSliderValue = value;
        SetAngleFromSlider(value);
    }

    /// <summary>
    /// Moves the selected animation to a cycle angle. The angle it comes from is where the animation stands now
    /// (its steps move the slider without going through here), so undo puts it back where the user saw it.
    /// </summary>
    public void SetAngleFromVariator(float angle)
    {
        var current = Manager.GetCurrentAnimation(SelectedElements.Instance.GetFirstSelectedElement());
        if (current != null) CurrentVariatorAngle = current.CurrentAngleInDegrees;
        Commands.SetAnimationRotationVariatorAngleCommandAndSave(angle, CurrentVariatorAngle, IsOn);
    }

    public void SetVariator(float angle) => AngleVariatorValue = angle;

    public void SetOnOff(bool isOn) => Manager.RunRotationAnimationOnSelectedElement(isOn);

    public void SetOnOffToggle(bool isOn)
    {
        IsOn = isOn;
        ShowsStopPicture = isOn;
    }

    public void SetReverseFromCheckBox(bool isReverse) => ValueToSetToIsReversedCheckBox = isReverse;

    public void HideRotationPanel() => DisplayRotationAnimationConfigurationPanel(false);

    public void HideRotationPanelIfNothingSelected()
    {
        if (IsPanelDisplayed && SelectedElements.Instance.GetFirstSelectedElement() == null) HideRotationPanel();
    }

    public void DisplayAnglePanel() => AnglePanelUsable = true;

    public void HideAnglePanel() => AnglePanelUsable = false;

    public void SetOtherModeDefaultAngle(RotationAnimationMode mode)
    {
        if (mode == RotationAnimationMode.Continuous360Degrees && CurrentRotationAnimationMode != RotationAnimationMode.Continuous360Degrees)
            SetAngleInner(360f);
    }

    // ---- inner setters (commands, the button dispatcher and the panel itself)

    public void SetSpeedInner(float speed, bool updateSelectedElement)
    {
        CurrentSpeed = speed;
        // An undone typed speed above the slider's range still fits on it.
        if (speed > SpeedSliderMax) SpeedSliderMax = speed;
        SpeedSliderValue = speed;
        string text = speed.ToString("0.00", CultureInfo.CurrentCulture);
        if (SpeedInputText != text) SpeedInputText = text;
        if (updateSelectedElement) Manager.SetSpeedOnSelectedElement(speed);
        Info.SetRotationSpeedUpdatedInfo(speed);
    }

    public void SetAxis(DimensionType axis, bool updateSelectedElement)
    {
        // The screen's panel shows the chosen axis and mode in the selected colour from these values.
        CurrentAxis = axis;
        if (updateSelectedElement) Manager.SetRotationAxisOnSelectedElement(axis);
        Info.SetRotationAxisUpdatedInfo(axis);
    }

    public void SetRotationMode(RotationAnimationMode mode, bool updateSelectedElement)
    {
        if (mode == RotationAnimationMode.Continuous360Degrees && updateSelectedElement
            && CurrentRotationAnimationMode != RotationAnimationMode.Continuous360Degrees)
            SetAngleInner(360f);
        CurrentRotationAnimationMode = mode;
        if (mode == RotationAnimationMode.Continuous360Degrees) HideAnglePanel();
        else DisplayAnglePanel();
        if (updateSelectedElement) Manager.SetModeOnSelectedElement(mode);
        Info.SetRotationAnimationModeInfo(mode);
    }

    public void SetAngleInner(float angle)
    {
        CurrentAngle = angle;
        AngleSliderValue = angle;
        string text = angle.ToString("0.00", CultureInfo.CurrentCulture);
        if (AngleInputText != text) AngleInputText = text;
        AngleVariatorMax = angle;
        Manager.SetAngleOnSelectedElement(angle);
        Info.SetAngleUpdatedInfo(angle);
    }

    public void SetVariatorAngleInner(float angle)
    {
        CurrentVariatorAngle = angle;
        Manager.SetCurrentAngleOnSelectedElementFromVariator(angle);
        SetVariator(angle);
    }

    public void SetIsReversed(bool isReverse)
    {
        IsReversedToggle = isReverse;
        IsReversed = isReverse;
    }

    public void StartCurrentAnimationInner()
    {
        Manager.RunRotationAnimationOnSelectedElement(!IsOn);
        SetOnOffToggle(true);
        SelectionRelatedUIsManager.Instance.HandleSelectionRelatedUIs();
        Info.SetAnimationStartedInfo();
    }

    public void StopCurrentAnimationInner()
    {
        Manager.RunRotationAnimationOnSelectedElement(!IsOn);
        SetOnOffToggle(false);
        SelectionRelatedUIsManager.Instance.HandleSelectionRelatedUIs();
        Info.SetAnimationStoppedInfo();
    }

    public void CreateteAnimationAction()
    {
        int id = Manager.CreateAnimation(CurrentRotationAnimationMode, CurrentAxis, CurrentSpeed, CurrentAngle, IsReversed);
        Commands.SaveCreateAnimationCommand(id);
        SelectionRelatedUIsManager.Instance.HandleSelectionRelatedUIs();
        Info.SetAnimationCreatedInfo();
    }

    public void DeleteAnimationAction()
    {
        Manager.DeleteCurrentAnimation();
        HideRotationPanel();
        SelectionRelatedUIsManager.Instance.HandleSelectionRelatedUIs();
        Info.SetAnimationDeletedInfo();
    }

    public void PlayStopActionInner()
    {
        if (IsOn) Commands.StopAnimationCommandAndSave();
        else Commands.PlayAnimationCommandAndSave();
    }

    public void DisplayRotationAnimationConfigurationPanel(bool isVisible)
    {
        IsPanelDisplayed = isVisible;
        // The selection's own buttons come back with the panel's closing, unless nothing is selected any more.
        if (SelectedElements.Instance.GetFirstSelectedElement() != null) SelectionRelatedUIsManager.Instance.DisplaySelectionRelatedUIs(true);
        else SelectionRelatedUIsManager.Instance.HandleSelectionRelatedUIs();
    }

    /// <summary>
    /// Shows the selected element's animation, or a cycle angle of 0 when it has none. Only the panel follows:
    /// selecting is not an edit, so nothing is recorded in the history and no animation changes.
    /// </summary>
    public void UpdateRotationPanelUIBasedOnSelectedElement()
    {
        var element = SelectedElements.Instance.GetFirstSelectedElement();
        if (element == null) return;
        var animation = Manager.GetCurrentAnimation(element);
        if (animation == null)
        {
            SelectionRelatedUIsManager.Instance.HandleSelectionRelatedUIs();
            ShowsStopPicture = false;
            IsOn = false;
            ShowVariatorAngle(0f);
            return;
        }
        SetOnOffToggle(animation.IsOn);
        ShowSpeed(animation.Speed);
        CurrentAxis = animation.Axis;
        CurrentRotationAnimationMode = animation.RotationAnimationMode;
        if (animation.RotationAnimationMode == RotationAnimationMode.Continuous360Degrees) HideAnglePanel();
        else DisplayAnglePanel();
        ShowAngle(animation.TargetedAngle);
        ShowVariatorAngle(animation.CurrentAngleInDegrees);
        SetIsReversed(animation.IsReversed);
        SelectionRelatedUIsManager.Instance.HandleSelectionRelatedUIs();
    }

    // The panel's values and controls only, as the selected element's animation has them.
    private void ShowSpeed(float speed)
    {
        CurrentSpeed = speed;
        SpeedSliderMax = speed > SpeedSliderMax ? speed : MathF.Max(speed, DefaultMaxSpeed);
        SpeedSliderValue = speed;
        SpeedInputText = speed.ToString("0.00", CultureInfo.CurrentCulture);
    }

    private void ShowAngle(float angle)
    {
        CurrentAngle = AngleSliderValue = AngleVariatorMax = angle;
        AngleInputText = angle.ToString("0.00", CultureInfo.CurrentCulture);
    }

    private void ShowVariatorAngle(float angle)
    {
        CurrentVariatorAngle = angle;
        SetVariator(angle);
    }

    /// <summary>Clears the drawn axis a few seconds from now; a newer request replaces an older one.</summary>
    public void ClearDimensionAfterXSeconds()
    {
        pendingClear = Time.Seconds + DimensionsDisplaySeconds;
    }

    private float? pendingClear;

    /// <summary>Once per frame: clears the axis when its time has come.</summary>
    public void Update()
    {
        if (pendingClear is not { } due || Time.Seconds < due) return;
        pendingClear = null;
        ClearDimensions();
    }

    public void ClearDimensions() => Tools.DimensionsGenerator.Instance.ClearDimensionsGraphics();
}
