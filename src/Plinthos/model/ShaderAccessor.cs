using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;

namespace Plinthos.Model;

/// <summary>What an element's outline is drawn from.</summary>
public struct ShaderParam
{
    public HighlightType HighlightType;
    /// <summary>The camera-space depth of the element (kept for the outline program; the window draws outlines at a fixed width on screen).</summary>
    public float Distance;
    /// <summary>The element's world scale.</summary>
    public Vector3 LossyScale;
    public Color ElementColor;
}

/// <summary>
/// Switches an element's materials to the outline of a highlight kind, and back. A textured material keeps its
/// texture program and takes the outline as a switch, so that its texture looks the same after the outline goes.
/// </summary>
public sealed class ShaderAccessor : MaterialAccessor<ShaderParam>
{
    private static readonly AppStatic<ShaderAccessor> instanceSlot = new();
    private static ShaderAccessor instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }
    private readonly Dictionary<HighlightType, ShaderKind> shaders = new();

    private ShaderAccessor()
    {
        foreach (var type in Enum.GetValues<HighlightType>())
            shaders[type] = type == HighlightType.NoHighlight ? ShaderKind.Standard : MaterialHelpers.LoadMaterial(MaterialHelpers.OutlineMaterial).Shader;
    }

    public static ShaderAccessor Instance => instance ??= new ShaderAccessor();

    public override ShaderParam Get(Material material) => throw new NotSupportedException("ShaderAccessor cannot read a material");

    public override bool Set(Material material, ShaderParam value)
    {
        if (material == null) return false;
        var type = value.HighlightType;
        if (!shaders.TryGetValue(type, out var shader)) throw new ArgumentOutOfRangeException(nameof(value), "highlightType not defined for " + type);
        bool on = type != HighlightType.NoHighlight;
        if (material.Shader == ShaderKind.TextureAndColor) material.Outline = on;
        else
        {
            material.Shader = shader;
            material.Outline = false;
        }
        material.SetColor(Material.OutlineColorProperty, GeneratedElementHighlighter.GetOutlineColor(type, value.ElementColor));
        material.SetFloat(Material.OutlineWidthProperty, GeneratedElementHighlighter.GetBaseWidth(type) * GeneratedElementHighlighter.GetSizeCoeff);
        material.SetFloat("_LossyScaleX", value.LossyScale.X);
        material.SetFloat("_LossyScaleY", value.LossyScale.Y);
        material.SetFloat("_LossyScaleZ", value.LossyScale.Z);
        return true;
    }

    public override void Reset(Material material)
    {
        if (material.Shader == ShaderKind.Outline) material.Shader = ShaderKind.Standard;
        material.Outline = false;
    }

    /// <summary>The highlight on every renderer of the object while selected, otherwise back to the normal program.</summary>
    public void Set(GameObject gameObject, bool isSelected, ShaderParam shaderParam)
    {
        if (gameObject == null)
        {
            Log.Error("gameobject parameter is null");
            return;
        }
        foreach (var renderer in gameObject.GetComponentsInChildren<MeshRenderer>(true))
        {
            foreach (var material in renderer.Materials)
            {
                if (isSelected) Set(material, shaderParam);
                else Reset(material);
            }
        }
    }
}
