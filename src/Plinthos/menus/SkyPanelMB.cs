using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.Files;
using Plinthos.Model;
using Plinthos.Tools;
using Plinthos.UI;
using Plinthos.UI.Colour;
using Plinthos.UI.Sounds;

namespace Plinthos.Menus;

/// <summary>
/// The sky panel of the 3D world: nine preset skies and two colour buttons that open the colour picker on the
/// sky's top or bottom colour. The sky is the pair of the two sky handlers' colours, shown on the two buttons and
/// given to the sky material ("_SkyGradientTop", "_SkyGradientBottom"), which the scene draws.
/// </summary>
public sealed class SkyPanelMB : Behaviour
{
    public enum SkyType
    {
        Undefined = 0,
        PinkSky = 1,
        Blue1 = 2,
        Blue2 = 3,
        Red = 4,
        Blue3 = 5,
        Blue4 = 6,
        PurpleNight = 7,
        GreenNight = 8,
        BlackNight = 9,
    }

    public const SkyType DefaultSkyType = SkyType.Blue1;

    public const string SkyGradientTopProperty = "_SkyGradientTop";
    public const string SkyGradientBottomProperty = "_SkyGradientBottom";

    public Color PinkTopColor = new(0.93f, 0.45f, 0.66f, 1f), PinkBottomColor = new(1f, 0.84f, 0.78f, 1f);
    public Color Blue1TopColor = Constants.SkyTopDefaultColor, Blue1BottomColor = Constants.SkyBottomDefaultColor;
    public Color Blue2TopColor = new(0.10f, 0.55f, 0.85f, 1f), Blue2BottomColor = new(0.92f, 0.97f, 1f, 1f);
    public Color RedTopColor = new(0.55f, 0.10f, 0.16f, 1f), RedBottomColor = new(1f, 0.55f, 0.25f, 1f);
    public Color Blue3TopColor = new(0.02f, 0.20f, 0.55f, 1f), Blue3BottomColor = new(0.45f, 0.75f, 0.95f, 1f);
    public Color Blue4TopColor = new(0.36f, 0.62f, 0.82f, 1f), Blue4BottomColor = new(0.86f, 0.88f, 0.90f, 1f);
    public Color PurpleNightTopColor = new(0.08f, 0.02f, 0.20f, 1f), PurpleNightBottomColor = new(0.42f, 0.22f, 0.55f, 1f);
    public Color GreenNightTopColor = new(0.01f, 0.08f, 0.10f, 1f), GreenNightBottomColor = new(0.12f, 0.42f, 0.32f, 1f);
    public Color BlackNightTopColor = new(0f, 0f, 0.02f, 1f), BlackNightBottomColor = new(0.10f, 0.12f, 0.20f, 1f);

    /// <summary>The two colour buttons' pictures.</summary>
    public Image topColorImage, bottomColorImage;

    /// <summary>The sky material; its two gradient colours are the sky the scene draws.</summary>
    public Material skyMaterial = new(ShaderKind.Standard, "Sky");

    /// <summary>The scene's panel, or null.</summary>
    public static SkyPanelMB Current => SceneGraph.Current?.FindObjectsOfType<SkyPanelMB>(true).FirstOrDefault();

    protected override void Awake()
    {
        SkyTopColorPickerHandler.ColorChanged += SetTopSkyColorOnTheButton;
        SkyBottomColorPickerHandler.ColorChanged += SetBottomSkyColorOnTheButton;
        ShowOnButtons(ColorPickersManager.Instance.SkyTopColorPickerHandler.Color, ColorPickersManager.Instance.SkyBottomColorPickerHandler.Color);
    }

    protected override void OnDestroy()
    {
        SkyTopColorPickerHandler.ColorChanged -= SetTopSkyColorOnTheButton;
        SkyBottomColorPickerHandler.ColorChanged -= SetBottomSkyColorOnTheButton;
    }

    public void SetPinkSky() => SetSky(SkyType.PinkSky);
    public void SetBlue1Sky() => SetSky(SkyType.Blue1);
    public void SetBlue2Sky() => SetSky(SkyType.Blue2);
    public void SetRedSky() => SetSky(SkyType.Red);
    public void SetBlue3Sky() => SetSky(SkyType.Blue3);
    public void SetBlue4Sky() => SetSky(SkyType.Blue4);
    public void SetPurpleSky() => SetSky(SkyType.PurpleNight);
    public void SetGreenSky() => SetSky(SkyType.GreenNight);
    public void SetBlackNightSky() => SetSky(SkyType.BlackNight);

    /// <summary>A preset: both colours, then the picker opens on the top colour so the preset can be adjusted at once.</summary>
    public void SetSky(SkyType type)
    {
        SoundsController.Instance.PlaySound(SoundType3D.SelectTool, default, 1f);
        GetColors(type, out var top, out var bottom);
        SetColors(top, bottom);
    }

