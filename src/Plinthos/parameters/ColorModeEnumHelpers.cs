/*
 * Two stateless switches map between picker modes and colour counts, throwing on unlisted input.
 */
namespace Plinthos.Parameters;

/// <summary>Conversions between colour modes and numbers of colours.</summary>
public static class ColorModeEnumHelpers
{
    /// <summary>
    /// Never returns MultiColorGenerate; 0 or 3 throws.
    /// </summary>
    public static ColorModeEnum ConvertToColorModeEnum(int colorNumber) => colorNumber switch
    {
        1 => ColorModeEnum.SingleColor,
        2 => ColorModeEnum.MultiColorObject,
        _ => throw new NotImplementedException("ConvertToColorModeEnum not defined for " + colorNumber),
    };

    /// <summary>
    /// Loses the multi-colour kind: MultiColorGenerate gives 2, which ConvertToColorModeEnum turns
    /// into MultiColorObject.
    /// </summary>
    public static int ToParamNum(ColorModeEnum colorMode) => colorMode switch
    {
        ColorModeEnum.SingleColor => 1,
        ColorModeEnum.MultiColorGenerate or ColorModeEnum.MultiColorObject => 2,
        _ => throw new NotImplementedException("ToParamNum not defined for " + colorMode),
    };
}
