using Plinthos.Engine.Core;
using Plinthos.Frame;
using Plinthos.UI;

namespace Plinthos.Tools.Selection;

/// <summary>Gives the touched element as parent to the selection, or removes a parenting; parenting by touch comes later.</summary>
public sealed class ParentElementExecutor
{
    private static ParentElementExecutor instance;

    public static ParentElementExecutor Instance => instance ??= AppScope.Track(new ParentElementExecutor(), () => instance = null);

    private ParentElementExecutor() => CreationLog.Singleton(this);

    /// <summary>Makes the element with that id the parent of the selection (the trunk id disconnects it).</summary>
    public void HandleTouchedId(int touchedId) => ComesLater.Feature("ParentElementExecutor.HandleTouchedId");

    /// <summary>Removes the selected parenting connection.</summary>
    public void DisconnectSelectedParenting() => ComesLater.Feature("ParentElementExecutor.DisconnectSelectedParenting");
}
