using Plinthos.Engine.Mathematics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;

namespace Plinthos.Frame.Scene;

/// <summary>
/// Three directional lights on a rig that the lights panel turns, and the ambient light: a key light from
/// the upper left, a weaker fill from the right and a back light (off by default), so that every face of a
/// cube reads differently; and the sky colours.
/// </summary>
public static class LightsBuilder
{
    public const string LightsName = "Lights";

    /// <summary>Ambient fill; the drawing scales it down to a soft fill, so full white reads as soft.</summary>
    public static readonly Color AmbientColor = new(1f, 1f, 1f, 1f);

    public static GameObject Build(SceneGraph scene)
    {
        var lights = new GameObject(LightsName, scene);
        // The rig stands at the panel's default orientation; each light keeps its own direction in the world
        // there, so that turning the rig turns all three together.
        lights.Transform.LocalRotation = QuaternionX.Euler(-Menus.LightsSettingsMB.DefaultVerticalAngle, Menus.LightsSettingsMB.DefaultHorizontalAngle, 0f);
        // A light shines along its forward axis: pitch down, then turn about the vertical.
        // Seen from the default camera, a cube's top, front and right faces each take a different shade.
        AddLight(lights, "KeyLight", 50f, 35f, Menus.LightsSettingsMB.DefaultLight1Intensity, new Color(1f, 0.98f, 0.94f, 1f), LightShadows.Soft);
        // The fill's colour carries its softness, so that the panel's default intensity of 1 gives a gentle fill.
        AddLight(lights, "FillLight", 25f, -110f, Menus.LightsSettingsMB.DefaultLight2Intensity, new Color(0.41f, 0.43f, 0.45f, 1f), LightShadows.None);
        AddLight(lights, "BackLight", 35f, 190f, 0.35f, Color.White, LightShadows.None);

        RenderSettings.AmbientLight = AmbientColor;
        RenderSettings.SkyTopColor = Constants.SkyTopDefaultColor;
        RenderSettings.SkyBottomColor = Constants.SkyBottomDefaultColor;
        return lights;
    }

    private static void AddLight(GameObject parent, string name, float pitch, float yaw, float intensity, Color color, LightShadows shadows)
    {
        var go = new GameObject(name, parent.Transform);
        go.Transform.Rotation = QuaternionX.Euler(pitch, yaw, 0f);
        var light = go.AddComponent<Light>();
        light.Intensity = intensity;
        light.Color = color;
        light.Shadows = shadows;
        light.ShadowStrength = 0.6f;
    }
}
