using Plinthos.Engine.Core;
using System.Numerics;
using Plinthos.Engine.Scene;

namespace Plinthos.Engine.Audio;

/// <summary>
/// A player of one clip on a scene object: volume (0 to 1), pitch (playback speed factor), loop, one-shots.
/// It plays on the engine's clock: a non-looping clip is playing until its length divided by the pitch has
/// passed. Positional sources fade linearly from full volume at <see cref="MinDistance"/> to silence at
/// <see cref="MaxDistance"/> from the listener.
/// </summary>
public class AudioSource : Component
{
    private float startTime = float.NegativeInfinity;
    private float playPitch = 1f;
    private bool playing;

    public AudioClip Clip { get; set; }
    /// <summary>0 to 1.</summary>
    public float Volume { get => volume; set => volume = Math.Clamp(value, 0f, 1f); }
    private float volume = 1f;
    /// <summary>Playback speed factor; 1 is the clip's own pitch.</summary>
    public float Pitch { get; set; } = 1f;
    public bool Loop { get; set; }
    /// <summary>0 for a flat sound, 1 for a positional one.</summary>
    public float SpatialBlend { get; set; }
    public float MinDistance { get; set; } = 1f;
    public float MaxDistance { get; set; } = 50f;

    /// <summary>The point sound is heard from (the main camera's position, set by the app).</summary>
    private static readonly AppStatic<Vector3> listenerPositionSlot = new();
    public static Vector3 ListenerPosition { get => listenerPositionSlot.Value; set => listenerPositionSlot.Value = value; }

    /// <summary>True while the clip is being played.</summary>
    public bool IsPlaying
    {
        get
        {
            if (!playing || Clip == null) return false;
            if (Loop) return true;
            float duration = Clip.Length / MathF.Max(0.01f, MathF.Abs(playPitch));
            if (Core.Time.UnscaledTime - startTime < duration) return true;
            playing = false;
            return false;
        }
    }

    /// <summary>The volume heard at the listener: positional sources fade linearly with distance.</summary>
    public float EffectiveVolume(float baseVolume)
    {
        if (SpatialBlend <= 0f || GameObject == null) return baseVolume;
        float d = Vector3.Distance(Transform.Position, ListenerPosition);
        float fall = d <= MinDistance ? 1f : d >= MaxDistance ? 0f : 1f - (d - MinDistance) / (MaxDistance - MinDistance);
        return baseVolume * (1f - SpatialBlend + SpatialBlend * fall);
    }

    /// <summary>Starts the clip from the beginning.</summary>
    public void Play()
    {
        if (Clip == null) return;
        startTime = Core.Time.UnscaledTime;
        playPitch = Pitch;
        playing = true;
        AudioSystem.Record(this, new AudioPlay(Clip.Name, EffectiveVolume(Volume), Pitch, Loop, false, startTime, GameObject?.Name));
    }

    /// <summary>Plays a clip once over whatever this source plays, at a volume scale.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (clip == null) return;
        AudioSystem.Record(this, new AudioPlay(clip.Name, EffectiveVolume(Volume * volumeScale), Pitch, false, true, Core.Time.UnscaledTime, GameObject?.Name));
    }

    public void Stop()
    {
        if (!playing) return;
        playing = false;
        AudioSystem.RecordStop(this);
    }
}
