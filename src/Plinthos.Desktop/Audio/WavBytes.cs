using Plinthos.Engine.Audio;

namespace Plinthos.Desktop.Audio;

/// <summary>A clip's samples as a 16-bit mono PCM WAV file, the form the device loads from memory.</summary>
public static class WavBytes
{
    public static byte[] Of(AudioClip clip)
    {
        var samples = clip.Samples;
        var bytes = new byte[44 + samples.Length * 2];
        using var w = new BinaryWriter(new MemoryStream(bytes));
        w.Write("RIFF"u8); w.Write(36 + samples.Length * 2); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1);
        w.Write(clip.SampleRate); w.Write(clip.SampleRate * 2); w.Write((short)2); w.Write((short)16);
        w.Write("data"u8); w.Write(samples.Length * 2);
        foreach (var s in samples) w.Write(s);
        return bytes;
    }
}
