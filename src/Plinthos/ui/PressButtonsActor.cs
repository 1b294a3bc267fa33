using Plinthos.Engine.Core;
using Plinthos.Frame;

namespace Plinthos.UI;

/// <summary>Runs the actions of press-and-hold buttons.</summary>
public sealed class PressButtonsActor
{
    private static PressButtonsActor instance;

    public static PressButtonsActor Instance => instance ??= AppScope.Track(new PressButtonsActor(), () => instance = null);

    private PressButtonsActor() => CreationLog.Singleton(this);
}
