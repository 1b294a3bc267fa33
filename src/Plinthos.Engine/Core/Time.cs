namespace Plinthos.Engine.Core;

/// <summary>The loop's clock, in seconds. The loop owns it, so tests choose the frame time.</summary>
public static class Time
{
    /// <summary>Scaled seconds since the app started.</summary>
    public static float Seconds { get; internal set; }
    /// <summary>Unscaled seconds since the app started.</summary>
    public static float UnscaledTime { get; internal set; }
    /// <summary>Scaled seconds of the current frame (the fixed step inside a physics call).</summary>
    public static float DeltaTime { get; internal set; }
    /// <summary>Unscaled seconds of the current frame.</summary>
    public static float UnscaledDeltaTime { get; internal set; }
    /// <summary>
    /// Seconds the frame really took on the wall clock, as the window measured it: the unscaled frame time, unless
    /// the window runs the loop on a fixed clock (a scripted session plays at the target rate whatever the machine).
    /// </summary>
    public static float RealDeltaTime { get; internal set; }
    /// <summary>Fixed physics step in seconds (50 Hz).</summary>
    public static float FixedDeltaTime { get; set; } = 0.02f;
    /// <summary>Scaled time at the start of the current physics step.</summary>
    public static float FixedTime { get; internal set; }
    /// <summary>Game time scale: 0 stops scaled waits, repeating timers and physics.</summary>
    public static float TimeScale { get; set; } = 1f;
    /// <summary>Frames started since the app started (the first frame is 1).</summary>
    public static int FrameCount { get; internal set; }
    /// <summary>Frame rate the window aims at; -1 for none.</summary>
    public static int TargetFrameRate { get; set; } = -1;
    /// <summary>True while the physics steps of a frame run.</summary>
    public static bool InFixedTimeStep { get; internal set; }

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
