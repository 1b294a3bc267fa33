using Plinthos.Engine.Core;
using System.Globalization;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;

namespace Plinthos.UI;

/// <summary>
/// The terrain tools' target height field ("TerrainHeightInputFieldBG"), in hundredths of the terrain's full
/// height: 20 at start, kept within 0 and 90 while typing, rounded to the lowest step (ties to even) when typing
/// ends; text that is not a number reads as 20. Typing is taken only while the set-height tool is current.
/// </summary>
public sealed class TerrainHeightField
{
    private static readonly AppStatic<TerrainHeightField> instanceSlot = new();
    private static TerrainHeightField instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static TerrainHeightField Instance => instance ??= new TerrainHeightField();

    /// <summary>Highest value of the field.</summary>
    public const float Max = 90f;

    private string text = Format(Constants.DefaultTerrainHeight);
    private bool interactable = true;
    private InputField inputField;

    /// <summary>The on-screen field, when the editor screen has one.</summary>
    public InputField Field => ConnectField();

    /// <summary>Finds the on-screen field (once) and gives it its handlers, its state and the height shown so far.</summary>
    public InputField ConnectField()
    {
        if (inputField != null && !inputField.IsDestroyed) return inputField;
        var go = SceneGraph.Current?.FindAll(FieldNames.TerrainHeightInputField).FirstOrDefault();
        inputField = go?.GetComponentInChildren<InputField>(true);
        if (inputField != null)
        {
            inputField.OnValueChanged = OnChanged;
            inputField.OnEndEdit = OnEditEnded;
            inputField.Interactable = interactable;
            inputField.SetTextWithoutNotify(text);
        }
        return inputField;
    }

    /// <summary>The field's text.</summary>
    public string Text => text;

    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            if (Field != null) Field.Interactable = value;
        }
    }

    /// <summary>A value as the field shows it, in the device's number format like the rest of the interface.</summary>
    public static string Format(float value) => value.ToString("0.###", CultureInfo.CurrentCulture);

    /// <summary>The field's number (a comma or the device's decimal separator counts as the point); text that is not a number reads as the default height.</summary>
    public float Value
    {
        get
        {
            string typed = text?.Trim();
            string separator = CultureInfo.CurrentCulture.NumberFormat.NumberDecimalSeparator;
            if (!string.IsNullOrEmpty(typed) && separator != "." && separator != ",") typed = typed.Replace(separator, ".");
            return float.TryParse(typed?.Replace(',', '.'), NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
                ? value : Constants.DefaultTerrainHeight;
        }
    }

    /// <summary>Shows a text as it stands.</summary>
    public void Write(string value)
    {
        text = value ?? "";
        var f = Field;
        if (f != null && f.Text != text) f.SetTextWithoutNotify(text);
    }

    /// <summary>Typing: the value is kept between 0 and 90.</summary>
    public void OnChanged(string typed)
    {
        Write(typed);
        EnforceLimits();
    }

    /// <summary>Typing ended: rounded to the nearest lowest step (ties to even), then kept between 0 and 90.</summary>
    public void OnEditEnded(string typed)
    {
        Write(typed);
        Round();
    }

    /// <summary>Rounds the field to the nearest multiple of the lowest step, ties to even, then keeps it between 0 and 90.</summary>
    public void Round()
    {
        float step = Constants.TerrainHeightLowestRatio;
        float rounded = (float)(Math.Round(Value / (double)step, MidpointRounding.ToEven) * step);
        Write(Format(rounded));
        EnforceLimits();
    }

    private void EnforceLimits()
    {
        float value = Value;
        if (value > Max) Write(Format(Max));
        else if (value < 0f) Write("0");
    }
}
