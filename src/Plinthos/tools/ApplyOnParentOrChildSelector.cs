using Plinthos.Engine.Core;

namespace Plinthos.Tools;

/// <summary>Chooses whether an edit acts on the touched element or on its parent group.</summary>
public sealed class ApplyOnParentOrChildSelector
{
    private static ApplyOnParentOrChildSelector instance;

    public static ApplyOnParentOrChildSelector Instance => instance ??= AppScope.Track(new ApplyOnParentOrChildSelector(), () => instance = null);

    private ApplyOnParentOrChildSelector() => CreationLog.Singleton(this);
}
