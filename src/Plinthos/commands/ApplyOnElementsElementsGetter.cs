using Plinthos.Engine.Core;
using Plinthos.Model;

namespace Plinthos.Commands;

/// <summary>The elements the last multi-element command obtained from its getter.</summary>
public static class ApplyOnElementsElementsGetter
{
    private static readonly AppStatic<List<GeneratedElement>> elements = new(null);

    public static List<GeneratedElement> Elements { get => elements.Value; set => elements.Value = value; }
}
