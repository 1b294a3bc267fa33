/*
 * Names interface languages as plain constants, numbered from 0 in the order they are listed.
 */
namespace Plinthos.Engine.Device;

/// <summary>The language the device's user interface is set to.</summary>
public enum SystemLanguage
{
    /// <summary>
    /// An unset variable reads as Afrikaans (0), not Unknown; inserting a name renumbers those
    /// after it.
    /// </summary>
    Afrikaans, Arabic, Basque, Belarusian, Bengali, Bulgarian, Catalan, Chinese, ChineseSimplified, ChineseTraditional,
    Czech, Danish, Dutch, English, Estonian, Faroese, Finnish, French, German, Greek, Hebrew, Hindi, Hungarian,
    Icelandic, Indonesian, Italian, Japanese, Korean, Latvian, Lithuanian, Norwegian, Persian, Polish, Portuguese,
    Romanian, Russian, SerboCroatian, Slovak, Slovenian, Spanish, Swahili, Swedish, Thai, Turkish, Ukrainian,
    Vietnamese, Unknown,
}
