using System.Globalization;
using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Input;
using PointerInput = Plinthos.Engine.Input.Input;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;

namespace Plinthos.UI;

/// <summary>
/// The three numeric fields beside the handles (index 1, 2, 3). A press on a field starts editing it; typed
/// characters go into it, Backspace takes one back, Enter commits, Escape or a press elsewhere gives up and
/// shows the element's value again. Numbers are shown and read in the device's number format, as every number of
/// the interface. A committed text goes to the parameter updater,
/// which refuses what is not a finite number; a refused text flashes the field and brings the shown value back.
/// </summary>
public class InputFieldsMB : BaseBehaviour
{
    public const int FieldCount = 3;
    public const int MaxTextLength = 16;

    /// <summary>How long a refused field keeps its error colour, in seconds.</summary>
    public const float RefusedFlashSeconds = 0.6f;

    public static readonly Color DarkRed = new(0.45f, 0.08f, 0.08f, 0.9f), Red = new(1f, 0.45f, 0.45f, 1f);
    public static readonly Color DarkGreen = new(0.08f, 0.36f, 0.1f, 0.9f), Green = new(0.5f, 1f, 0.5f, 1f);
    public static readonly Color DarkBlue = new(0.08f, 0.16f, 0.48f, 0.9f), Blue = new(0.5f, 0.65f, 1f, 1f);
    public static readonly Color DarkPurple = new(0.33f, 0.1f, 0.42f, 0.9f), Purple = new(0.85f, 0.55f, 1f, 1f);
    public static readonly Color DarkClearBlue = new(0.05f, 0.35f, 0.45f, 0.9f), ClearBlue = new(0.5f, 0.9f, 1f, 1f);
    public static readonly Color RefusedColor = new(0.85f, 0.1f, 0.1f, 1f);

    public GameObject InputFieldGO_1, InputFieldGO_2, InputFieldGO_3;
    public Text InputField_1, InputField_2, InputField_3;

    // The field being edited (0: none) and what has been typed into it so far.
    private int editedIndex;
    private string editedText = "";
    private readonly float[] refusedUntil = new float[FieldCount + 1];

    /// <summary>True while the user types into one of the fields; other keyboard uses stand back.</summary>
    public static bool IsEditing => current != null && current.editedIndex != 0;

    /// <summary>
    /// True while a field (one of these or any text field) is edited and for the rest of the frame in which its editing ended: the keys of that
    /// frame (the Escape or Return that ended it, a typed letter) belong to the field, not to the camera keys,
    /// the shortcuts or the back key.
    /// </summary>
    public static bool HoldsKeyboard => HoldsEscape || Engine.UI.InputField.HoldsKeyboard;

    /// <summary>
    /// True while one of these fields is edited, and in the frame its editing ended: its Escape gives the typing up and
    /// is no back press. A text field keeps Escape as the back key, as on the screens whose field takes the keyboard at once.
    /// </summary>
    public static bool HoldsEscape => current != null && (current.editedIndex != 0 || current.endedFrame == Time.FrameCount);

    private int endedFrame = -1;
    private bool hiddenUnderPanel;

    private static readonly AppStatic<InputFieldsMB> currentSlot = new();
    private static InputFieldsMB current { get => currentSlot.Value; set => currentSlot.Value = value; }

    /// <summary>The editor screen's fields, once built.</summary>
    public static InputFieldsMB Current => current;

    protected override void OnCreated()
    {
        current = this;
        AppScope.Track(this, () => current = null);
    }

    protected override void Start() => HideInputFields();

    public GameObject GetInputFieldObject(int index) => index switch
    {
        1 => InputFieldGO_1,
        2 => InputFieldGO_2,
        3 => InputFieldGO_3,
        _ => InputFieldGO_1,
    };

    /// <summary>The text of field 1, 2 or 3; another index logs and gives field 1.</summary>
    public Text GetInputField(int index)
    {
        switch (index)
        {
            case 1: return InputField_1;
            case 2: return InputField_2;
            case 3: return InputField_3;
            default:
                Log.Error("Not defined for index " + index);
                return InputField_1;
        }
    }

    /// <summary>The field's background picture.</summary>
    public Image GetInputFieldImage(int index) => GetInputFieldObject(index)?.GetComponent<Image>();

    /// <summary>Hides the three fields and ends any editing.</summary>
    public void HideInputFields()
    {
        StopEditing();
        HideFieldObjects();
    }

