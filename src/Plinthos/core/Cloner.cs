using Plinthos.Engine.Rendering;

namespace Plinthos.Core;

/// <summary>Copies that share nothing with their source.</summary>
public static class Cloner
{
    public static List<string> Clone(List<string> source) => source == null ? new List<string>() : new List<string>(source);

    public static Color Clone(Color color) => color;
}
