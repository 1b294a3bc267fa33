using System.Numerics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.Menus;

namespace Plinthos.Frame.Scene;

/// <summary>
/// The sky panel ("SkyColorsPanel", shown in the 3D world only): along the bottom edge, right of the camera buttons, the two colour buttons
/// (the sky's top and bottom colours, which open the colour picker) and the nine preset skies as small swatches,
/// each showing its top colour over its bottom colour.
/// </summary>
public static class SkyPanelBuilder
{
    public const string TopColorButtonName = "SkyTopColorButton";
    public const string BottomColorButtonName = "SkyBottomColorButton";

    /// <summary>The preset buttons' names, in the order of <see cref="SkyPanelMB.SkyType"/> from PinkSky.</summary>
    public static readonly string[] PresetButtonNames =
        { "PinkSkyButton", "Blue1SkyButton", "Blue2SkyButton", "RedSkyButton", "Blue3SkyButton", "Blue4SkyButton", "PurpleNightSkyButton", "GreenNightSkyButton", "BlackNightSkyButton" };

    /// <summary>Canvas units from the bottom edge that the sky row takes, its margin above included: panels opened in the world stay above it.</summary>
    public const float BandHeight = UiKit.ButtonSide * (0.1f * 4f + 0.42f * 2f);

    public static void Build(SceneGraph scene)
    {
        var holder = scene.FindAll(FieldNames.SkyColorsPanel).FirstOrDefault();
        if (holder == null) return;
        // Over the lights panel, which it opens beside.
        holder.Transform.SetAsLastSibling();
        var sky = holder.AddComponent<SkyPanelMB>();
        float side = UiKit.ButtonSide, margin = side * 0.1f;
        float big = side * 0.7f, small = side * 0.42f;
        // The row starts right of the two columns of camera buttons in the bottom-left corner.
        float x = side * 2f + margin * 4f, y = margin + (small * 2f + margin - big) * 0.5f;
        sky.topColorImage = ColourButton(holder.Transform, TopColorButtonName, new Vector2(x, y), big, () => sky.SetTopSkyColorButton());
        x += big + margin;
        sky.bottomColorImage = ColourButton(holder.Transform, BottomColorButtonName, new Vector2(x, y), big, () => sky.SetBottomSkyColorButton());
        x += big + margin * 2f;
        for (int i = 0; i < PresetButtonNames.Length; i++)
        {
            var type = (SkyPanelMB.SkyType)(i + 1);
            sky.GetColors(type, out var top, out var bottom);
            int column = i % 5, row = i / 5;
            var rect = UiKit.Placed(holder.Transform, PresetButtonNames[i], new Vector2(0f, 0f), new Vector2(0f, 0f),
                new Vector2(x + column * (small + margin), margin + (1 - row) * (small + margin)), new Vector2(small, small));
            var lower = rect.GameObject.AddComponent<Image>();
            lower.Color = bottom;
            lower.RoundedCorners = true;
            var upper = UiKit.Placed(rect.Transform, PresetButtonNames[i] + "Top", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(small, small * 0.5f));
            var upperImage = upper.GameObject.AddComponent<Image>();
            upperImage.Color = top;
            upperImage.RaycastTarget = false;
            var button = rect.GameObject.AddComponent<Button>();
            button.TargetGraphic = lower;
            button.OnClick.AddListener(() => sky.SetSky(type));
        }
    }

    private static Image ColourButton(Transform parent, string name, Vector2 position, float size, Action onClick)
    {
        var rect = UiKit.Placed(parent, name, new Vector2(0f, 0f), new Vector2(0f, 0f), position, new Vector2(size, size));
        var frame = rect.GameObject.AddComponent<Image>();
        frame.Color = UiKit.ButtonBackground;
        frame.RoundedCorners = true;
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = frame;
        button.OnClick.AddListener(onClick);
        var inner = UiKit.Placed(rect.Transform, name + "Colour", new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(size * 0.7f, size * 0.7f));
        var swatch = inner.GameObject.AddComponent<Image>();
        swatch.RoundedCorners = true;
        swatch.RaycastTarget = false;
        return swatch;
    }
}
