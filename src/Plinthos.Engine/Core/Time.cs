namespace Plinthos.Engine.Core;

/// <summary>The loop's clock, in seconds. The loop owns it, so tests choose the frame time.</summary>
public static class Time
{
    /// <summary>Scaled seconds since the app started.</summary>
    private static readonly AppStatic<float> secondsSlot = new();
    public static float Seconds { get => secondsSlot.Value; internal set => secondsSlot.Value = value; }
    /// <summary>Unscaled seconds since the app started.</summary>
    private static readonly AppStatic<float> unscaledTimeSlot = new();
    public static float UnscaledTime { get => unscaledTimeSlot.Value; internal set => unscaledTimeSlot.Value = value; }
    /// <summary>Scaled seconds of the current frame (the fixed step inside a physics call).</summary>
    private static readonly AppStatic<float> deltaTimeSlot = new();
    public static float DeltaTime { get => deltaTimeSlot.Value; internal set => deltaTimeSlot.Value = value; }
    /// <summary>Unscaled seconds of the current frame.</summary>
    private static readonly AppStatic<float> unscaledDeltaTimeSlot = new();
    public static float UnscaledDeltaTime { get => unscaledDeltaTimeSlot.Value; internal set => unscaledDeltaTimeSlot.Value = value; }
    /// <summary>
    /// Seconds the frame really took on the wall clock, as the window measured it: the unscaled frame time, unless
    /// the window runs the loop on a fixed clock (a scripted session plays at the target rate whatever the machine).
    /// </summary>
    private static readonly AppStatic<float> realDeltaTimeSlot = new();
    public static float RealDeltaTime { get => realDeltaTimeSlot.Value; internal set => realDeltaTimeSlot.Value = value; }
    /// <summary>Fixed physics step in seconds (50 Hz).</summary>
    private static readonly AppStatic<float> fixedDeltaTimeSlot = new(0.02f);
    public static float FixedDeltaTime { get => fixedDeltaTimeSlot.Value; set => fixedDeltaTimeSlot.Value = value; }
    /// <summary>Scaled time at the start of the current physics step.</summary>
    private static readonly AppStatic<float> fixedTimeSlot = new();
    public static float FixedTime { get => fixedTimeSlot.Value; internal set => fixedTimeSlot.Value = value; }
    /// <summary>Game time scale: 0 stops scaled waits, repeating timers and physics.</summary>
    private static readonly AppStatic<float> timeScaleSlot = new(1f);
    public static float TimeScale { get => timeScaleSlot.Value; set => timeScaleSlot.Value = value; }
    /// <summary>Frames started since the app started (the first frame is 1).</summary>
    private static readonly AppStatic<int> frameCountSlot = new();
    public static int FrameCount { get => frameCountSlot.Value; internal set => frameCountSlot.Value = value; }
    /// <summary>Frame rate the window aims at; -1 for none.</summary>
    private static readonly AppStatic<int> targetFrameRateSlot = new(-1);
    public static int TargetFrameRate { get => targetFrameRateSlot.Value; set => targetFrameRateSlot.Value = value; }
    /// <summary>True while the physics steps of a frame run.</summary>
    private static readonly AppStatic<bool> inFixedTimeStepSlot = new();
    public static bool InFixedTimeStep { get => inFixedTimeStepSlot.Value; internal set => inFixedTimeStepSlot.Value = value; }

    internal static void Reset()
    {
        Seconds = UnscaledTime = DeltaTime = UnscaledDeltaTime = RealDeltaTime = FixedTime = 0;
        FixedDeltaTime = 0.02f;
        TimeScale = 1;
        FrameCount = 0;
        TargetFrameRate = -1;
        InFixedTimeStep = false;
    }
}
