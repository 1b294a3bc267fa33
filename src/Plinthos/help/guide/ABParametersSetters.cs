using Plinthos.Engine.Core;
using Plinthos.Model;

namespace Plinthos.Help.Guide;

/// <summary>
/// Gives a guide element the look it starts its automatic build with: a copy of its duplication source (angle,
/// size, colour, shape), or small and unrotated. Every element is looked up in the guide model, never in the
/// user's creation.
/// </summary>
public sealed class ABParametersSetters
{
    private static readonly AppStatic<ABParametersSetters> instanceSlot = new();
    private static ABParametersSetters instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static ABParametersSetters Instance => instance ??= new ABParametersSetters();

    private ABParametersSetters() => CreationLog.Singleton(this);

    private static GeneratedElementsManager Store => GeneratedElementsManager.Instance;

    private static Dictionary<int, GeneratedElement> GuideStore => Store.UserGuideElements;

    /// <summary>The start look: the source's, or unrotated at the small default size.</summary>
    public void SetParameters(bool useSource, GeneratedElement element, GeneratedElement source)
    {
        if (element?.PivotObject == null || element.MeshObject == null) return;
        if (useSource && source?.PivotObject != null && source.MeshObject != null)
        {
            element.PivotObject.Transform.Rotation = source.PivotObject.Transform.Rotation;
            element.MeshObject.Transform.LocalScale = source.MeshObject.Transform.LocalScale;
            Store.SetColorOnElement(element.id, source.Color.WithAlpha(0f), false, false, true);
            element.ParametersUpdater.SetPrefab(source.PrefabType, false, false, source.ModelName);
            return;
        }
        element.PivotObject.Transform.Rotation = System.Numerics.Quaternion.Identity;
        element.MeshObject.Transform.LocalScale = Constants.DefaultSizeV3;
    }

    /// <summary>The element's own colour, fully shown; false when the element is not in the guide model.</summary>
    public bool SetRealColor(GeneratedElement element)
    {
        if (element == null || !GuideStore.ContainsKey(element.id) || !Store.SetColorOnElement(element.id, element.Color.WithAlpha(1f), false, false, true)) return false;
        element.UpdateShadows();
        return true;
    }

    /// <summary>The element's own shape again when it started as another; true when it changed.</summary>
    public bool SetRealShape(GeneratedElement element, PrefabType startShape)
    {
        if (element == null || startShape == element.PrefabType) return false;
        element.ParametersUpdater.SetPrefab(element.PrefabType, false, false, element.ModelName);
        return true;
    }

    public void SetParametersToElementAndChildrenAtCurrentIndex(int stepIndex, GeneratedElement source, bool useSource, bool duplicateChildren)
    {
        var element = ABPrepareTerminate.Instance.GetElement(stepIndex);
        if (element == null) return;
        SetParametersToElementAndChildren(element, source, useSource, duplicateChildren, useSource && duplicateChildren);
    }

    public void SetParametersToElementAndChildren(GeneratedElement element, GeneratedElement source, bool useSource, bool duplicateChildren, bool setPosition)
    {
        var colorFrom = useSource && source != null ? source : element;
        Store.SetColorOnElement(element.id, colorFrom.Color, false, false, true);
        if (!useSource || source?.PivotObject == null || element.PivotObject == null) return;
        if (setPosition) element.PivotObject.Transform.Position = source.MeshObject.Transform.Position;
        element.PivotObject.Transform.Rotation = source.PivotObject.Transform.Rotation;
        var scale = source.MeshObject.Transform.LocalScale;
        if (float.IsNaN(scale.X) || float.IsNaN(scale.Y) || float.IsNaN(scale.Z)) Log.Error("size is Nan: " + scale);
        else element.MeshObject.Transform.LocalScale = scale;
        if (duplicateChildren) SetParametersToChildren(element, source);
    }

    /// <summary>The children of a copied element take the look of the source's children, pair by pair in store order.</summary>
    public void SetParametersToChildren(GeneratedElement element, GeneratedElement source)
    {
        var children = Children(element.id);
        var sourceChildren = Children(source.id);
        if (children.Count != sourceChildren.Count)
        {
            Log.Error("Number of children is not the same: currentElementChildren.Count: " + children.Count + " duplicationSourceChildren.Count: "
                + sourceChildren.Count + " for element: " + element.id + " duplicate source: " + source.id);
            return;
        }
        for (int i = 0; i < children.Count; i++) SetParametersToElementAndChildren(children[i], sourceChildren[i], true, true, true);
    }

    private static List<GeneratedElement> Children(int parentId) =>
        GuideStore.Values.Where(e => !e.isRemoved && e.ParentId == parentId).ToList();
}
