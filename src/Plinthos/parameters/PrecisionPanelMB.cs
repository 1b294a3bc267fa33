using System.Globalization;
using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Model;

namespace Plinthos.Parameters;

/// <summary>
/// The precision panel: the creation size (three numbers, typed or stepped), the step that drags snap to (one
/// per family, chosen in a fixed table with the step buttons or typed), the stepping switch and the display
/// unit ("u", four to the metre, or "m"). Tables and saved steps are in display units; values come and go in
/// world units.
/// </summary>
public class PrecisionPanelMB : BaseBehaviour
{
    public enum ParameterId { SizeId = 0, AngleId = 1, RotationCenterId = 2, PositionId = 3 }

    public const int DefaultSizeIndex = 8, DefaultPositionIndex = 7, DefaultAngleIndex = 3, DefaultRotationCenterIndex = 3;
    public const int StepIndex = 3, StepIndex2 = 4, NbParameters = 4, FieldCount = 5;

    public static readonly float[] SizeSteps = { 0.001f, 0.01f, 0.05f, 0.0625f, 0.1f, 0.125f, 0.25f, 0.5f, 1f, 2f, 3f, 4f, 5f, 10f };
    public static readonly float[] AngleSteps = { 1f, 5f, 10f, 15f, 30f, 45f, 90f };
    public static readonly float[] RotationCenterSteps = { 0.01f, 0.05f, 0.1f, 0.5f, 1f };

    /// <summary>The five number fields: 0 X, 1 Y, 2 Z (the creation size), 3 the creation step, 4 the step.</summary>
    public readonly Engine.UI.Text[] InputFields = new Engine.UI.Text[FieldCount];

    /// <summary>The texts the five fields hold (kept even where no label is shown).</summary>
    private readonly string[] fieldTexts = { "", "", "", "", "" };

    /// <summary>The unit labels; each shows the unit text.</summary>
    public readonly List<Engine.UI.Text> UnitLabels = new();

    /// <summary>Told when the display unit changes, so that the numbers shown elsewhere follow.</summary>
    public event Action UnitSwitched;

    /// <summary>Told when the stepping switch changes.</summary>
    public event Action<bool> SteppingSwitched;

    /// <summary>Told when the text of field 0 to 4 changes, so that the fields on screen show it.</summary>
    public event Action<int, string> FieldTextChanged;

    /// <summary>Told when fields 0 to 3 become editable or not (a help lesson plays).</summary>
    public event Action<bool> FieldsActivated;

    /// <summary>Fields 0 to 3 can be edited (not while a help lesson plays).</summary>
    public bool FieldsInteractable { get; private set; } = true;

    private int[] _stepIndexes;
    private float[] _currentStepValues;
    private ViewParamType currentParamType;
    private bool isLoading;
    private readonly float defaultValue = Constants.DefaultInstantiationSize;

    /// <summary>Sizes and positions are shown in metres rather than in units.</summary>
    public bool IsUnitInMeters { get; set; }

    /// <summary>Stepping on (drags snap to the step) or off (drags snap to each family's finest step).</summary>
    public bool IsStepUsed { get; set; } = true;

    /// <summary>The kind of value the panel shows now.</summary>
    public ViewParamType CurrentViewParamType => currentParamType;

    /// <summary>The three values the panel shows now, in world units.</summary>
    public Vector3 ShownValues { get; private set; }

    /// <summary>The unit text the labels show now.</summary>
    public string UnitText { get; private set; } = "u";

    /// <summary>The text field 0 to 4 holds.</summary>
    public string GetFieldText(int index) => index >= 0 && index < FieldCount ? fieldTexts[index] : "";

    // ---- start

