namespace Plinthos.UI;

/// <summary>The kind of the info line's text, shown by its background colour.</summary>
public enum InfoTextColorType
{
    Default = 0,
    Creation = 1,
    Warning = 2,
    Error = 3,
}
