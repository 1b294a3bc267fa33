using Plinthos.Engine.Core;
using Plinthos.Frame;

namespace Plinthos.Model;

/// <summary>The apply-to-children switch and the parent/child queries over the active store.</summary>
public sealed class ParentChildAccess
{
    private static ParentChildAccess instance;

    public static ParentChildAccess Instance => instance ??= AppScope.Track(new ParentChildAccess(), () => instance = null);

    private ParentChildAccess() => CreationLog.Singleton(this);
}
