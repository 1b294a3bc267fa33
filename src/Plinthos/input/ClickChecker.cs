using Plinthos.Engine.Core;
using Plinthos.Frame;

namespace Plinthos.InputSystem;

/// <summary>Keeps the per-frame press, click and drag state of the primary pointer for the tool modes.</summary>
public sealed class ClickChecker
{
    private static ClickChecker instance;

    public static ClickChecker Instance => instance ??= AppScope.Track(new ClickChecker(), () => instance = null);

    private ClickChecker() => CreationLog.Singleton(this);
}
