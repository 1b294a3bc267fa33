using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.UI;

namespace Plinthos.Help;

/// <summary>The kind of a described field of the help-texts mode; it gives the field's colours.</summary>
public enum FieldType
{
    Undefined = 0,
    Resize = 1,
    Rotate = 2,
    Depth = 3,
    Create = 4,
    Delete = 5,
    Select = 6,
}

/// <summary>A field described in the help-texts mode: where it stands, its size, its text and its kind.</summary>
public sealed class FieldInfo
{
    public Vector2 RelativePosition;
    public Vector2 Size;
    public string LocalizationKey;
    public FieldType Type;

    public FieldInfo(Vector2 relativePosition, Vector2 size, string localisationKey, FieldType fieldType)
    {
        RelativePosition = relativePosition;
        Size = size;
        LocalizationKey = localisationKey;
        Type = fieldType;
    }
}

/// <summary>The help-texts mode: smaller buttons, so that texts fit beside them. Nothing switches it on yet.</summary>
public sealed class HelpTextsDisplayer
{
    private static readonly AppStatic<HelpTextsDisplayer> instanceSlot = new();
    private static HelpTextsDisplayer instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static HelpTextsDisplayer Instance => instance ??= new HelpTextsDisplayer();

    /// <summary>The buttons' scale while the help texts show.</summary>
    public const float ReducedButtonCoeff = 0.6f;

    public TutoHelpMB TutoHelpMB { get; }

    private HelpTextsDisplayer()
    {
        CreationLog.Singleton(this);
        TutoHelpMB = SceneGraph.Current?.FindObjectsOfType<TutoHelpMB>(true).FirstOrDefault();
    }

    public void DisplayHelpTexts(bool isDisplayed)
    {
        ButtonsSizeAndPositionSetter.HelpCoeff = isDisplayed ? ReducedButtonCoeff : 1f;
        ButtonsManager.Instance.UpdateButtonsSizesAndPositions();
    }
}

/// <summary>The colours of the help-texts mode: a background by field kind, and white text on the dark ones.</summary>
public sealed class HelpTextsColors
{
    private static readonly AppStatic<HelpTextsColors> instanceSlot_ = new();
    private static HelpTextsColors instance { get => instanceSlot_.Value; set => instanceSlot_.Value = value; }

    public static HelpTextsColors Instance => instance ??= new HelpTextsColors();

    public readonly Color defaultColor = new(0.91f, 0.92f, 0.74f, 1f);
    /// <summary>Kept with the colours; nothing sets it.</summary>
    public Color helpColor;

    private readonly Dictionary<FieldType, (Color Background, Color Text)> colors;

    private HelpTextsColors()
    {
        CreationLog.Singleton(this);
        colors = new()
        {
            [FieldType.Undefined] = (defaultColor, Color.Black),
            [FieldType.Resize] = (new Color(0f, 1f, 0f, 1f), Color.Black),
            [FieldType.Rotate] = (new Color(0f, 1f, 1f, 1f), Color.Black),
            [FieldType.Depth] = (new Color(0.79f, 0f, 1f, 1f), Color.Black),
            [FieldType.Create] = (new Color(0.19f, 0.16f, 0.5f, 1f), Color.White),
            [FieldType.Delete] = (new Color(0.14f, 0.1f, 0.1f, 1f), Color.White),
            [FieldType.Select] = (new Color(0.27f, 0.05f, 0.37f, 1f), Color.White),
        };
    }

    public Color GetBackgroundColor(FieldType type) => colors.TryGetValue(type, out var c) ? c.Background : defaultColor;

    public Color GetTextColor(FieldType type) => colors.TryGetValue(type, out var c) ? c.Text : Color.Black;
}
