namespace Plinthos.UI;

/// <summary>Which parameter the close button closes.</summary>
public enum CloseParameterEnum
{
    Color = 0,
    Shape = 1,
    SetParent = 2,
    PaintMode = 3,
    BackgroundColor = 4,
}
