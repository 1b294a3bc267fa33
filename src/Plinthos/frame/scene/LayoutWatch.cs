using Plinthos.Engine.Scene;

namespace Plinthos.Frame.Scene;

/// <summary>
/// Calls <see cref="Changed"/> once a frame whenever <see cref="Key"/> reads differently from the frame before (the
/// window's shape, the reading direction, a size): for screens placed in code that lay themselves out again then.
/// </summary>
public class LayoutWatch : BaseBehaviour
{
    public Func<int> Key;
    public Action Changed;
    private int? last;

    protected override void LateUpdate()
    {
        if (Key == null) return;
        int key = Key();
        if (last == key) return;
        bool first = last == null;
        last = key;
        if (!first) Changed?.Invoke();
    }
}
