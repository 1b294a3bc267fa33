using Plinthos.Engine.Audio;
using Plinthos.Engine.Core;
using Plinthos.Engine.Device;

namespace Plinthos.UI.Sounds;

/// <summary>
/// The scene component that owns one player per sound entry and applies volume, pitch and their random
/// variance. Entries and clips come from "Sounds/" (one WAV per sound name).
/// </summary>
public class AudioSources : BaseBehaviour
{
    /// <summary>Folder of the packaged sounds.</summary>
    public const string SoundsLocation = "Sounds/";

    public SoundWithData[] sounds = Array.Empty<SoundWithData>();
    private IVolumeGetter volumeGetter;
    private bool initialized;

    /// <summary>The entries, made from the packaged clips; clips that are missing leave the entry silent.</summary>
    public static SoundWithData[] DefaultSounds()
    {
        var list = new List<SoundWithData>();
        foreach (var name in SoundsDefinition.AllSoundNames)
        {
            var path = SoundsLocation + name + ".wav";
            var clip = PackagedResources.Exists(path) ? AudioClip.FromWav(SoundsLocation + name, PackagedResources.ReadBytes(path)) : null;
            clip ??= new AudioClip(SoundsLocation + name, new short[2205], 22050);
            bool drag = name.StartsWith("Drag", StringComparison.Ordinal);
            list.Add(new SoundWithData
            {
                Name = name,
                Clip = clip,
                Volume = name == "Tick" ? 0.4f : 0.5f,
                VolumeVariance = 0.1f,
                Pitch = 1f,
                PitchVariance = drag ? 0.1f : 0.05f,
            });
        }
        return list.ToArray();
    }

    /// <summary>Remembers the volume source and gives every entry its own player.</summary>
    public void Init(IVolumeGetter volumeGetter)
    {
        this.volumeGetter = volumeGetter;
        foreach (var s in sounds)
        {
            s.source = GameObject.AddComponent<AudioSource>();
            s.source.Clip = s.Clip;
            s.source.Loop = s.ShouldLoop;
        }
        initialized = true;
    }

    public SoundWithData GetSoundWithData(SoundType3D soundType)
    {
        string name = SoundsDefinition.GetSound(soundType);
        return sounds.FirstOrDefault(s => s.Name == name);
    }

    public AudioClip GetClip(SoundType3D soundType) => GetSoundWithData(soundType)?.Clip;

    public float ComputeUsedVolume(SoundWithData entry)
    {
        float percent = volumeGetter?.GetVolume() ?? Constants.DefaultFxSoundVolume;
        return entry.Volume * percent / 100f * (1f + EngineRandom.Range(-entry.VolumeVariance / 2f, entry.VolumeVariance / 2f));
    }

    public void Play(SoundType3D soundType, float pitchVariation)
    {
        var entry = GetSoundWithData(soundType);
        if (entry == null) { Log.Warning("Sound of " + soundType + " not found!"); return; }
        if (!initialized) { Log.Info("Sound no initialized"); return; }
        if (entry.source == null) { Log.Warning("source is null"); return; }
        float volume = ComputeUsedVolume(entry);
        if (!SoundsDefinition.SoundsPlayedDirectly.Contains(soundType) && (entry.source.IsPlaying || volume < 0.01f)) return;
        entry.source.Volume = volume;
        float pitch = entry.Pitch * (1f + EngineRandom.Range(-entry.PitchVariance / 2f, entry.PitchVariance / 2f)) * pitchVariation;
        entry.source.Pitch = Math.Clamp(pitch, 0.5f, 4f);
        entry.source.Play();
    }
}
