/*
 * Checks the packaged icon and sound files against the name lists the program itself exposes. The
 * lists feed the theories as member data, so a name added there becomes a test case without any
 * change here. Each case builds the resource path from a location prefix, the name and an
 * extension, makes sure the file exists, then decodes it and measures the result. A last test
 * compares the sound files with one another.
 */
using Plinthos.Engine.Audio;
using Plinthos.Engine.Device;
using Plinthos.Engine.Rendering;
using Plinthos.Frame;
using Plinthos.UI;
using Plinthos.UI.Sounds;

namespace Plinthos.Tests.Interface;

/// <summary>The packaged icons and sounds: every name the code loads has a file, and the files are usable.</summary>
public class InterfaceAssetsTests
{
    /// <summary>
    /// Distinct keeps a name found in both lists from producing the same test case twice.
    /// </summary>
    public static IEnumerable<object[]> IconNames() =>
        IconsLocations.AllIconNames.Concat(FieldIcons.ExtraIconNames).Distinct().Select(n => new object[] { n });

    public static IEnumerable<object[]> SoundNames() => SoundsDefinition.AllSoundNames.Select(n => new object[] { n });

    [Theory]
    [MemberData(nameof(IconNames))]
    public void Every_icon_is_a_white_picture_on_a_transparent_square(string name)
    {
        string path = IconsLocations.IconsLocation + name + ".png";
        Assert.True(PackagedResources.Exists(path), path + " is missing");
        var texture = new Texture2D(2, 2, name);
        Assert.True(texture.LoadImage(PackagedResources.ReadBytes(path)), path + " does not decode");
        Assert.Equal(texture.Width, texture.Height);
        var pixels = texture.GetPixels();
        // Corners stay clear so the rounded button shows through; the drawing itself is white.
        Assert.Equal(0f, texture.GetPixel(0, 0).A);
        Assert.Equal(0f, texture.GetPixel(texture.Width - 1, texture.Height - 1).A);
        var inked = pixels.Where(p => p.A > 0.9f).ToList();
        // More than one pixel in a hundred must be nearly opaque: a 100 by 100 icon has 10000
        // pixels and needs at least 101 of them. Fainter pixels, such as smoothed edges, are left
        // out of both this count and the whiteness check.
        Assert.True(inked.Count > pixels.Length / 100, name + " is nearly empty");
        Assert.All(inked, p => Assert.True(p.R > 0.95f && p.G > 0.95f && p.B > 0.95f));
    }

    [Theory]
    [MemberData(nameof(SoundNames))]
    public void Every_sound_entry_has_a_short_soft_clip(string name)
    {
        string path = AudioSources.SoundsLocation + name + ".wav";
        Assert.True(PackagedResources.Exists(path), path + " is missing");
        var clip = AudioClip.FromWav(name, PackagedResources.ReadBytes(path));
        Assert.NotNull(clip);
        Assert.Equal(22050, clip.SampleRate);
        Assert.InRange(clip.Length, 0.05f, 0.4f);
        // Widening to int comes before Math.Abs because the absolute value of the lowest 16-bit
        // number, -32768, does not fit in 16 bits and would throw.
        int peak = clip.Samples.Max(s => Math.Abs((int)s));
        Assert.InRange(peak, 3000, 30000);
        // Soft edges: no clip starts or ends with a jump.
        Assert.True(Math.Abs((int)clip.Samples[0]) < 200 && Math.Abs((int)clip.Samples[^1]) < 200, name + " has a hard edge");
    }

    [Fact]
    public void Sound_clips_are_distinct()
    {
        // Byte arrays compare by reference, so Distinct would never merge two equal files. Their
        // hashes as Base64 strings compare by content.
        var clips = SoundsDefinition.AllSoundNames
            .Select(n => PackagedResources.ReadBytes(AudioSources.SoundsLocation + n + ".wav"))
            .Select(b => Convert.ToBase64String(System.Security.Cryptography.SHA256.HashData(b)))
            .ToList();
        Assert.Equal(clips.Count, clips.Distinct().Count());
    }
}
