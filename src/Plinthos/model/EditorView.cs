using Plinthos.Engine.Core;
namespace Plinthos.Model;

/// <summary>
/// The editor's interface as the element model, the parameters and the commands see it: the info line, the
/// sound effects, the 3D handles and the screen's buttons. These layers tell the interface what changed through
/// it and never call the interface's classes themselves; the interface connects itself when an app starts, and a
/// new app starts with none (every use then does nothing and every question answers no).
/// </summary>
public static class EditorView
{
    private static readonly AppStatic<IInfoLine> info = new(null);
    private static readonly AppStatic<ISoundEffects> sounds = new(null);
    private static readonly AppStatic<IHandlesView> handles = new(null);
    private static readonly AppStatic<IEditorButtons> buttons = new(null);

    /// <summary>The info line, or null before the interface is connected.</summary>
    public static IInfoLine Info => info.Value;

    /// <summary>The sound effects, or null before the interface is connected.</summary>
    public static ISoundEffects Sounds => sounds.Value;

    /// <summary>The 3D handles around the selection, or null before the interface is connected.</summary>
    public static IHandlesView Handles => handles.Value;

    /// <summary>The editor screen's fields and buttons, or null before the interface is connected.</summary>
    public static IEditorButtons Buttons => buttons.Value;

    /// <summary>Connects the interface for this app; each part forwards to the interface's own singletons as they are.</summary>
    public static void Connect(IInfoLine infoLine, ISoundEffects soundEffects, IHandlesView handlesView, IEditorButtons editorButtons)
    {
        info.Value = infoLine;
        sounds.Value = soundEffects;
        handles.Value = handlesView;
        buttons.Value = editorButtons;
    }
}
