namespace Plinthos.Core;

/// <summary>The help lessons' half of the app's state: written by the lessons, read below them.</summary>
public static partial class EditorState
{
}
