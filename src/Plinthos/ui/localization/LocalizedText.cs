using Plinthos.Engine.Core;
using Plinthos.Engine.UI;

namespace Plinthos.UI.Localization;

/// <summary>
/// Placed on an interface text to have it filled from <see cref="Key"/> in the current language,
/// now and after every change of language.
/// </summary>
public class LocalizedText : BaseBehaviour
{
    /// <summary>The localisation key; a blank key leaves the text as it is.</summary>
    public string Key;

    /// <summary>The text starts with a capital (for a value written in lower case to sit inside a sentence).</summary>
    public bool UpperFirst;

    protected override void Start()
    {
        LocalizationManager.Instance.AddInGameLocalizedTexts(this);
        if (LocalizationManager.IsReady) RefreshText();
        else Log.Warning("LocalizationManager not ready");
    }

    /// <summary>Writes the text of <see cref="Key"/> into the object's text, with the direction the language reads in.</summary>
    public void RefreshText()
    {
        if (string.IsNullOrWhiteSpace(Key)) return;
        string text = LocalizationManager.Instance.GetLocalizedValue(Key);
        if (UpperFirst && text.Length > 0) text = char.ToUpper(text[0], System.Globalization.CultureInfo.CurrentCulture) + text[1..];
        var label = GetComponent<Text>();
        if (label == null) throw new NullReferenceException("textMesh is Null for Key " + Key + " value: " + text);
        label.Value = text;
        label.Direction = LocalizationManager.GetTextDirection(text);
    }
}
