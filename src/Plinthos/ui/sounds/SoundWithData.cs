using Plinthos.Engine.Audio;

namespace Plinthos.UI.Sounds;

/// <summary>One sound entry: its name, clip, volume and pitch with their random variance, looping, and its player.</summary>
public sealed class SoundWithData
{
    public string Name;
    public AudioClip Clip;
    public float Volume = 0.5f;
    public float VolumeVariance;
    public float Pitch = 1f;
    public float PitchVariance;
    public bool ShouldLoop;
    public AudioSource source;
}
