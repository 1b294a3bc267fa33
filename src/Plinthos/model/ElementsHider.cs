using Plinthos.Engine.Core;
using Plinthos.Frame;

namespace Plinthos.Model;

/// <summary>The isolation view: hides the elements that are not selected and shows them again.</summary>
public sealed class ElementsHider
{
    private static ElementsHider instance;

    public static ElementsHider Instance => instance ??= AppScope.Track(new ElementsHider(), () => instance = null);

    private ElementsHider() => CreationLog.Singleton(this);

    /// <summary>Shows or hides the isolate-view buttons for the current state.</summary>
    public void UpdateButtonVisibility() { }
}
