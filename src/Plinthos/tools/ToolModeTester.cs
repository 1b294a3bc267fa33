using Plinthos.Engine.Core;
using Plinthos.Frame;

namespace Plinthos.Tools;

/// <summary>Tells which kind of tool mode is current (create, mouse, drag-on-button, navigate-by-click ...).</summary>
public sealed class ToolModeTester
{
    private static ToolModeTester instance;

    public static ToolModeTester Instance => instance ??= AppScope.Track(new ToolModeTester(), () => instance = null);

    private ToolModeTester() => CreationLog.Singleton(this);
}
