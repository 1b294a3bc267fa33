using Plinthos.Engine.Core;
using Plinthos.Frame;

namespace Plinthos.Tools;

/// <summary>Makes transparent duplicate previews of the selected elements and turns them into elements.</summary>
public sealed class ElementsDuplicator
{
    private static ElementsDuplicator instance;

    public static ElementsDuplicator Instance => instance ??= AppScope.Track(new ElementsDuplicator(), () => instance = null);

    private ElementsDuplicator() => CreationLog.Singleton(this);

    /// <summary>Drops every duplicate preview.</summary>
    public void ClearDuplicates() { }

    /// <summary>Creates a transparent duplicate beside each selected element.</summary>
    public void CreateTransparentDuplicatesForEachSelectedElement() { }

    /// <summary>Turns the previews of one side into real duplicates.</summary>
    public void ReallyCreateDuplicateElement(int duplicateSideId) { }
}