    /// <summary>Once only: stepping on, the default creation size, the start steps of every family, and the size shown.</summary>
    public void Init()
    {
        if (_stepIndexes != null) return;
        isLoading = true;
        try
        {
            OnToggle(true);
            ParametersValuesManager.Instance.SaveStandardSizeInParams(Constants.DefaultSizeV3);
            InitIndexes();
            UpdatePrecisionPanel(ViewParamType.Size, ParametersValuesManager.Instance.GetStandardSizeValue());
            UpdateStepFromIndex();
            ResetValues();
        }
        finally { isLoading = false; }
    }

    private void InitIndexes()
    {
        _stepIndexes = new int[NbParameters];
        _currentStepValues = new float[NbParameters];
        _stepIndexes[(int)ParameterId.SizeId] = DefaultSizeIndex;
        _stepIndexes[(int)ParameterId.AngleId] = DefaultAngleIndex;
        _stepIndexes[(int)ParameterId.RotationCenterId] = DefaultRotationCenterIndex;
        _stepIndexes[(int)ParameterId.PositionId] = DefaultPositionIndex;
        for (int i = 0; i < NbParameters; i++) _currentStepValues[i] = GetSteps((ParameterId)i)[_stepIndexes[i]];
    }

    private void EnsureIndexes()
    {
        if (_stepIndexes == null) InitIndexes();
    }

    // ---- families, units

    /// <summary>The step family of the moment: sizes while creating, otherwise the handle view's.</summary>
    public ParameterId GetCurrentParamId()
    {
        if (EditingTools.Source.IsInCreateMode()) return ParameterId.SizeId;
        return (EditorView.Handles?.CurrentViewType ?? ViewType.Undefined) switch
        {
            ViewType.Position => ParameterId.PositionId,
            ViewType.Rotate => ParameterId.AngleId,
            ViewType.SetRotationCenter => ParameterId.RotationCenterId,
            _ => ParameterId.SizeId,
        };
    }

    public float[] GetSteps(ParameterId family)
    {
        switch (family)
        {
            case ParameterId.SizeId:
            case ParameterId.PositionId: return SizeSteps;
            case ParameterId.AngleId: return AngleSteps;
            case ParameterId.RotationCenterId: return RotationCenterSteps;
            default:
                Log.Error("Undefined for currentViewType: " + family);
                return SizeSteps;
        }
    }

    /// <summary>Shown value = world value × this: 1 for angles, rotation-centre shifts and in metres, otherwise the units per metre.</summary>
    public float GetUnitCoeff()
    {
        var family = GetCurrentParamId();
        if (family is ParameterId.AngleId or ParameterId.RotationCenterId || IsUnitInMeters) return 1f;
        return Constants.UnitToMeterRatio;
    }

    public string GetUnitLabelText() => GetCurrentParamId() switch
    {
        ParameterId.SizeId or ParameterId.PositionId => IsUnitInMeters ? "m" : "u",
        ParameterId.AngleId => "°",
        _ => "",
    };

    /// <summary>The unit labels take the unit text of the moment.</summary>
    public void UpdateUnits() => UpdateUnit(GetUnitLabelText());

    private void UpdateUnit(string text)
    {
        UnitText = text;
        foreach (var label in UnitLabels)
            if (label != null) label.Value = text;
    }

    // ---- steps

    /// <summary>The saved step of a family, in display units.</summary>
    public float GetSavedValue(ParameterId family)
    {
        EnsureIndexes();
        return _currentStepValues[(int)family];
    }

    private void UpdateSavedValue(ParameterId family, float value) => _currentStepValues[(int)family] = value;

    /// <summary>The table value at the index of the family of the moment, in display units.</summary>
    public float GetCurrentStepValue()
    {
        EnsureIndexes();
        var family = GetCurrentParamId();
        var steps = GetSteps(family);
        int index = _stepIndexes[(int)family];
        if (index < 0 || index >= steps.Length)
        {
            Log.Error("Index out of Range. currentIndex: " + index + " currentParamId: " + family);
            return 1f;
        }
        return steps[index];
    }

    /// <summary>The field the step buttons read and write: the creation step while creating, else the step.</summary>
    public int GetStepIndex() => EditingTools.Source.IsInCreateMode() ? StepIndex : StepIndex2;

