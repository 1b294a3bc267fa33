namespace Plinthos.Parameters;

/// <summary>How many colours the colour picker gives.</summary>
public enum ColorModeEnum
{
    SingleColor = 0,
    MultiColorGenerate = 1,
    MultiColorObject = 2,
}
