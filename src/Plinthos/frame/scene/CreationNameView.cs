using Plinthos.Engine.Text;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.UI;
using Plinthos.UI.Localization;
using Plinthos.Engine.Scene;
using Plinthos.Menus;
using Plinthos.UI;

namespace Plinthos.Frame.Scene;

/// <summary>
/// The creation-name bar of the editor: the current creation's name, or, for a creation never saved, the
/// prompt to type one in a softer colour, in the current language. In a language read from right to left the
/// text starts at the right end of the bar and reads right to left. The text is written only when it changes.
/// </summary>
public class CreationNameView : BaseBehaviour
{
    /// <summary>The key of the prompt shown while the creation has no name.</summary>
    public const string PromptKey = "CreationNameEdit";

    /// <summary>The colour of the prompt: the bar's text colour (white unless changed), faded.</summary>
    public static readonly Color PromptColor = new(1f, 1f, 1f, 0.6f);

    public Text Label;

    private Color textColor = Color.White;
    private bool colorChanged;

    /// <summary>The colour of the name; the prompt shows a faded form of it.</summary>
    public void SetTextColor(Color color)
    {
        textColor = color;
        colorChanged = true;
        Refresh();
    }

    private string shownName;
    private LanguageType shownLanguage;

    /// <summary>The field that takes taps and typing on the bar; the label is its text while it has the keyboard.</summary>
    public InputField Field;

    private bool editing;
    // The name given in the bar, shown while it is still the creation's name (a new or loaded creation replaces it).
    private string givenName;

    /// <summary>Makes the bar a field: a tap gives it the keyboard, typing names the creation, Return ends the editing.</summary>
    public void MakeEditable()
    {
        if (Label == null) return;
        Field = GameObject.AddComponent<InputField>();
        Field.TextComponent = Label;
        Field.OnValueChanged = OnNameTyped;
        Field.OnEndEdit = _ => EndEditing();
    }

    protected override void LateUpdate()
    {
        if (Field != null && Field.IsFocused && !editing) BeginEditing();
        if (editing) return;
        Refresh();
    }

    private void BeginEditing()
    {
        editing = true;
        Label.Color = textColor;
        Field.SetTextWithoutNotify(shownName == null || IsUnnamed(shownName) && !IsGivenNameCurrent() ? "" : Label.Value);
        SceneGraph.Current?.FindObjectOfType<GameSceneButtonsMB>()?.OnCreationNameEnter();
    }

    private void OnNameTyped(string text)
    {
        string name = TextHelpers.SetUpperCaseOnFirstChar(text ?? "");
        if (name != text) Field.SetTextWithoutNotify(name);
        var creation = CurrentCreationScene.Current;
        if (creation == null || name == creation.GetCreationName() && name == givenName) return;
        creation.OnCreationNameChanged(name);
        givenName = creation.GetCreationName();
    }

    private void EndEditing()
    {
        if (!editing) return;
        editing = false;
        SceneGraph.Current?.FindObjectOfType<GameSceneButtonsMB>()?.OnCreationNameLeave();
        var creation = CurrentCreationScene.Current;
        if (creation != null && givenName != null)
        {
            creation.SetCreationName(creation.GetCreationName());
            givenName = creation.GetCreationName();
            if (givenName.Length == 0) givenName = null;
        }
        shownName = null;
        Refresh();
    }

    private bool IsGivenNameCurrent() =>
        !string.IsNullOrEmpty(givenName) && CurrentCreationScene.Current?.GetCreationName() == givenName;

    private static bool IsUnnamed(string name) => string.IsNullOrWhiteSpace(name) || name == FileNames.AutoSavedFilenameWithoutExtension;

    /// <summary>Writes the name or the prompt into the label when the name or the language changed.</summary>
    public void Refresh()
    {
        if (Label == null || !LocalizationManager.IsReady) return;
        string name = IsGivenNameCurrent() ? givenName : CurrentCreationManager.Instance.Filename;
        var language = LanguageManager.Instance.CurrentLanguage;
        if (name == shownName && language == shownLanguage && !colorChanged) return;
        colorChanged = false;
        shownName = name;
        shownLanguage = language;
        // A never-saved creation opened from the auto-save file carries that file's name: it still has no name.
        bool unnamed = IsUnnamed(name);
        Label.Value = unnamed ? LocalizationManager.Instance.GetLocalizedValue(PromptKey) : name;
        Label.Color = unnamed ? new Color(textColor.R, textColor.G, textColor.B, textColor.A * PromptColor.A) : textColor;
        Label.Direction = LocalizationManager.GetTextDirection(Label.Value);
        Label.Alignment = Label.Direction == TextDirection.RightToLeft ? TextAlignment.MiddleRight : TextAlignment.MiddleLeft;
    }
}
