using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Physics;
using Plinthos.Engine.Rendering;
using Plinthos.Frame;
using Plinthos.Parameters;

namespace Plinthos.Model;

// Sizes as the user sees them, colour shortcuts, see-through display, layers, shadows and collider.
public sealed partial class GeneratedElement
{
    /// <summary>The size shown to the user for a standard scale: the real size for special-sized shapes.</summary>
    public static Vector3 GetSizeValue(Vector3 standardScale, PrefabType prefabType)
    {
        if (PrefabHelpers.IsSpecialSized(prefabType))
            return standardScale * Constants.GridSizeCoeff * PrefabHelpers.GetShapeScale(prefabType) / 2f;
        return standardScale * Constants.GridSizeCoeff;
    }

    /// <summary>The inverse of <see cref="GetSizeValue"/>: a size typed by the user back to a standard scale.</summary>
    public static Vector3 GetSizeValueReverse(Vector3 value, PrefabType prefabType)
    {
        if (PrefabHelpers.IsSpecialSized(prefabType)) return value / PrefabHelpers.GetShapeScale(prefabType) * 2f;
        return value / Constants.GridSizeCoeff;
    }

    public Vector3 GetDisplayedSizeValue() => GetSizeValue(StandardWorldScale, PrefabType);

    public string GetDisplayedSize() => GetDisplayedSize(StandardWorldScale, PrefabType);

    /// <summary>"( 0.50m, 1.00m, 2.00m)", components of 0.2 or less with three decimals.</summary>
    public static string GetDisplayedSize(Vector3 standardScale, PrefabType prefabType) =>
        GraphicObjectsToString.VectorToString(GetSizeValue(standardScale, prefabType), "0.00m", true);

    // ---- colour shortcuts

    /// <summary>Stores the colour and shows it, with no invisible-shape check and no obstacle update.</summary>
    public void SetColor(Color color)
    {
        Color = color;
        if (MeshObject != null) ElementSceneObjects.SetColor(MeshObject, color);
    }

    public void SetGO2ToOpaque()
    {
        if (PrefabType == PrefabType.Invisible || MeshObject == null) return;
        ElementSceneObjects.SetColor(MeshObject, Color);
    }

    /// <summary>
    /// Shown see-through, the element displays the smaller of its alpha and <see cref="OpacityPercentage"/>;
    /// its stored colour keeps its own alpha. An element without its mesh object is broken and is removed.
    /// </summary>
    public void SetTransparency(bool shouldBeTransparent)
    {
        if (MeshObject == null)
        {
            Log.Error("Unexpected MeshObject is null in SetTransparency. It will be removed. element: " + id);
            SetElementAsRemovedDisconnectChildren(true, 0);
            return;
        }
        float alpha = shouldBeTransparent ? MathF.Min(Color.A, OpacityPercentage) : Color.A;
        ParametersUpdater.SetTransparency(alpha, false);
    }

    // ---- highlight

    /// <summary>The transparency pass, whatever the argument (a dragged element is highlighted and un-highlighted the same way).</summary>
    public void Highlight(bool shouldBeHighlighted) => Highlighter.SetHighlight(HighlightType.Selected);

    public void SetOutline() => Highlighter.SetOutline();

    public void ResetOutline() => Highlighter.ResetOutline();

    public void ShowLabel(bool isVisible) => LabelObject?.SetActive(isVisible);

    // ---- layers, shadows, collider

    /// <summary>The pivot and the mesh object with all its sub-objects take the layer; the children's pivots keep theirs.</summary>
    public void SetLayer(int layer)
    {
        if (PivotObject != null) PivotObject.Layer = layer;
        MeshObject?.SetLayerRecursively(layer);
    }

    public void SetLayerToGeneratedElements() => SetLayer(Store.GetLayerId(false));

    public void SetLayerToMovingGeneratedElements() => SetLayer(Constants.MovingGeneratedElementLayerId);

    public void SetLayerToHiddenLayer() => SetLayer(Constants.HiddenGeneratedElementLayerId);

    public void SetLayerToSpecific() => SetLayer(Constants.SpecificLayerId);

    public bool IsVisibleLayer() => PivotObject != null && visibleLayers.Contains(PivotObject.Layer);

    private static readonly AppStatic<bool> skipShadowErrorWasSent = new(false);

    /// <summary>
    /// Floors, the categories the camera hides when it enters them (walls ...) and every part of a building cast no
    /// shadow, so that a room is not dark inside; the user-guide model and the help world's elements always do.
    /// </summary>
    public bool SkipShadow()
    {
        if (IsUserGuidedElement || IsHelpElement || Store.ExistElement(id, false, true)) return false;
        if (Store.ExistElement(id, true, false))
            return skipShadowsAlso.Contains(CategoryType) || ModelEvents.CategoryCastsNoShadow?.Invoke(this) == true;
        if (!skipShadowErrorWasSent.Value)
        {
            skipShadowErrorWasSent.Value = true;
            Log.Error("Error in _errorWasSent_SkipShadow: Unexpected element " + id + " does not exist" + Store.GetMissingElementLogInfo(id));
        }
        return true;
    }

    // ---- category questions

    /// <summary>A head; with <paramref name="testChildrenToo"/>, also an element with a head anywhere below it.</summary>
    public bool IsHead(bool testChildrenToo)
    {
        if (CategoryType == CategoryType.Heads) return true;
        return testChildrenToo && Store.GetSelfAndAllSubElements(id, true).Any(e => e != this && e.CategoryType == CategoryType.Heads);
    }

    public bool IsLegOrArm() => CategoryType is CategoryType.LeftUpperLeg or CategoryType.RightUpperLeg or CategoryType.LeftUpperArm or CategoryType.RightUpperArm;

    public bool IsLeftLeg() => CategoryType == CategoryType.LeftUpperLeg;

    public bool IsRightArm() => CategoryType == CategoryType.RightUpperArm;

    public void SetIsAnimating() => isAnimating = true;

    public void ResetIsAnimating() => isAnimating = false;

    public void UpdateShadows()
    {
        if (IsInvisiblePrefab || isRemoved || MeshObject == null) return;
        bool cast = !SkipShadow();
        foreach (var renderer in MeshObject.GetComponentsInChildren<MeshRenderer>(true)) renderer.CastShadows = cast;
    }

    public void UpdateShadowsOfElementAndAllSubElements()
    {
        foreach (var element in Store.GetSelfAndAllSubElements(id, true)) element.UpdateShadows();
    }

    public void UpdateCollider(bool shouldActivate)
    {
        var collider = MeshObject?.GetComponent<Collider>();
        if (collider != null) collider.Enabled = shouldActivate;
    }
}
