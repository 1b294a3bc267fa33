using Plinthos.Engine.Core;
using Plinthos.Frame;

namespace Plinthos.Tools;

/// <summary>Chooses whether moves follow the world axes or the element's own, and turns the 3D handles accordingly.</summary>
public sealed class MoveElementsReferentielManager
{
    private static MoveElementsReferentielManager instance;

    public static MoveElementsReferentielManager Instance => instance ??= AppScope.Track(new MoveElementsReferentielManager(), () => instance = null);

    private MoveElementsReferentielManager() => CreationLog.Singleton(this);

    /// <summary>Whether moves follow the world axes rather than the element's.</summary>
    public bool isGlobalTranslate = true;

    /// <summary>Turns the 3D handles to the current orientation and sets the move icon to global or local.</summary>
    public void UpdateView() { }
}
