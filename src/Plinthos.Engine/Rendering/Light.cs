using System.Numerics;
using Plinthos.Engine.Scene;

namespace Plinthos.Engine.Rendering;

/// <summary>
/// A directional light shining along its object's forward axis (+Z of its node, in the left-handed world frame).
/// The window lights the scene with the first three enabled lights plus <see cref="RenderSettings.AmbientLight"/>.
/// </summary>
public sealed class Light : Behaviour, ICloneableComponent
{
    /// <summary>Colour of the light (multiplied by the intensity).</summary>
    public Color Color { get => colorValue; set { if (colorValue == value) return; colorValue = value; SceneChanges.Bump(); } }
    private Color colorValue = Color.White;

    /// <summary>Brightness; 1 is the normal strength, 0 gives no light.</summary>
    public float Intensity { get => intensityValue; set { if (intensityValue == value) return; intensityValue = value; SceneChanges.Bump(); } }
    private float intensityValue = 1f;

    /// <summary>Shadow kind.</summary>
    public LightShadows Shadows { get => shadowsValue; set { if (shadowsValue == value) return; shadowsValue = value; SceneChanges.Bump(); } }
    private LightShadows shadowsValue = LightShadows.None;

    /// <summary>How dark the shadows are, 0..1.</summary>
    public float ShadowStrength { get => shadowStrengthValue; set { if (shadowStrengthValue == value) return; shadowStrengthValue = value; SceneChanges.Bump(); } }
    private float shadowStrengthValue = 1f;

    /// <summary>World direction the light travels in (unit length).</summary>
    public Vector3 Direction => Transform?.Forward ?? Vector3.UnitZ;

    public Component CloneComponent() =>
        new Light { Color = Color, Intensity = Intensity, Shadows = Shadows, ShadowStrength = ShadowStrength, Enabled = Enabled };
}
