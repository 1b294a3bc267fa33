using System.Collections;
using System.Numerics;
using Plinthos.Engine.UI;
using Plinthos.UI;

namespace Plinthos.Frame;

/// <summary>
/// The loading screen: loads the main scene in the background with its activation held back, shows
/// the progress on a bar and turns the background's hue, then lets the main scene take over.
/// </summary>
public class LoadingController : BaseBehaviour
{
    /// <summary>Name of the scene loaded.</summary>
    public const string MainSceneName = "Main";

    /// <summary>Where the bar stops until the loaded scene takes over.</summary>
    public const float fakeNotYetDoneMax = 0.92f;

    /// <summary>The fill of the progress bar: its right edge is at the value.</summary>
    public RectTransform slider;

    /// <summary>The full-screen background whose hue turns.</summary>
    public Image BackgroundImage;

    private SceneLoadOperation async;
    private HueColorRainbower hueColorRainbower;
    private float sliderValue;

    /// <summary>The pending load.</summary>
    public SceneLoadOperation Async => async;

    /// <summary>The background's hue walker.</summary>
    public HueColorRainbower HueColorRainbower => hueColorRainbower;

    /// <summary>The bar's value, 0 to 1.</summary>
    public float SliderValue
    {
        get => sliderValue;
        set
        {
            sliderValue = Math.Clamp(value, 0f, 1f);
            if (slider != null) slider.AnchorMax = new Vector2(sliderValue, slider.AnchorMax.Y);
        }
    }

    protected override void Start()
    {
        hueColorRainbower = new HueColorRainbower(200);
        LoadScreen();
    }

    /// <summary>Starts loading the main scene.</summary>
    public void LoadScreen() => StartRoutine(LoadNewScene(), "LoadNewScene");

    private IEnumerator LoadNewScene()
    {
        async = PlinthosApp.LoadSceneAsync(MainSceneName);
        async.AllowSceneActivation = false;
        while (!async.IsDone)
        {
            SliderValue = fakeNotYetDoneMax * async.Progress;
            AdvanceBackground();
            if (async.Progress >= SceneLoadOperation.LoadedProgress)
            {
                SliderValue = fakeNotYetDoneMax;
                async.AllowSceneActivation = true;
            }
            yield return null;
        }
    }

    protected override void Update() => AdvanceBackground();

    private void AdvanceBackground()
    {
        if (hueColorRainbower == null) return;
        var color = hueColorRainbower.Advance();
        if (BackgroundImage != null) BackgroundImage.Color = color;
    }
}
