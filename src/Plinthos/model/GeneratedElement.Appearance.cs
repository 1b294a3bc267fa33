using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Physics;
using Plinthos.Engine.Rendering;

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

    /// <summary>Outlines the element; its category label, when it has one, takes its selected colours.</summary>
    public void SetOutline()
    {
        UpdateLabelOutlineColor(true);
        Highlighter.SetOutline();
        UpdateLabelBackgroundColor(true);
    }

    /// <summary>Takes the element's outline off; its label goes back to its unselected colours.</summary>
    public void ResetOutline()
    {
        UpdateLabelOutlineColor(false);
        Highlighter.ResetOutline();
        UpdateLabelBackgroundColor(false);
    }

    // ---- the category label's colours

    /// <summary>The label's background, unselected and selected.</summary>
    public static readonly Color LabelBGColor_NotSelected = new(0.12f, 0.12f, 0.12f, 0.8f);
    public static readonly Color LabelBGColor_Selected = new(0f, 0.62f, 0.76f, 0.95f);
    /// <summary>The outline of the selected element's label; a top element's label is outlined pure blue.</summary>
    public static readonly Color LabelOutlineColor_Selected = new(1f, 0.922f, 0.016f, 1f);
    public static readonly Color TopElementLabelOutlineColor = new(0f, 0f, 1f, 1f);

    private bool HasLabel => LabelObject != null && !LabelObject.IsDestroyed;

    /// <summary>The label's frame is its outline: blue for a top element, else yellow when selected or the element's own colour.</summary>
    public void UpdateLabelOutlineColor(bool isSelected)
    {
        if (!HasLabel) return;
        var outline = LabelObject.GetComponent<Engine.UI.Image>();
        if (outline == null) Log.Error("Unexpected Outline is null for element " + id);
        else outline.Color = GetLabelOutlineColor(isSelected);
    }

    public Color GetLabelOutlineColor(bool isSelected)
    {
        if (IsATrunkElement()) return TopElementLabelOutlineColor;
        if (isSelected) return LabelOutlineColor_Selected;
        return new Color(Color.R, Color.G, Color.B, 1f);
    }

    /// <summary>The label's background (its first child) in its selected or unselected colour.</summary>
    public void UpdateLabelBackgroundColor(bool isSelected)
    {
        if (!HasLabel) return;
        var background = LabelObject.Transform.ChildCount > 0 ? LabelObject.Transform.GetChild(0).GameObject.GetComponent<Engine.UI.Image>() : null;
        if (background == null) Log.Error("image is null");
        else background.Color = isSelected ? LabelBGColor_Selected : LabelBGColor_NotSelected;
    }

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
    /// shadow, so that a room is not dark inside; the user-guide model, the help world's elements and whatever is
    /// made while a help lesson's first state loads always do. An element the store does not know casts none.
    /// </summary>
    public bool SkipShadow()
    {
        if (IsUserGuidedElement || IsHelpElement || Store.ExistElement(id, false, true) || ModelEvents.IsLoadingHelpFirstState?.Invoke() == true)
            return false;
        if (Store.ExistElement(id, true, false))
            return IsAutoHidable() || CategoryTypes.Includes(SkipShadowsAlso, CategoryType) || IsPartOfABuilding();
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

    public bool IsLegOrArm() => LegsAndArmsCategories.Contains(CategoryType);

    public bool IsLeftLeg() => CategoryType == CategoryType.LeftUpperLeg;

    public bool IsRightArm() => CategoryType == CategoryType.RightUpperArm;

    public void SetIsAnimating() => isAnimating = true;

    public void ResetIsAnimating() => isAnimating = false;

    public void UpdateShadows()
    {
        if (IsInvisiblePrefab || isRemoved || MeshObject == null) return;
        bool cast = !SkipShadow();
        var renderers = ElementSceneObjects.TakeRenderers(MeshObject);
        foreach (var renderer in renderers) renderer.CastShadows = cast;
        ElementSceneObjects.GiveBack(renderers);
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
