using Plinthos.Engine.Core;
using Plinthos.Frame;

namespace Plinthos.Tools;

/// <summary>Switches element highlighting and moves the parent highlight between elements.</summary>
public sealed class ElementsHighlighter
{
    private static ElementsHighlighter instance;

    public static ElementsHighlighter Instance => instance ??= AppScope.Track(new ElementsHighlighter(), () => instance = null);

    private ElementsHighlighter() => CreationLog.Singleton(this);
}
