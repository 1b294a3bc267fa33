using Plinthos.Tools;

namespace Plinthos.UI.Handles;

/// <summary>One 3D handle of a view: its scene-object name (also its interface-field name) and what dragging it does.</summary>
public readonly record struct ButtonAction(string buttonName, DragInSelectUpdateModeActionType action);
