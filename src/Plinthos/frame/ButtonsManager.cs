using Plinthos.Engine.Core;

namespace Plinthos.Frame;

/// <summary>Registry of the in-game buttons with their layout: sizes and positions for the screen and its orientation.</summary>
public sealed class ButtonsManager
{
    private static ButtonsManager instance;

    public static ButtonsManager Instance => instance ??= AppScope.Track(new ButtonsManager(), () => instance = null);

    private ButtonsManager() => CreationLog.Singleton(this);

    /// <summary>Re-lays out the in-game buttons when the screen size or orientation changed.</summary>
    public void UpdateButtonsSizesAndPositionsIfNeeded() { }
}
