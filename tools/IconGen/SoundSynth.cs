/*
 * Builds every sound as an array of float samples and hands it out as the bytes of a WAV file.
 * MakeAll runs each recipe in the table, scales the result to a common peak and packs it. A recipe
 * calls one voice, or joins several with Mix and Delay; the voices shape their samples and finish
 * with Envelope. No state is kept between sounds, and the noise is seeded, so a recipe gives the
 * same samples on each run.
 */
namespace IconGen;

/// <summary>
/// The sound effects, synthesised: short sine clicks, pitch-swept pops, filtered-noise whooshes and bell
/// chimes, each with a soft attack and decay so nothing clicks or grates. 16-bit mono at 22050 Hz.
/// </summary>
public static class SoundSynth
{
    private const int Rate = 22050;

    /// <summary>
    /// The keys become the file names. Since MakeAll levels the finished clip, a gain matters only
    /// against the other voices of the same Mix: in Delete the whoosh enters at 0.4 beside a pop at
    /// 1, whereas the gain of a whoosh on its own cancels out.
    /// </summary>
    private static readonly Dictionary<string, Func<float[]>> sounds = new()
    {
        ["Tick"] = () => Click(1800f, 0.06f),
        ["Select"] = () => Chime(new[] { 1175f }, 0.09f, 0.035f),
        ["Deselect"] = () => Sweep(1000f, 760f, 0.09f, 0.035f),
        ["Instantiation"] = () => Pop(300f, 720f, 0.13f),
        ["Prefab"] = () => Pop(420f, 940f, 0.15f),
        ["Delete"] = () => Mix(Pop(520f, 150f, 0.18f), Whoosh(0.16f, 1800f, 500f, 0.4f)),
        ["DragPosition"] = () => Click(700f, 0.06f),
        ["DragSize"] = () => Click(480f, 0.06f),
        ["DragAngle"] = () => Click(1050f, 0.055f),
        ["Color"] = () => Notes(new[] { 880f, 1320f }, 0.07f, 0.22f),
        ["Paint"] = () => Whoosh(0.15f, 900f, 2600f, 1f),
        ["ResizeSwitch"] = () => Mix(Click(1400f, 0.04f), Delay(Click(1650f, 0.04f), 0.035f)),
        ["CenterView"] = () => Whoosh(0.26f, 500f, 1600f, 1f),
        ["DailyReward"] = () => Notes(new[] { 1047f, 1319f, 1568f, 2093f }, 0.07f, 0.4f),
        ["ChangeParent"] = () => Notes(new[] { 660f, 990f }, 0.07f, 0.2f),
        ["SetDefaultParent"] = () => Notes(new[] { 660f, 880f }, 0.07f, 0.2f),
        ["ResetParent"] = () => Notes(new[] { 990f, 660f }, 0.07f, 0.2f),
        ["ShootBullet"] = () => Mix(Pop(900f, 220f, 0.12f), Whoosh(0.08f, 3000f, 1200f, 0.35f)),
        ["ShootPaintBall"] = () => Mix(Pop(380f, 160f, 0.14f), Whoosh(0.1f, 1200f, 600f, 0.4f)),
        ["ThrowElement"] = () => Whoosh(0.22f, 700f, 2200f, 1f),
        ["PaintImpact"] = () => Whoosh(0.12f, 1400f, 400f, 1f),
        ["EnergyRefill"] = () => Sweep(400f, 1200f, 0.3f, 0.18f),
        ["EnergyRefillToMax"] = () => Notes(new[] { 784f, 988f, 1175f, 1568f }, 0.075f, 0.4f),
        ["PlayABitOfEnergyRefill"] = () => Sweep(620f, 920f, 0.1f, 0.05f),
        ["EnergyLow"] = () => Notes(new[] { 523f, 392f }, 0.13f, 0.32f),
        ["EnergyOutOfEnergy"] = () => Sweep(620f, 210f, 0.36f, 0.2f),
        ["EnergyToolSoundWithoutEnergy"] = () => Mix(Sweep(230f, 200f, 0.16f, 0.08f), Sweep(460f, 400f, 0.16f, 0.06f, 0.35f)),
        ["CreationLoaded"] = () => Notes(new[] { 784f, 1175f }, 0.08f, 0.26f),
        ["CreationSaved"] = () => Notes(new[] { 1047f, 1319f, 1568f }, 0.07f, 0.32f),
        ["Step"] = () => Mix(Whoosh(0.07f, 500f, 250f, 0.8f), Pop(150f, 90f, 0.07f, 0.6f)),
    };

