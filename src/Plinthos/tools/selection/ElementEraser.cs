using Plinthos.Engine.Core;
using Plinthos.Engine.Scene;
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.Parameters.Shapes;
using Plinthos.Tools.Creation;
using Plinthos.CameraControl;

namespace Plinthos.Tools;

/// <summary>
/// Empties the scene of elements when everything is re-initialised: every element of the three stores and
/// every stray object under the element roots goes back to the pool, and ids start again from 1.
/// </summary>
public sealed class ElementEraser
{
    private static readonly AppStatic<ElementEraser> instanceSlot = new();
    private static ElementEraser instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static ElementEraser Instance => instance ??= new ElementEraser();

    private ElementEraser() => CreationLog.Singleton(this);

    /// <summary>Removes every element of every store for real, and whatever else hangs under the element roots.</summary>
    public void ClearAllGeneratedElementsAndTransforms()
    {
        var store = GeneratedElementsManager.Instance;
        var pooler = GOPooler.Instance;
        // Newest first: the objects leave the ends of their parents' child lists, so a large creation empties in
        // one pass instead of moving every remaining child at each removal.
        foreach (var elements in new[] { store.GeneratedElementsDirectAccess, store.HelpAnimationsElements, store.UserGuideElements })
        {
            var list = elements.Values.ToList();
            for (int i = list.Count - 1; i >= 0; i--) pooler.Recycle(list[i]);
        }

        var root = GetObjectHelper.Instance.generatedElementsTransform;
        if (root != null)
        {
            var children = root.Children.ToList();
            for (int i = children.Count - 1; i >= 0; i--)
            {
                var child = children[i];
                // The create tool's preview lives here and is reused after the reset: losing it would be a fault.
                if (child.GameObject.Name == Prefab.AimingPrefabName)
                {
                    Log.Error("AimingPrefab field should not be removed");
                    continue;
                }
                pooler.Recycle(child.GameObject, PrefabType.Undefined);
            }
        }
        ClearUserGuideGOs();
        store.ClearAllGeneratedElements();
    }

    /// <summary>Empties the user-guide holder.</summary>
    public void ClearUserGuideGOs()
    {
        var root = GeneratedElementsTransformGetter.Instance.UserGuideTransform;
        // Recycling moves each child out of the holder: list them first.
        var children = root.Children.ToList();
        for (int i = children.Count - 1; i >= 0; i--) GOPooler.Instance.Recycle(children[i].GameObject, PrefabType.Undefined);
    }
}
