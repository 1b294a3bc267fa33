using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Model;

namespace Plinthos.Play;

/// <summary>Shows a key pose opaque, or faint with its alpha lowered to a ceiling.</summary>
public sealed class AnimElementsDisplayer
{
    private static readonly AppStatic<AnimElementsDisplayer> instanceSlot = new();
    private static AnimElementsDisplayer instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static AnimElementsDisplayer Instance => instance ??= new AnimElementsDisplayer();

    private AnimElementsDisplayer() => CreationLog.Singleton(this);

    /// <summary>The animator's panel.</summary>
    public AnimatorControllerMB AnimatorControllerMB => AnimatorManager.Instance.AnimatorControllerMB;

    public void DisplayOpaque(GeneratedElement element)
    {
        if (element?.PivotObject == null) return;
        element.PivotObject.SetActive(true);
        if (element.MeshObject != null) ElementSceneObjects.SetColor(element.MeshObject, element.Color);
    }

    /// <summary>Shown with the element's own colour, its alpha lowered to <paramref name="maxAlpha"/> when higher.</summary>
    public void DisplayTransparent(GeneratedElement element, float maxAlpha)
    {
        if (element?.PivotObject == null) return;
        element.PivotObject.SetActive(true);
        var c = element.Color;
        if (element.MeshObject != null) ElementSceneObjects.SetColor(element.MeshObject, new Color(c.R, c.G, c.B, MathF.Min(c.A, maxAlpha)));
    }

    public void Hide(GeneratedElement element) => element?.PivotObject?.SetActive(false);
}
