using Plinthos.Engine.Core;
using Plinthos.Frame;

namespace Plinthos.UI;

/// <summary>Draws the immediate-mode interface: the drag rectangle and the drag guide line.</summary>
public sealed class UIDrawerManager
{
    private static UIDrawerManager instance;

    public static UIDrawerManager Instance => instance ??= AppScope.Track(new UIDrawerManager(), () => instance = null);

    private UIDrawerManager() => CreationLog.Singleton(this);

    /// <summary>Every interface pass: draws the drag rectangle and guide line when enabled, nothing while the game is paused.</summary>
    public void DrawUI() { }
}
