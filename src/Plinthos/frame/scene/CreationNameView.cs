using Plinthos.Engine.Text;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.UI;
using Plinthos.UI.Localization;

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

    protected override void LateUpdate() => Refresh();

    /// <summary>Writes the name or the prompt into the label when the name or the language changed.</summary>
    public void Refresh()
    {
        if (Label == null || !LocalizationManager.IsReady) return;
        string name = CurrentCreationManager.Instance.Filename;
        var language = LanguageManager.Instance.CurrentLanguage;
        if (name == shownName && language == shownLanguage && !colorChanged) return;
        colorChanged = false;
        shownName = name;
        shownLanguage = language;
        // A never-saved creation opened from the auto-save file carries that file's name: it still has no name.
        bool unnamed = string.IsNullOrWhiteSpace(name) || name == FileNames.AutoSavedFilenameWithoutExtension;
        Label.Value = unnamed ? LocalizationManager.Instance.GetLocalizedValue(PromptKey) : name;
        Label.Color = unnamed ? new Color(textColor.R, textColor.G, textColor.B, textColor.A * PromptColor.A) : textColor;
        Label.Direction = LocalizationManager.GetTextDirection(Label.Value);
        Label.Alignment = Label.Direction == TextDirection.RightToLeft ? TextAlignment.MiddleRight : TextAlignment.MiddleLeft;
    }
}