    /// <summary>The step in use, in world units; with stepping off, the family's finest step.</summary>
    public float GetUsedValue()
    {
        EnsureIndexes();
        if (IsStepUsed) return GetCheckStepValue(StepIndex2);
        return GetSteps(GetCurrentParamId())[0];
    }

    /// <summary>Reads a step field, keeps it inside its family's table range, and answers the step in world units.</summary>
    public float GetCheckStepValue(int field)
    {
        EnsureIndexes();
        if (!FloatHelpers.TryParse(fieldTexts[field], out var p)) return SetStepBasedOnCurrentIndex();
        float c = GetUnitCoeff();
        var family = GetCurrentParamId();
        var steps = GetSteps(family);
        float lo = steps[0], hi = steps[^1];
        float w = p / c > hi ? hi : p < lo ? lo : p / c;
        SetInputField(field, w);
        if (FloatHelpers.TryParse(fieldTexts[GetStepIndex()], out var shown) && IsExistingStep(family, shown, out int index)) UpdateIndex(family, index);
        UpdateSavedValue(family, p);
        return w;
    }

    /// <summary>Both step fields show the saved step of the family of the moment; answers it in world units.</summary>
    public float SetStepBasedOnCurrentIndex()
    {
        EnsureIndexes();
        float s = GetSavedValue(GetCurrentParamId()) / GetUnitCoeff();
        SetInputField(StepIndex, s);
        SetInputField(StepIndex2, s);
        return s;
    }

    private bool IsExistingStep(ParameterId family, float value, out int index)
    {
        var steps = GetSteps(family);
        for (index = 0; index < steps.Length; index++)
            if (MathF.Abs(steps[index] - value) < 0.001f) return true;
        index = -1;
        return false;
    }

    private void UpdateIndex(ParameterId family, int index)
    {
        if ((int)family < 0 || (int)family >= NbParameters)
        {
            Log.Error("Out of Range. currentParamId: " + family);
            return;
        }
        _stepIndexes[(int)family] = index;
        var current = GetCurrentParamId();
        UpdateSavedValue(current, GetSteps(current)[Math.Clamp(_stepIndexes[(int)current], 0, GetSteps(current).Length - 1)]);
    }

    /// <summary>Both step fields show the table value at the index of the family of the moment.</summary>
    public void UpdateStepFromIndex()
    {
        float s = GetCurrentStepValue();
        float c = GetUnitCoeff();
        SetInputField(StepIndex, s / c);
        SetInputField(StepIndex2, s / c);
    }

    /// <summary>The next larger step of the table.</summary>
    public void IncreaseStep() => ChangeStep(+1);

    /// <summary>The next smaller step of the table.</summary>
    public void DecreaseStep() => ChangeStep(-1);

    private void ChangeStep(int direction)
    {
        if (EditorState.IsLessonPlaying) return;
        EnsureIndexes();
        PlaySound();
        var family = GetCurrentParamId();
        var steps = GetSteps(family);
        bool reads = FloatHelpers.TryParse(fieldTexts[GetStepIndex()], out var x);
        if (reads && IsExistingStep(family, x, out int k))
        {
            UpdateIndex(family, k);
            _stepIndexes[(int)family] = Math.Clamp(k + direction, 0, steps.Length - 1);
            UpdateStepFromIndex();
        }
        else if (reads)
        {
            int index = direction > 0 ? Array.FindIndex(steps, s => s > x) : Array.FindLastIndex(steps, s => s < x);
            if (index < 0) index = direction > 0 ? steps.Length - 1 : 0;
            _stepIndexes[(int)family] = index;
            SetFieldText(GetStepIndex(), steps[index].ToString(CultureInfo.CurrentCulture));
        }
        UpdateSavedValue(family, steps[_stepIndexes[(int)family]]);
        if (family == ParameterId.SizeId) UpdatePositionStep();
    }

