using Plinthos.Engine.Core;

namespace Plinthos.Frame;

/// <summary>Colours the in-game buttons by mode and state and gives access to the in-game buttons component.</summary>
public sealed class ButtonHelpers
{
    private static ButtonHelpers instance;

    public static ButtonHelpers Instance => instance ??= AppScope.Track(new ButtonHelpers(), () => instance = null);

    private ButtonHelpers() => CreationLog.Singleton(this);
}
