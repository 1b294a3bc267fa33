namespace Plinthos.Engine.Audio;

/// <summary>A sound: mono 16-bit samples at a sample rate, with a name (its resource path for packaged sounds).</summary>
public sealed class AudioClip
{
    public AudioClip(string name, short[] samples, int sampleRate)
    {
        Name = name;
        Samples = samples ?? Array.Empty<short>();
        SampleRate = sampleRate > 0 ? sampleRate : 22050;
    }

    public string Name { get; }
    public short[] Samples { get; }
    public int SampleRate { get; }
    /// <summary>Length in seconds.</summary>
    public float Length => Samples.Length / (float)SampleRate;
    /// <summary>The device's copy of the clip, set by the program that plays it.</summary>
    public object NativeHandle { get; set; }

    /// <summary>Reads a mono or stereo 16-bit PCM WAV file (stereo is mixed down); null when the data is not such a file.</summary>
    public static AudioClip FromWav(string name, byte[] data)
    {
        if (data == null || data.Length < 44 || data[0] != 'R' || data[1] != 'I' || data[8] != 'W') return null;
        int channels = 1, rate = 22050, bits = 16, pos = 12;
        while (pos + 8 <= data.Length)
        {
            string id = System.Text.Encoding.ASCII.GetString(data, pos, 4);
            int size = BitConverter.ToInt32(data, pos + 4);
            if (size < 0 || pos + 8 + size > data.Length) size = data.Length - pos - 8;
            if (id == "fmt ")
            {
                channels = BitConverter.ToInt16(data, pos + 10);
                rate = BitConverter.ToInt32(data, pos + 12);
                bits = BitConverter.ToInt16(data, pos + 22);
            }
            else if (id == "data")
            {
                if (bits != 16 || channels < 1) return null;
                int frames = size / (2 * channels);
                var samples = new short[frames];
                for (int i = 0; i < frames; i++)
                {
                    int sum = 0;
                    for (int c = 0; c < channels; c++) sum += BitConverter.ToInt16(data, pos + 8 + (i * channels + c) * 2);
                    samples[i] = (short)(sum / channels);
                }
                return new AudioClip(name, samples, rate);
            }
            pos += 8 + size + (size & 1);
        }
        return null;
    }
}