    /// <summary>The position step follows the size step: half of it.</summary>
    private void UpdatePositionStep()
    {
        float half = GetSavedValue(ParameterId.SizeId) * 0.5f;
        UpdateSavedValue(ParameterId.PositionId, half);
        if (IsExistingStep(ParameterId.PositionId, half, out int index)) _stepIndexes[(int)ParameterId.PositionId] = index;
    }

    /// <summary>A step typed into the step field (4); the position step follows a size step.</summary>
    public void OnUpdateStep(string text)
    {
        SetFieldText(StepIndex2, text);
        GetCheckStepValue(StepIndex2);
        if (GetCurrentParamId() == ParameterId.SizeId) UpdatePositionStep();
    }

    /// <summary>A creation step typed into field 3.</summary>
    public void OnUpdateCreationStep(string text)
    {
        SetFieldText(StepIndex, text);
        GetCheckStepValue(StepIndex);
    }

    /// <summary>The size step back to its start index.</summary>
    public void ResetStep()
    {
        if (EditorState.IsLessonPlaying) return;
        EnsureIndexes();
        PlaySound();
        _stepIndexes[(int)ParameterId.SizeId] = DefaultSizeIndex;
        UpdateStepFromIndex();
        EditorView.Info?.DisplaySizeReset();
    }

    /// <summary>The size step and the creation size back to their start.</summary>
    public void ResetValues()
    {
        PlaySound();
        ResetStep();
        ParametersValuesManager.Instance.GetSizeParameter()?.Reinit();
        UpdateSize();
    }

    /// <summary>The stepping switch.</summary>
    public void OnToggle(bool isOn)
    {
        IsStepUsed = isOn;
        EditorView.Info?.DisplaySnapOnOffInfo(isOn);
        SteppingSwitched?.Invoke(isOn);
    }

    /// <summary>Flips between units and metres (not for angles and rotation-centre shifts).</summary>
    public void SwitchUnit()
    {
        if (EditorState.IsLessonPlaying) return;
        if (GetCurrentParamId() is ParameterId.AngleId or ParameterId.RotationCenterId) return;
        IsUnitInMeters = !IsUnitInMeters;
        PlaySound();
        UpdateStepFromIndex();
        UpdateSize();
        EditorView.Info?.DisplayUnitInfo(IsUnitInMeters);
        UpdateUnits();
        UnitSwitched?.Invoke();
    }

    // ---- the creation size

    /// <summary>Shows the kind and the three values (world units).</summary>
    public void UpdatePrecisionPanel(ViewParamType viewParamType, Vector3 values)
    {
        currentParamType = viewParamType;
        ShownValues = values;
        SetInputField(0, values.X);
        SetInputField(1, values.Y);
        SetInputField(2, values.Z);
        UpdateUnits();
    }

    /// <summary>Shows the creation size.</summary>
    public void ShowSize() => UpdatePrecisionPanel(ViewParamType.Size, ParametersValuesManager.Instance.GetStandardSizeValue());

    /// <summary>Shows the creation size and gives it to the creation preview.</summary>
    public void UpdateSize()
    {
        ShowSize();
        if (!isLoading) EditingTools.Source.UpdateShapeSize();
    }

    /// <summary>Shows the creation size and the unit labels again.</summary>
    public void Reinit()
    {
        ShowSize();
        UpdateUnits();
    }

    /// <summary>A creation size typed into field 0, 1 or 2; stored at once, with no undo step.</summary>
    public void OnValueUpdated(string text, int index)
    {
        if (index < 0 || index > 2) return;
        float c = GetUnitCoeff();
        if (!FloatHelpers.TryParse(text, out var typed))
        {
            SetInputField(index, defaultValue);
            return;
        }
        float v = typed / c;
        SetFieldText(index, text);
        if (v > 100f) SetInputField(index, 100f);
        else if (v < 0.001f) SetInputField(index, defaultValue);
        UpdateValue();
    }

