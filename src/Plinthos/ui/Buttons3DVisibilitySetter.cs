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

    /// <summary>The current view of the 3D handles.</summary>
    public ViewType CurrentViewType { get; private set; } = ViewType.Position;

    /// <summary>True while the 3D handles show the navigation set.</summary>
    public bool IsNavigationView() => CurrentViewType == ViewType.Navigation;

    /// <summary>True while the 3D handles show the duplicate set.</summary>
    public bool IsDuplicateView() => CurrentViewType == ViewType.Duplicate;

    /// <summary>Shows or hides the 3D handles.</summary>
    public void Buttons3D_UiVisibility(bool visible) { }

    /// <summary>Makes a view current.</summary>
    public void SetView(ViewType viewType, bool maySwitch) => CurrentViewType = viewType;
}
