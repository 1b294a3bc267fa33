using Plinthos.Engine.Core;
using Plinthos.Frame;

namespace Plinthos.Tools;

/// <summary>Decides at the start of a drag in mouse mode what the drag will do.</summary>
public sealed class MouseModeDragActionDetector
{
    private static MouseModeDragActionDetector instance;

    public static MouseModeDragActionDetector Instance => instance ??= AppScope.Track(new MouseModeDragActionDetector(), () => instance = null);

    private MouseModeDragActionDetector() => CreationLog.Singleton(this);
}