    public void OnXValueUpdated(string text) => OnValueUpdated(text, 0);
    public void OnYValueUpdated(string text) => OnValueUpdated(text, 1);
    public void OnZValueUpdated(string text) => OnValueUpdated(text, 2);

    private void UpdateValue()
    {
        float c = GetUnitCoeff();
        var size = new Vector3(ParseField(0), ParseField(1), ParseField(2)) / c;
        ParametersValuesManager.Instance.SaveStandardSizeInParams(size);
        UpdateSize();
    }

    private float ParseField(int index)
    {
        if (FloatHelpers.TryParse(fieldTexts[index], out var v)) return v;
        Log.Info("error during parse of: '" + fieldTexts[index] + "'. dimensionIndex: " + index);
        SetInputField(index, defaultValue);
        return defaultValue * GetUnitCoeff();
    }

    /// <summary>One axis of the creation size a creation step up or down; never below one step.</summary>
    public void CreationSizeIncreaseDecrease(int index, bool increase)
    {
        if (EditorState.IsLessonPlaying) return;
        PlaySound();
        if (index < 0 || index > 2 || !FloatHelpers.TryParse(fieldTexts[index], out var shown))
        {
            Log.Info("Unexpected value: inputFields[dimensionIndex].text: '" + GetFieldText(index) + "' dimensionIndex: " + index);
            if (index >= 0 && index <= 2) SetInputField(index, defaultValue);
            return;
        }
        float step = GetCheckStepValue(StepIndex);
        float v = shown / GetUnitCoeff();
        float next = MathF.Max(FloatHelpers.ComputeValueTowardStepRatio(v, increase ? 1f : -1f, step), step);
        var size = ParametersValuesManager.Instance.GetStandardSizeValue();
        if (!(index == 0 && ParametersValuesManager.Instance.GetCurrentPrefabType() == PrefabType.Plane))
            size = index switch { 0 => size with { X = next }, 1 => size with { Y = next }, _ => size with { Z = next } };
        ParametersValuesManager.Instance.SaveStandardSizeInParams(size);
        EditingTools.Source.UpdateShapeSize();
        UpdatePrecisionPanel(ViewParamType.Size, size);
    }

    public void IncreaseX() => CreationSizeIncreaseDecrease(0, true);
    public void DecreaseX() => CreationSizeIncreaseDecrease(0, false);
    public void IncreaseY() => CreationSizeIncreaseDecrease(1, true);
    public void DecreaseY() => CreationSizeIncreaseDecrease(1, false);
    public void IncreaseZ() => CreationSizeIncreaseDecrease(2, true);
    public void DecreaseZ() => CreationSizeIncreaseDecrease(2, false);

    // ---- fields

    /// <summary>Field i shows a world value in the display unit, in the pattern of the kind shown.</summary>
    public void SetInputField(int index, float worldValue)
    {
        float shown = worldValue * GetUnitCoeff();
        string text = currentParamType == ViewParamType.Angle ? MathF.Round(shown).ToString("0", CultureInfo.CurrentCulture)
            : shown.ToString("0.###", CultureInfo.CurrentCulture);
        SetFieldText(index, text);
    }

    private void SetFieldText(int index, string text)
    {
        if (fieldTexts[index] == text) return;
        fieldTexts[index] = text;
        if (InputFields[index] != null) InputFields[index].Value = text;
        FieldTextChanged?.Invoke(index, text);
    }

    /// <summary>Fields 0 to 3 become editable again (the end of a help lesson).</summary>
    public void ActivateFields() => ActivateDeactivateFields(true);

    /// <summary>Fields 0 to 3 stop taking input (the start of a help lesson).</summary>
    public void DeactivateFields() => ActivateDeactivateFields(false);

    private void ActivateDeactivateFields(bool active)
    {
        FieldsInteractable = active;
        FieldsActivated?.Invoke(active);
    }

    private void PlaySound()
    {
        if (!isLoading) EditorView.Sounds?.PlayClickSound();
    }
}
