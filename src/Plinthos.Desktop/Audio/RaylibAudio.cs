using Plinthos.Engine.Audio;
using Plinthos.Engine.Core;
using Raylib_cs;

namespace Plinthos.Desktop.Audio;

/// <summary>
/// Plays the engine's recorded sound starts on the audio device. Each clip becomes one device sound the
/// first time it plays; each source gets its own alias of it, so sources sharing a clip don't cut each
/// other off and stopping a source stops only its voice. Without an audio device (a headless machine,
/// a virtual display without sound) everything stays silent.
/// </summary>
public static class RaylibAudio
{
    private static readonly Dictionary<AudioClip, Sound> clipSounds = new();
    private static readonly Dictionary<(AudioSource, AudioClip), Sound> voices = new();
    private static readonly List<(AudioSource source, Sound voice)> looping = new();
    private static bool ready;
    private static bool disabled;

    /// <summary>True once the device is open.</summary>
    public static bool IsReady => ready;

    /// <summary>Opens the audio device and starts listening to sound starts; call after the window opens.</summary>
    public static void Start(bool mute = false)
    {
        if (ready || mute) return;
        AlsaErrors.KeepOutOfTerminal();
        try
        {
            Raylib.InitAudioDevice();
            ready = Raylib.IsAudioDeviceReady();
        }
        catch (Exception e)
        {
            Log.Warning("No audio: " + e.Message);
            ready = false;
        }
        if (!ready)
        {
            Log.Info("No audio device: sounds stay silent");
            return;
        }
        AudioSystem.Started += OnStarted;
        AudioSystem.Stopped += OnStopped;
    }

    /// <summary>Keeps looping sources going; call once a frame.</summary>
    public static void Update()
    {
        if (!ready) return;
        for (int i = looping.Count - 1; i >= 0; i--)
        {
            var (source, voice) = looping[i];
            if (source.GameObject == null || !source.IsPlaying) { looping.RemoveAt(i); continue; }
            if (!Raylib.IsSoundPlaying(voice)) Raylib.PlaySound(voice);
        }
    }

    /// <summary>Stops listening, frees every sound and closes the device; call before the window closes.</summary>
    public static void Stop()
    {
        if (!ready) return;
        AudioSystem.Started -= OnStarted;
        AudioSystem.Stopped -= OnStopped;
        foreach (var voice in voices.Values) Raylib.UnloadSoundAlias(voice);
        foreach (var sound in clipSounds.Values) Raylib.UnloadSound(sound);
        voices.Clear();
        clipSounds.Clear();
        looping.Clear();
        Raylib.CloseAudioDevice();
        ready = false;
    }

    private static void OnStarted(AudioSource source, AudioPlay play)
    {
        if (disabled) return;
        try
        {
            var clip = play.OneShot ? null : source.Clip;
            if (clip == null || clip.Name != play.ClipName) clip = FindClip(source, play);
            if (clip == null || clip.Samples.Length == 0) return;
            var voice = play.OneShot ? SoundOf(clip) : VoiceOf(source, clip);
            if (!Raylib.IsSoundValid(voice)) return;
            Raylib.SetSoundVolume(voice, Math.Clamp(play.Volume, 0f, 1f));
            Raylib.SetSoundPitch(voice, Math.Clamp(play.Pitch, 0.1f, 8f));
            Raylib.PlaySound(voice);
            if (play.Loop && !play.OneShot) looping.Add((source, voice));
        }
        catch (Exception e)
        {
            // A sound never takes the app down; after one failure the rest stay silent.
            disabled = true;
            Log.Warning("Sound playback failed, sounds are off: " + e.Message);
        }
    }

    private static void OnStopped(AudioSource source)
    {
        foreach (var ((s, _), voice) in voices)
            if (ReferenceEquals(s, source) && Raylib.IsSoundPlaying(voice)) Raylib.StopSound(voice);
        looping.RemoveAll(l => ReferenceEquals(l.source, source));
    }

    // One-shots name their clip only; the source's own clip or one already loaded under that name serves.
    private static AudioClip FindClip(AudioSource source, AudioPlay play)
    {
        if (source.Clip != null && source.Clip.Name == play.ClipName) return source.Clip;
        return clipSounds.Keys.FirstOrDefault(c => c.Name == play.ClipName);
    }

    private static Sound VoiceOf(AudioSource source, AudioClip clip)
    {
        if (voices.TryGetValue((source, clip), out var voice)) return voice;
        var sound = SoundOf(clip);
        voice = Raylib.IsSoundValid(sound) ? Raylib.LoadSoundAlias(sound) : sound;
        voices[(source, clip)] = voice;
        return voice;
    }

    private static Sound SoundOf(AudioClip clip)
    {
        if (clipSounds.TryGetValue(clip, out var sound)) return sound;
        var wave = Raylib.LoadWaveFromMemory(".wav", WavBytes.Of(clip));
        sound = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        clipSounds[clip] = sound;
        clip.NativeHandle = sound;
        return sound;
    }
}
