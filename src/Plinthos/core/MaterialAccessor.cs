using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;

namespace Plinthos.Core;

/// <summary>
/// One way to read, write and reset one property of a material, on a material, on a renderer (its first material)
/// or on an object (its own renderer, or else every renderer among its children).
/// </summary>
public abstract class MaterialAccessor<T>
{
    public abstract T Get(Material material);

    /// <summary>Writes the value; false when nothing was written.</summary>
    public abstract bool Set(Material material, T value);

    /// <summary>Puts the property back to its neutral value.</summary>
    public abstract void Reset(Material material);

    /// <summary>Writes to the renderer's first material; false when there is no renderer or no material.</summary>
    public virtual bool Set(MeshRenderer meshRenderer, T value)
    {
        var material = meshRenderer?.Material;
        return material != null && Set(material, value);
    }

    /// <summary>The renderer-level write on each of the object's renderers; false only for a missing object.</summary>
    public bool Set(GameObject gameObject, T value)
    {
        if (gameObject == null)
        {
            Log.Error("At start of Set: gameObject is null");
            return false;
        }
        MeshHelpers.DoOnMeshRenderer(gameObject, renderer => Set(renderer, value));
        return true;
    }

    /// <summary>The material-level reset on the first material of each of the object's renderers.</summary>
    public void Reset(GameObject gameObject)
    {
        if (gameObject == null)
        {
            Log.Error("At start of Reset: gameobject is null");
            return;
        }
        MeshHelpers.DoOnMeshRenderer(gameObject, renderer =>
        {
            if (renderer.Material != null) Reset(renderer.Material);
        });
    }
}

/// <summary>The main colour: an unchanged colour writes nothing; a new one clears the gloss and picks the drawing mode from its alpha.</summary>
public sealed class ColorAccessor : MaterialAccessor<Color>
{
    /// <summary>Components closer than this count as equal.</summary>
    public const float Tolerance = 0.0001f;

    private static readonly AppStatic<ColorAccessor> instanceSlot = new();
    private static ColorAccessor instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static ColorAccessor Instance => instance ??= new ColorAccessor();

    public override Color Get(Material material) => material.Color;

    public override bool Set(Material material, Color value)
    {
        if (material == null) return false;
        var c = material.Color;
        if (MathF.Abs(c.R - value.R) < Tolerance && MathF.Abs(c.G - value.G) < Tolerance && MathF.Abs(c.B - value.B) < Tolerance
            && MathF.Abs(c.A - value.A) < Tolerance) return false;
        material.Color = value;
        material.SetFloat("_Glossiness", 0f);
        RenderingModeSetter.SetTransparencyMode(material, value.A);
        return true;
    }

    public override void Reset(Material material) => material.Color = Color.Black;
}

/// <summary>
/// The user-guide overlay's colour. On a renderer, the renderer first takes its own copy of the overlay material,
/// so that each overlaid element keeps its colour.
/// </summary>
public sealed class OverlayColorAccessor : MaterialAccessor<Color>
{
    private static readonly AppStatic<OverlayColorAccessor> instanceSlot_ = new();
    private static OverlayColorAccessor instance { get => instanceSlot_.Value; set => instanceSlot_.Value = value; }
    private static readonly AppStatic<Material> overlayMaterial = new(null);

    public static OverlayColorAccessor Instance => instance ??= new OverlayColorAccessor();

    /// <summary>The overlay material the editor frame sets; a see-through white one until it does.</summary>
    public static Material OverlayMaterial
    {
        get => overlayMaterial.Value ??= MaterialHelpers.LoadMaterial(MaterialHelpers.UserGuideOverlayMaterial);
        set => overlayMaterial.Value = value;
    }

    public override Color Get(Material material) => material.Color;

    public override bool Set(Material material, Color value)
    {
        if (material == null) return false;
        material.SetColor(Material.MainColorProperty, value);
        RenderingModeSetter.SetTransparencyMode(material, value.A);
        return true;
    }

    public override bool Set(MeshRenderer meshRenderer, Color value)
    {
        if (meshRenderer == null) return false;
        var source = OverlayMaterial;
        if (meshRenderer.Material == null || meshRenderer.Material.Name != source.Name) meshRenderer.Material = new Material(source);
        return Set(meshRenderer.Material, value);
    }

    public override void Reset(Material material) => material.Color = Color.Black;
}

/// <summary>The main colour's alpha alone; each user makes its own.</summary>
public sealed class TransparencyAccessor : MaterialAccessor<float>
{
    public override float Get(Material material) => material.Color.A;

    public override bool Set(Material material, float value)
    {
        if (material == null || material.Color.A == value) return false;
        material.Color = material.Color.WithAlpha(value);
        RenderingModeSetter.SetTransparencyMode(material, value);
        return true;
    }

    public override void Reset(Material material) => throw new NotSupportedException("TransparencyAccessor cannot reset a material");
}

/// <summary>Material resources by path.</summary>
public static class MaterialHelpers
{
    /// <summary>The outline program's material.</summary>
    public const string OutlineMaterial = "ShadersReferences/CustomCamIndepMaterial";

    /// <summary>The user-guide overlay's material.</summary>
    public const string UserGuideOverlayMaterial = "ShadersReferences/UserGuideOverlayMaterial";

    private static readonly Dictionary<string, Func<Material>> builtIn = new()
    {
        [OutlineMaterial] = () => new Material(ShaderKind.Outline, OutlineMaterial),
        [UserGuideOverlayMaterial] = () => WithMode(new Material(UserGuideOverlayMaterial) { Color = new Color(1f, 1f, 1f, 0.6f) }),
    };

    /// <summary>A new material of the resource at the path; an unknown path raises "material is not set. Location was " + path.</summary>
    public static Material LoadMaterial(string location)
    {
        if (location != null && builtIn.TryGetValue(location, out var make))
            return make();
        Log.Error("material is not set. Location was " + location);
        throw new InvalidOperationException("material is not set. Location was " + location);
    }

    private static Material WithMode(Material material)
    {
        RenderingModeSetter.SetTransparencyMode(material, material.Color.A);
        return material;
    }
}