    public static IReadOnlyCollection<string> Names => sounds.Keys;

    public static IEnumerable<(string name, byte[] wav)> MakeAll()
    {
        // Runs lazily: a sound is synthesised when the loop reaches it, and a second enumeration
        // synthesises it again. The peak of 0.6 becomes a sample value of about 19660 out of
        // 32767.
        foreach (var (name, make) in sounds) yield return (name, Wav(Normalize(make(), 0.6f)));
    }

    // ---- voices

    /// <summary>A soft tap: a sine with a quick exponential decay and one overtone.</summary>
    private static float[] Click(float freq, float seconds)
    {
        var s = new float[N(seconds)];
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate;
            // The decay constant is 0.22 of the length, so any click has fallen to about 1%
            // (exp(-4.5)) by its end, whatever its duration.
            s[i] = (MathF.Sin(2 * MathF.PI * freq * t) + 0.3f * MathF.Sin(2 * MathF.PI * freq * 2.01f * t)) * MathF.Exp(-t / (seconds * 0.22f));
        }
        return Envelope(s, 0.002f);
    }

    /// <summary>A sine whose pitch glides exponentially from one frequency to another.</summary>
    private static float[] Pop(float from, float to, float seconds, float gain = 1f)
    {
        var s = new float[N(seconds)];
        double phase = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float u = i / (float)s.Length;
            // The glide is over after 40% of the clip (u * 2.5 reaches 1) and the pitch then stays
            // at the target. From 300 to 720 Hz, u = 0.2 gives 300 * sqrt(2.4), about 465 Hz. Both
            // frequencies must be above zero.
            float f = from * MathF.Pow(to / from, MathF.Min(1f, u * 2.5f));
            // The frequency changes with each sample, so the phase is summed step by step;
            // computing sin(2 * pi * f * t) from the current f would bend the pitch away from the
            // intended glide.
            phase += 2 * Math.PI * f / Rate;
            s[i] = gain * (float)Math.Sin(phase) * MathF.Exp(-u * 4f);
        }
        return Envelope(s, 0.004f);
    }

    /// <summary>A gliding tone held longer than a pop, for energy and state changes.</summary>
    private static float[] Sweep(float from, float to, float seconds, float hold, float gain = 1f)
    {
        var s = new float[N(seconds)];
        double phase = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate, u = i / (float)s.Length;
            float f = from * MathF.Pow(to / from, u);
            phase += 2 * Math.PI * f / Rate;
            // Full level until hold, then a decay whose constant is 0.3 of the remaining time,
            // leaving about 4% at the end. With hold at or beyond seconds the decay branch is not
            // reached.
            float env = t < hold ? 1f : MathF.Exp(-(t - hold) / ((seconds - hold) * 0.3f));
            s[i] = gain * (float)(Math.Sin(phase) + 0.15 * Math.Sin(2 * phase)) * env;
        }
        return Envelope(s, 0.01f);
    }

    /// <summary>Noise through a resonant band-pass whose centre moves, under a rounded swell.</summary>
    private static float[] Whoosh(float seconds, float fromHz, float toHz, float gain)
    {
        var s = new float[N(seconds)];
        // The seed depends only on the starting frequency, so whooshes that start at the same one
        // share their noise sequence.
        var random = new Random(7 + (int)fromHz);
        float low = 0, band = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float u = i / (float)s.Length;
            float f = fromHz * MathF.Pow(toHz / fromHz, u);
            // Tuning coefficient of the filter. With the damping of 0.5 below, the recurrence is
            // stable while k * k + k < 4, up to about 6.3 kHz at this rate; the highest frequency
            // in the table, 3000 Hz, gives k of about 0.83.
            float k = 2f * MathF.Sin(MathF.PI * f / Rate);
            float x = (float)(random.NextDouble() * 2 - 1);
            // The order matters: low takes the previous band, high takes the new low, and band
            // then takes the new high.
            low += k * band;
            float high = x - low - 0.5f * band;
            band += k * high;
            // The exponent moves the top of the swell forward: it is loudest where u^0.6 = 0.5,
            // about 31% into the clip.
            s[i] = gain * band * MathF.Sin(MathF.PI * MathF.Pow(u, 0.6f));
        }
        return Envelope(s, 0.01f);
    }

    /// <summary>A bell: a few inharmonic partials decaying at different rates.</summary>
    private static float[] Chime(float[] freqs, float seconds, float decay)
    {
        var s = new float[N(seconds)];
        foreach (var f in freqs)
            for (int i = 0; i < s.Length; i++)
            {
                float t = i / (float)Rate;
                s[i] += (MathF.Sin(2 * MathF.PI * f * t) + 0.35f * MathF.Sin(2 * MathF.PI * f * 2.76f * t) * MathF.Exp(-t / (decay * 0.4f)))
                        * MathF.Exp(-t / decay);
            }
        return Envelope(s, 0.003f);
    }

    /// <summary>Chime notes one after another, each ringing under the next.</summary>
    private static float[] Notes(float[] freqs, float step, float seconds)
    {
        var s = new float[N(seconds)];
        for (int n = 0; n < freqs.Length; n++)
        {
            // Each note rings until the end of the clip, so later ones are shorter: in DailyReward
            // the fourth starts at 0.21 s and rings 0.19 s. The last start must lie before
            // seconds, or the length turns negative and the array cannot be created.
            float ring = seconds - n * step;
            s = Mix(s, Delay(Chime(new[] { freqs[n] }, ring, MathF.Min(0.12f, ring * 0.4f)), n * step));
        }
        return Envelope(s, 0.003f);
    }

    // ---- helpers

    private static int N(float seconds) => (int)(seconds * Rate);

    private static float[] Delay(float[] s, float seconds)
    {
        var d = new float[s.Length + N(seconds)];
        Array.Copy(s, 0, d, N(seconds), s.Length);
        return d;
    }

    private static float[] Mix(float[] a, float[] b)
    {
        // The sum is as long as the longer input and is not scaled, so it may pass 1 until
        // Normalize brings it down.
        var m = new float[Math.Max(a.Length, b.Length)];
        for (int i = 0; i < a.Length; i++) m[i] += a[i];
        for (int i = 0; i < b.Length; i++) m[i] += b[i];
        return m;
    }

    /// <summary>A raised-cosine attack and a short fade to silence at the end, so no clip starts or stops with a click.</summary>
    private static float[] Envelope(float[] s, float attack)
    {
        // At least one attack sample avoids dividing by zero, and the fade of 264 samples shrinks
        // to fit a shorter clip. Works in place; the first and last samples become exactly 0.
        int a = Math.Max(1, N(attack)), r = Math.Min(s.Length, N(0.012f));
        for (int i = 0; i < Math.Min(a, s.Length); i++) s[i] *= 0.5f - 0.5f * MathF.Cos(MathF.PI * i / a);
        for (int i = 0; i < r; i++) s[s.Length - 1 - i] *= i / (float)r;
        return s;
    }

    private static float[] Normalize(float[] s, float peak)
    {
        float max = s.Max(MathF.Abs);
        // A silent clip is left as it is instead of being divided by zero.
        if (max > 0f) for (int i = 0; i < s.Length; i++) s[i] *= peak / max;
        return s;
    }

    private static byte[] Wav(float[] s)
    {
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        // The RIFF size leaves out its own first 8 bytes: 44 header bytes minus 8 is 36, plus 2
        // bytes per sample.
        w.Write("RIFF"u8); w.Write(36 + s.Length * 2); w.Write("WAVE"u8);
        // The casts set the field widths, because BinaryWriter picks 2 or 4 bytes from the
        // argument type. In order: chunk size, PCM, one channel, sample rate, bytes per second,
        // bytes per frame, bits per sample.
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1); w.Write(Rate); w.Write(Rate * 2); w.Write((short)2); w.Write((short)16);
        w.Write("data"u8); w.Write(s.Length * 2);
        foreach (var v in s) w.Write((short)Math.Clamp(MathF.Round(v * 32767f), -32768, 32767));
        w.Flush();
        return ms.ToArray();
    }
}
