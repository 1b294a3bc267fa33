using Plinthos.Engine.Core;
using Plinthos.Engine.Scene;
using Plinthos.Model;
using Plinthos.Tools.Duplicate;

namespace Plinthos.Frame;

// The removal fade of deleted elements, and the holder of the duplicate previews (the duplication's own).
public partial class InGameManagerMB
{
    /// <summary>The holder of the duplicate previews; made at the scene root on first need.</summary>
    public Transform DuplicatesTransform => DuplicatesHolder.In(GameObject?.Scene ?? SceneGraph.Current);

    /// <summary>
    /// Fades the element out and then switches its objects off; false when no fade started (unknown id, or
    /// its pivot missing or not shown), so that the caller switches the objects off itself.
    /// </summary>
    public bool DeleteProgressively(int elementId) => ProgressiveRemoverMB.DeleteProgressively(elementId);

    /// <summary>Stops the element's fade, if one runs, and switches its objects off at once.</summary>
    public void TerminateProgressiveDeleteAnimation(int elementId)
    {
        if (elementId == Constants.TrunkId) return;
        var element = GeneratedElementsManager.Instance.GetElement(elementId, false);
        var remover = element?.PivotObject?.GetComponent<ProgressiveRemoverMB>();
        remover?.StopProgressiveDeleteAnimation(element);
    }
}
