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

    /// <summary>Not built yet, so it does nothing; once built: selects the help topic of a button, showing its animation when asked.</summary>
    public void SetSelectField(ButtonId buttonId, bool showAnimationForThisField) { }

    /// <summary>Not built yet, so it does nothing; once built: notes that the navigation switcher's field was the one used.</summary>
    public void SetSelectedFieldAsNavigationSwitcher() { }

    /// <summary>The field the help highlight goes to.</summary>
    public string MainFieldToHighlight { get; private set; }

    /// <summary>Moves the help highlight to a field.</summary>
    public void SetMainFieldToHighlight(string fieldName) => MainFieldToHighlight = fieldName;
}
