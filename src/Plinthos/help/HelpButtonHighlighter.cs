using Plinthos.Engine.Core;
using Plinthos.Frame;
using Plinthos.UI;

namespace Plinthos.Help;

/// <summary>Highlights the button of the help topic and the fields of the playing help animation.</summary>
public sealed class HelpButtonHighlighter
{
    private static HelpButtonHighlighter instance;

    public static HelpButtonHighlighter Instance => instance ??= AppScope.Track(new HelpButtonHighlighter(), () => instance = null);

    private HelpButtonHighlighter() => CreationLog.Singleton(this);

    /// <summary>Selects the help topic of a button, showing its lesson in the help panel when asked.</summary>
    public void SetSelectField(ButtonId buttonId, bool showAnimationForThisField)
    {
        SelectedFieldId = buttonId;
        if (showAnimationForThisField) Engine.Scene.SceneGraph.Current?.FindObjectsOfType<AnimationControllerMB>(true).FirstOrDefault()?.ShowAnimationForThisField(buttonId);
    }

    /// <summary>Not built yet, so it does nothing; once built: notes that the navigation switcher's field was the one used.</summary>
    public void SetSelectedFieldAsNavigationSwitcher() { }

    /// <summary>The field the help highlight goes to.</summary>
    public string MainFieldToHighlight { get; private set; }

    /// <summary>Moves the help highlight to a field.</summary>
    public void SetMainFieldToHighlight(string fieldName) => MainFieldToHighlight = fieldName;

    /// <summary>The field the playing lesson's step points at, or null when it points at a place.</summary>
    public string FieldToHighlight { get; private set; }

    /// <summary>The screen ratio the playing lesson's step points at, when it is not a field.</summary>
    public System.Numerics.Vector2? PositionToHighlight { get; private set; }

    /// <summary>The highlight goes to a field.</summary>
    public void SetFieldToHighlight(string fieldName)
    {
        FieldToHighlight = fieldName;
        PositionToHighlight = null;
    }

    /// <summary>The highlight goes to a place of the screen (ratio); a place off the screen hides it.</summary>
    public void SetPositionToHighlight(System.Numerics.Vector2 normalizedPosition)
    {
        FieldToHighlight = null;
        PositionToHighlight = normalizedPosition;
    }

    /// <summary>The button selected as the help topic (the one a recording is made for).</summary>
    public ButtonId SelectedFieldId { get; set; } = ButtonId.Undefined;
}
