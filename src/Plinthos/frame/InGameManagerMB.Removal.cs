using Plinthos.Engine.Core;
using Plinthos.Engine.Scene;
using Plinthos.Model;
using Plinthos.Tools.Duplicate;

namespace Plinthos.Frame;

// The removal fade of deleted elements and the holder of the duplicate previews.
public partial class InGameManagerMB
{
    /// <summary>Name of the scene object under which duplicate previews hang.</summary>
    public const string DuplicatesHolderName = "Duplicates";

    private GameObject duplicatesHolder;

    /// <summary>The holder of the duplicate previews; made at the scene root on first need.</summary>
    public Transform DuplicatesTransform
    {
        get
        {
            var scene = GameObject?.Scene ?? SceneGraph.Current;
            if (duplicatesHolder == null || duplicatesHolder.IsDestroyed || duplicatesHolder.Scene != scene)
            {
                duplicatesHolder = scene.FindAll(DuplicatesHolderName).FirstOrDefault(g => g.Transform.Parent == null)
                    ?? new GameObject(DuplicatesHolderName, scene);
            }
            return duplicatesHolder.Transform;
        }
    }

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
