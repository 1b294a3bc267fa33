using System.Globalization;
using System.Text;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Parameters;

namespace Plinthos.Files.Configuration;

/// <summary>
/// The ranges of the settings read from the configuration file. A file edited by hand or damaged can hold
/// numbers no service ever writes (a volume of -50, a negative energy); each is brought back into its range,
/// or to its default where the number means nothing in between, and the corrections of one file are
/// reported in one log line.
/// </summary>
public static class ConfigurationRanges
{
    /// <summary>Stored effects volume: -1 for silence, 0 for never set (full volume), else percent.</summary>
    public const int MinStoredVolume = -1, MaxStoredVolume = 100;

    /// <summary>Stored graphics quality: -1 for low, 0 for never set (high), 1 medium, 2 high.</summary>
    public const int MinStoredQuality = -1, MaxStoredQuality = 2;

    /// <summary>Tutorial levels: 0 to 16, 16 meaning no tutorial under way.</summary>
    public const int MaxTutorialLevel = 16;

    /// <summary>Corrects every setting of <paramref name="data"/> that lies outside its range; true when one was.</summary>
    public static bool Apply(ConfigurationData data)
    {
        var fixes = new StringBuilder();
        if (data.ParametersData is { } p)
        {
            p.CreationTypeIsDirect = Clamp(fixes, nameof(p.CreationTypeIsDirect), p.CreationTypeIsDirect, 0, 1);
            p.CreationTypeIsSingle = Clamp(fixes, nameof(p.CreationTypeIsSingle), p.CreationTypeIsSingle, 0, 1);
            p.UseGrid = Clamp(fixes, nameof(p.UseGrid), p.UseGrid, 0, 1);
            if (p.ColorParams != null) p.ColorParams.Color = Clamp(fixes, nameof(p.ColorParams.Color), p.ColorParams.Color);
            p.PrefabType = Defined<PrefabType>(fixes, nameof(p.PrefabType), p.PrefabType);
            p.ParentId = Clamp(fixes, nameof(p.ParentId), p.ParentId, 0, int.MaxValue);
            p.KinematicType = Defined<KinematicType>(fixes, nameof(p.KinematicType), p.KinematicType);
            if (p.GenerationSpeed < 0f)
            {
                Note(fixes, nameof(p.GenerationSpeed), p.GenerationSpeed.ToString(CultureInfo.InvariantCulture), "0");
                p.GenerationSpeed = 0f;
            }
            p.UseGyroscope = Clamp(fixes, nameof(p.UseGyroscope), p.UseGyroscope, 0, 1);
            p.IsAdvancedMode = Clamp(fixes, nameof(p.IsAdvancedMode), p.IsAdvancedMode, 0, 1);
            p.FXSoundVolume = Clamp(fixes, nameof(p.FXSoundVolume), p.FXSoundVolume, MinStoredVolume, MaxStoredVolume);
            p.Quality = Clamp(fixes, nameof(p.Quality), p.Quality, MinStoredQuality, MaxStoredQuality);
            p.CurrentHelpAnimLevel = Clamp(fixes, nameof(p.CurrentHelpAnimLevel), p.CurrentHelpAnimLevel, 0, MaxTutorialLevel);
            // Energy is never negative; a store above a full one is kept, as the energy service's own setter keeps it.
            p.Energy = Clamp(fixes, nameof(p.Energy), p.Energy, 0, int.MaxValue);
        }
        if (data.UserData is { } u)
        {
            if (u.BirthDate < 0 || u.BirthDate > DateTime.MaxValue.Ticks)
            {
                Note(fixes, nameof(u.BirthDate), u.BirthDate.ToString(CultureInfo.InvariantCulture), "0");
                u.BirthDate = 0;
            }
            if (u.UserLogs is { } l)
            {
                l.NbVisitsSinceLastCallToRate = Clamp(fixes, nameof(l.NbVisitsSinceLastCallToRate), l.NbVisitsSinceLastCallToRate, 0, int.MaxValue);
                l.NbTimesCallToRateAsked = Clamp(fixes, nameof(l.NbTimesCallToRateAsked), l.NbTimesCallToRateAsked, 0, int.MaxValue);
            }
        }
        if (fixes.Length == 0) return false;
        Log.Warning("Configuration: settings outside their ranges were corrected: " + fixes);
        return true;
    }

    private static int Clamp(StringBuilder fixes, string name, int value, int min, int max)
    {
        int clamped = Math.Clamp(value, min, max);
        if (clamped != value) Note(fixes, name, value.ToString(CultureInfo.InvariantCulture), clamped.ToString(CultureInfo.InvariantCulture));
        return clamped;
    }

    // A number that names no value of the enumeration reads as the default of a new record, 0.
    private static int Defined<T>(StringBuilder fixes, string name, int value) where T : struct, Enum
    {
        if (Enum.IsDefined(typeof(T), value)) return value;
        Note(fixes, name, value.ToString(CultureInfo.InvariantCulture), "0");
        return 0;
    }

    // Colour channels lie in 0..1; one that is not a number reads as 0.
    private static Color Clamp(StringBuilder fixes, string name, Color c)
    {
        var fixedColor = new Color(Channel(c.R), Channel(c.G), Channel(c.B), Channel(c.A));
        if (!fixedColor.Equals(c)) Note(fixes, name, c.ToString(), fixedColor.ToString());
        return fixedColor;
    }

    private static float Channel(float v) => float.IsNaN(v) ? 0f : Math.Clamp(v, 0f, 1f);

    private static void Note(StringBuilder fixes, string name, string from, string to)
    {
        if (fixes.Length > 0) fixes.Append(", ");
        fixes.Append(name).Append(' ').Append(from).Append(" to ").Append(to);
    }
}
