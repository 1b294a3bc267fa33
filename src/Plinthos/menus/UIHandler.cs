using Plinthos.Engine.Core;
using System.Globalization;
using Plinthos.Engine.UI;

namespace Plinthos.Menus;

/// <summary>
/// The frame-rate counter: it measures the frames per second a few times a second (on the real clock) and,
/// while its texts show, writes the rate, the frame time and the number of elements made. The rule that
/// lowers the graphics quality on slow first frames reads its rate.
/// </summary>
public class UIHandler : BaseBehaviour
{
    public const string ReduceQualityAfter5sTimerName = "ReduceQualityAfter5s";
    public const string ReduceQualityAfter10sTimerName = "ReduceQualityAfter10s";

    private static readonly AppStatic<float> fps = new(0f);

    /// <summary>The last measured frame rate; 0 until the first measurement.</summary>
    public static float Fps { get => fps.Value; set => fps.Value = value; }

    /// <summary>Measurements per second.</summary>
    public float updateRateSeconds = 3f;
    public string formatedString = "{value} FPS";
    public string fpsText = "";
    public Text ImagePerSecondText, FrameTimeText, NbObjectGeneratedText, txtFps;

    private int frameCount;
    private float dt;
    private bool wasSent;
    private float shownFrameTime = -1f;
    private int shownElements = -1;

    protected override void OnCreated() => Fps = 0f;

    // The rate the user sees, even when a scripted session runs the app's clock at the target rate.
    protected override void Update() => Measure(Time.RealDeltaTime);

    /// <summary>One frame of that real duration in seconds.</summary>
    public void Measure(float frameSeconds)
    {
        frameCount++;
        dt += frameSeconds;
        if (updateRateSeconds == 0f) throw new ArgumentException("must not be 0", nameof(updateRateSeconds));
        if (dt > 1f / updateRateSeconds)
        {
            Fps = frameCount / dt;
            frameCount = 0;
            // Starting the next measurement from nothing: carrying the excess over would count it twice and read 30 frames a second as 27.
            dt = 0f;
            fpsText = formatedString.Replace("{value}", MathF.Round(Fps).ToString(CultureInfo.InvariantCulture));
            if (txtFps != null && txtFps.IsActiveAndEnabled) txtFps.Value = fpsText;
        }
        if (MathF.Abs(frameSeconds) > 0.0001f)
        {
            // The texts are written only while they show, and only when what they say changed.
            if (ImagePerSecondText == null || !ImagePerSecondText.IsActiveAndEnabled) return;
            int elements = Tools.Creation.ObjectGenerator.Instance.GeneratedElementCount;
            if (frameSeconds == shownFrameTime && elements == shownElements) return;
            shownFrameTime = frameSeconds;
            shownElements = elements;
            ImagePerSecondText.Value = ((int)MathF.Round(1f / frameSeconds)).ToString(CultureInfo.InvariantCulture) + " " + fpsText;
            if (FrameTimeText != null) FrameTimeText.Value = frameSeconds.ToString("0.000", CultureInfo.InvariantCulture);
            if (NbObjectGeneratedText != null) NbObjectGeneratedText.Value = elements.ToString(CultureInfo.InvariantCulture);
        }
        else if (!wasSent)
        {
            wasSent = true;
            Log.Info("Frame time is zero: the frame rate is not measured this frame");
        }
    }

    public void InvokeAfter5SecondReduceQualityIfLowPFS()
    {
        CancelTimer(ReduceQualityAfter5sTimerName);
        StartTimer(ReduceQualityAfter5sTimerName, 5f, ReduceQualityIfLowPFS);
    }

    public void InvokeAfter10SecondReduceQualityIfLowPFS()
    {
        CancelTimer(ReduceQualityAfter10sTimerName);
        StartTimer(ReduceQualityAfter10sTimerName, 10f, ReduceQualityIfLowPFS);
    }

    public void ReduceQualityIfLowPFS() => FpsOptimizer.Instance.ReduceQualityIfLowPFS();
}
