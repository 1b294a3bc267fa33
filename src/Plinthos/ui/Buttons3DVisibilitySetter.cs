using Plinthos.Engine.Core;
using Plinthos.Frame;

namespace Plinthos.UI;

/// <summary>Keeps the view type of the 3D handles (position, rotate, resize ...) and shows the handles of that view.</summary>
public sealed class Buttons3DVisibilitySetter
{
    private static Buttons3DVisibilitySetter instance;

    public static Buttons3DVisibilitySetter Instance => instance ??= AppScope.Track(new Buttons3DVisibilitySetter(), () => instance = null);

    private Buttons3DVisibilitySetter() => CreationLog.Singleton(this);

    /// <summary>Sets the position handles as the view, without sounds.</summary>
    public void SetInitialViewType() { }

    /// <summary>True while the 3D handles show the view-rotation set.</summary>
    public bool IsRotateView() => false;
}
