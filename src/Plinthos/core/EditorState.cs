namespace Plinthos.Core;

/// <summary>
/// What the lower layers may ask about the app as a whole (is it starting, which screen is shown, which panel is
/// open, is a help lesson playing) without reaching up to the screens or the lessons. The frame and the help
/// lessons write it; every other folder only reads it. Values go back to their start with each new app.
/// </summary>
/// <remarks>
/// The screens' half is kept here; the lessons' half is in <c>EditorState.Lesson.cs</c>.
/// </remarks>
public static partial class EditorState
{
}
