namespace Plinthos.Engine.UI;

/// <summary>The visual state of a button.</summary>
public enum ButtonState
{
    Normal,
    Highlighted,
    Pressed,
    Selected,
    Disabled,
}