    /// <summary>Hides the three field objects; a field being edited goes on being edited if it is shown again at once.</summary>
    public void HideFieldObjects()
    {
        for (int i = 1; i <= FieldCount; i++)
        {
            var go = GetInputFieldObject(i);
            if (go != null && go.ActiveSelf) go.SetActive(false);
        }
    }

    public bool IsShown(int index) => GetInputFieldObject(index)?.ActiveSelf == true;

    public void SetInputField(int index, string text, bool setOnlyIfDifferent)
    {
        if (setOnlyIfDifferent) SetValueIfDifferent(index, text);
        else SetValue(GetInputField(index), index, text);
    }

    /// <summary>Writes a number into a field, tidied, unless the field already reads as that number.</summary>
    public void SetValueIfDifferent(int index, float value)
    {
        float rounded = FloatRounder.RoundIfAlmostRound(value, out _);
        SetValueIfDifferent(index, FormatNumber(rounded));
    }

    /// <summary>A shown number: at most four decimals, in the device's number format, with no group separators.</summary>
    /// <summary>
    /// The value as the fields show it: in the user's culture, but with a plain minus. Some cultures' minus carries a
    /// direction mark (the Arabic letter mark) or is the minus sign U+2212; in the fields' left-to-right line the mark
    /// would put it after the digits, and no keyboard types either.
    /// </summary>
    public static string FormatNumber(float value) => (value == 0f ? 0f : value).ToString("0.####", FieldNumbers());

    // The user's culture with the minus a keyboard types.
    private static NumberFormatInfo FieldNumbers()
    {
        var culture = CultureInfo.CurrentCulture.NumberFormat;
        if (culture.NegativeSign == "-") return culture;
        var numbers = (NumberFormatInfo)culture.Clone();
        numbers.NegativeSign = "-";
        return numbers;
    }

    // The Arabic letter mark and the right-to-left and left-to-right marks.
    private static readonly char[] DirectionMarks = { '\u061C', '\u200F', '\u200E' };

    public void SetValueIfDifferent(int index, string text)
    {
        var field = GetInputField(index);
        if (field == null) return;
        if (TryParse(text, out var v)) text = FormatNumber(FloatRounder.RoundIfAlmostRound(v, out _));
        if (!AreParsedValuesSame(field.Value, text)) SetValue(field, index, text);
    }

    /// <summary>True exactly when both texts read as numbers and the numbers are equal.</summary>
    public static bool AreParsedValuesSame(string a, string b) => TryParse(a, out var x) && TryParse(b, out var y) && x == y;

    private void SetValue(Text field, int index, string text)
    {
        // The field being edited keeps what the user is typing.
        if (field == null || index == editedIndex) return;
        field.Value = text;
    }

    /// <summary>
    /// A finite number in the device's number format: an optional sign, its decimals after the format's decimal
    /// separator, no group separators (so that "1.500" is never read as fifteen hundred).
    /// </summary>
    public static bool TryParse(string text, out float value)
    {
        value = 0f;
        if (string.IsNullOrWhiteSpace(text)) return false;
        // A value pasted from a text of the culture may bring its direction marks and its own minus sign.
        if (text.IndexOfAny(DirectionMarks) >= 0) text = string.Concat(text.Where(c => Array.IndexOf(DirectionMarks, c) < 0));
        text = text.Replace('\u2212', '-');
        if (!float.TryParse(text.Trim(), NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint | NumberStyles.AllowExponent,
                FieldNumbers(), out var v) || !float.IsFinite(v)) return false;
        value = v;
        return true;
    }

    // ---- editing

    /// <summary>Starts editing a shown field; the one edited before gives up its text.</summary>
    public void BeginEditing(int index)
    {
        if (index < 1 || index > FieldCount || !IsShown(index)) return;
        if (editedIndex != 0 && editedIndex != index) StopEditing();
        editedIndex = index;
        editedText = "";
        ShowEditedText();
    }

    /// <summary>Gives up the typed text and shows the element's value again.</summary>
    public void StopEditing()
    {
        if (editedIndex == 0) return;
        editedIndex = 0;
        editedText = "";
        endedFrame = Time.FrameCount;
        InputFieldsManager.Instance.SetInputFields();
    }

