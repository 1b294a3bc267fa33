using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;

namespace Plinthos.Core;

/// <summary>
/// Measures the screen every frame and publishes what the whole app reads of its shape: landscape or not,
/// the width-to-height ratio, whether either changed since the previous frame, and the average side used
/// to turn pixel distances into screen-independent amounts. Parts of the interface that follow the screen's
/// shape listen to <see cref="OrientationChanged"/> and <see cref="RatioChanged"/>.
/// </summary>
public class ScreenOrientationC : BaseBehaviour
{
    /// <summary>Smallest change of the ratio that counts as a change.</summary>
    public const float RatioChangeThreshold = 0.01f;

    private static readonly AppStatic<bool> isLandscape = new(false);
    private static readonly AppStatic<float> screenRatio = new(0f);
    private static readonly AppStatic<bool> screenOrientationAsChanged = new(true);
    private static readonly AppStatic<bool> screenRatioHasChanged = new(true);
    private static readonly AppStatic<int> screenSideAverageSize = new(0);
    private static readonly AppStatic<Action> orientationChanged = new(null);
    private static readonly AppStatic<Action> ratioChanged = new(null);

    private bool previousImageIsPaysage;
    private float previousRatio;

    /// <summary>Height below width at the last measurement (a square screen counts as portrait).</summary>
    public static bool IsLandscape { get => isLandscape.Value; private set => isLandscape.Value = value; }

    public static bool IsPortrait => !IsLandscape;

    /// <summary>Width / height at the last measurement.</summary>
    public static float ScreenRatio { get => screenRatio.Value; private set => screenRatio.Value = value; }

    /// <summary>The landscape flag differs from the previous frame's; true before the first measurement.</summary>
    public static bool ScreenOrientationAsChanged { get => screenOrientationAsChanged.Value; set => screenOrientationAsChanged.Value = value; }

    /// <summary>The ratio moved by 0.01 or more since the previous frame; true before the first measurement.</summary>
    public static bool ScreenRatioHasChanged { get => screenRatioHasChanged.Value; set => screenRatioHasChanged.Value = value; }

    /// <summary>(width + height) / 2 in pixels, integer division; computed on the spot when not yet known.</summary>
    public static int ScreenSideAverageSize
    {
        get
        {
            if (screenSideAverageSize.Value == 0) ComputeScreenSideAverageSize();
            return screenSideAverageSize.Value;
        }
    }

    /// <summary>Raised in the frame the orientation changed.</summary>
    public static event Action OrientationChanged
    {
        add => orientationChanged.Value += value;
        remove => orientationChanged.Value -= value;
    }

    /// <summary>Raised in the frame the ratio changed.</summary>
    public static event Action RatioChanged
    {
        add => ratioChanged.Value += value;
        remove => ratioChanged.Value -= value;
    }

    /// <summary>Recomputes the average side; a result of 0 is logged with the screen's size.</summary>
    public static void ComputeScreenSideAverageSize()
    {
        int size = (Screen.Width + Screen.Height) / 2;
        screenSideAverageSize.Value = size;
        if (size == 0) Log.Error("ScreenSideAverageSize is 0. Screen.width: " + Screen.Width + " Screen.height: " + Screen.Height);
    }

    protected override void OnCreated()
    {
        ComputeScreenSideAverageSize();
        CheckScreenChange();
    }

    protected override void Update()
    {
        CheckScreenChange();
        if (ScreenOrientationAsChanged) orientationChanged.Value?.Invoke();
        if (ScreenRatioHasChanged) ratioChanged.Value?.Invoke();
    }

    /// <summary>One measurement of the screen.</summary>
    public void CheckScreenChange()
    {
        int width = Screen.Width, height = Screen.Height;
        if (width == 0) throw new InvalidOperationException("screen width is null");
        if (height == 0) throw new InvalidOperationException("screen height is null");
        IsLandscape = height < width;
        ScreenRatio = width / (float)height;
        ComputeScreenSideAverageSize();
        if (screenSideAverageSize.Value == 0) Log.Error("screen size = 0");
        ScreenOrientationAsChanged = IsLandscape != previousImageIsPaysage;
        ScreenRatioHasChanged = !(MathF.Abs(ScreenRatio - previousRatio) < RatioChangeThreshold);
        previousImageIsPaysage = IsLandscape;
        previousRatio = ScreenRatio;
    }
}
