namespace Plinthos.Core;

/// <summary>
/// The interface languages. The name of a value is its language code: it names the localisation file
/// ("localizedText_" + name + ".json") and is how the configuration stores the choice, so neither the
/// names nor the numbers may change. <see cref="no"/> is the developer entry of the language screen.
/// </summary>
public enum LanguageType
{
    en = 0,
    fr = 1,
    no = 2,
    es = 3,
    it = 4,
    po = 5,
    de = 6,
    ru = 7,
    ar = 8,
    cn = 9,
    jp = 10,
    hi = 11,
    bn = 12,
    fa = 13,
    id = 14,
    ko = 15,
    tr = 16,
    vi = 17,
    th = 18,
    sw = 19,
}