    /// <summary>Types text into the edited field: '\b' takes a character back, '\n' or '\r' commits.</summary>
    public void TypeText(string typed)
    {
        if (editedIndex == 0 || string.IsNullOrEmpty(typed)) return;
        foreach (char c in typed)
        {
            if (editedIndex == 0) return;
            if (c == '\b') { if (editedText.Length > 0) editedText = editedText[..^1]; }
            else if (c is '\n' or '\r') { Commit(); continue; }
            else if (!char.IsControl(c) && editedText.Length < MaxTextLength) editedText += c;
            ShowEditedText();
        }
    }

    /// <summary>Commits the edited field's text.</summary>
    public void Commit()
    {
        if (editedIndex == 0) return;
        int index = editedIndex;
        string text = editedText;
        endedFrame = Time.FrameCount;
        editedIndex = 0;
        editedText = "";
        OnInputFieldUpdated(text, index);
        InputFieldsManager.Instance.SetInputFields();
    }

    private void ShowEditedText()
    {
        var field = GetInputField(editedIndex);
        if (field != null) field.Value = editedText + "|";
    }

    /// <summary>
    /// A committed text: a number is tidied and handed to the parameter updater; a negative size is refused;
    /// what is not a finite number is refused. A refused text flashes the field.
    /// </summary>
    public void OnInputFieldUpdated(string text, int index)
    {
        bool applied = InputFieldsOnSetValueParameterUpdater.OnInputFieldUpdate(text, index);
        if (!applied) Refuse(index);
    }

    public void OnInputField1Update(string text) => OnInputFieldUpdated(text, 1);
    public void OnInputField2Update(string text) => OnInputFieldUpdated(text, 2);
    public void OnInputField3Update(string text) => OnInputFieldUpdated(text, 3);

    /// <summary>True while a refused field shows its error colour.</summary>
    public bool IsShowingRefusal(int index) => index >= 1 && index <= FieldCount && refusedUntil[index] > Time.UnscaledTime;

    private void Refuse(int index)
    {
        if (index < 1 || index > FieldCount) return;
        refusedUntil[index] = Time.UnscaledTime + RefusedFlashSeconds;
        var image = GetInputFieldImage(index);
        if (image != null) image.Color = RefusedColor;
    }

    protected override void Update()
    {
        for (int i = 1; i <= FieldCount; i++)
            if (refusedUntil[i] > 0f && refusedUntil[i] <= Time.UnscaledTime)
            {
                refusedUntil[i] = 0f;
                InputFieldsColorer.Instance.ColorInputField(i);
            }
        // Nothing is drawn over an open colour panel, and the fields go with the handles they stand beside.
        bool covered = ColorPicker.IsOpen || !Buttons3DVisibilitySetter.Instance.IsVisible;
        if (covered && (IsShown(1) || IsShown(2) || IsShown(3)))
        {
            StopEditing();
            HideInputFields();
            hiddenUnderPanel = true;
            return;
        }
        if (hiddenUnderPanel && !covered)
        {
            hiddenUnderPanel = false;
            InputFieldsManager.Instance.UpdateInputFieldsVisibilityPositionsAndValues(true);
        }
        if (editedIndex == 0) return;
        if (!IsShown(editedIndex)) { editedIndex = 0; editedText = ""; endedFrame = Time.FrameCount; return; }
        if (PointerInput.GetKeyDown(KeyCode.Escape)) { StopEditing(); return; }
        TypeText(PointerInput.InputString);
        if (editedIndex != 0 && (PointerInput.GetKeyDown(KeyCode.Return) || PointerInput.GetKeyDown(KeyCode.KeypadEnter))) { Commit(); return; }
        // A press outside the edited field gives up the typing.
        if (PointerInput.GetMouseButtonDown(0) && !IsPointerOn(editedIndex, PointerInput.MousePosition)) StopEditing();
    }

    private bool IsPointerOn(int index, Vector2 screenPoint)
    {
        var hit = UiInput.RaycastTopmost(screenPoint);
        var go = GetInputFieldObject(index);
        for (var t = hit?.GameObject.Transform; t != null; t = t.Parent)
            if (t.GameObject == go) return true;
        return false;
    }
}

/// <summary>A press on a numeric field starts editing it.</summary>
public class InputFieldPress : Component, IPointerClickHandler
{
    public InputFieldsMB Fields;
    public int Index;

    public void OnPointerClick(PointerEventData eventData) => Fields?.BeginEditing(Index);
}