    /// <summary>A preset's two colours; Undefined and unknown values give the default preset's.</summary>
    public void GetColors(SkyType type, out Color top, out Color bottom)
    {
        (top, bottom) = type switch
        {
            SkyType.PinkSky => (PinkTopColor, PinkBottomColor),
            SkyType.Blue2 => (Blue2TopColor, Blue2BottomColor),
            SkyType.Red => (RedTopColor, RedBottomColor),
            SkyType.Blue3 => (Blue3TopColor, Blue3BottomColor),
            SkyType.Blue4 => (Blue4TopColor, Blue4BottomColor),
            SkyType.PurpleNight => (PurpleNightTopColor, PurpleNightBottomColor),
            SkyType.GreenNight => (GreenNightTopColor, GreenNightBottomColor),
            SkyType.BlackNight => (BlackNightTopColor, BlackNightBottomColor),
            _ => (Blue1TopColor, Blue1BottomColor),
        };
    }

    public void SetColors(Color top, Color bottom)
    {
        InitTopColor(top);
        InitBottomColor(bottom);
        SetTopSkyColor();
    }

    /// <summary>The top colour button: a click sound and the picker on the top colour.</summary>
    public void SetTopSkyColorButton()
    {
        SoundsController.Instance.PlaySound(SoundType3D.SelectTool, default, 1f);
        SetTopSkyColor();
    }

    public void SetBottomSkyColorButton()
    {
        SoundsController.Instance.PlaySound(SoundType3D.SelectTool, default, 1f);
        SetBottomSkyColor();
    }

    public void SetTopSkyColor() => ColorPickerOpenerCloser.Instance.OpenColorPickerForSkyTopColor();

    public void SetBottomSkyColor() => ColorPickerOpenerCloser.Instance.OpenColorPickerForSkyBottomColor();

    public void InitTopColor(Color color)
    {
        ColorPickersManager.Instance.SkyTopColorPickerHandler.Color = color;
        SetTopSkyColorOnTheButton(color);
    }

    public void InitBottomColor(Color color)
    {
        ColorPickersManager.Instance.SkyBottomColorPickerHandler.Color = color;
        SetBottomSkyColorOnTheButton(color);
    }

    /// <summary>The top button, the sky material and the drawn sky take the colour; the creation is marked changed.</summary>
    public void SetTopSkyColorOnTheButton(Color color)
    {
        if (topColorImage != null) topColorImage.Color = color.WithAlpha(1f);
        skyMaterial.SetColor(SkyGradientTopProperty, color);
        RenderSettings.SkyTopColor = color;
        DataSaver.Instance.SomethingHasChanged();
    }

    public void SetBottomSkyColorOnTheButton(Color color)
    {
        if (bottomColorImage != null) bottomColorImage.Color = color.WithAlpha(1f);
        skyMaterial.SetColor(SkyGradientBottomProperty, color);
        RenderSettings.SkyBottomColor = color;
        DataSaver.Instance.SomethingHasChanged();
    }

    /// <summary>A creation's sky is shown again when it is loaded; a file without sky data gives the default blue.</summary>
    public void LoadColors(SkyData skyData) => LoadSavedSky(skyData ?? new SkyData());

    public void LoadSavedSky(SkyData skyData)
    {
        InitTopColor(skyData.SkyTopColor);
        InitBottomColor(skyData.SkyBottomColor);
    }

    /// <summary>Shows a loaded creation's sky, through the scene's panel when there is one.</summary>
    public static void Apply(SkyData skyData)
    {
        var panel = Current;
        if (panel != null)
        {
            panel.LoadColors(skyData);
            return;
        }
        skyData ??= new SkyData();
        ColorPickersManager.Instance.SkyTopColorPickerHandler.Color = skyData.SkyTopColor;
        ColorPickersManager.Instance.SkyBottomColorPickerHandler.Color = skyData.SkyBottomColor;
        RenderSettings.SkyTopColor = skyData.SkyTopColor;
        RenderSettings.SkyBottomColor = skyData.SkyBottomColor;
    }

    /// <summary>The sky to save with the creation: the two handlers' colours.</summary>
    public static SkyData GetSkyData() => new()
    {
        SkyTopColor = ColorPickersManager.Instance.SkyTopColorPickerHandler.Color,
        SkyBottomColor = ColorPickersManager.Instance.SkyBottomColorPickerHandler.Color,
    };

    private void ShowOnButtons(Color top, Color bottom)
    {
        if (topColorImage != null) topColorImage.Color = top.WithAlpha(1f);
        if (bottomColorImage != null) bottomColorImage.Color = bottom.WithAlpha(1f);
    }
}
