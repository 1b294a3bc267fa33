using Plinthos.Engine.Device;
using Plinthos.Engine.Rendering;

namespace Plinthos.Tests.Frame;

/// <summary>The packaged interface icons are the ones the icon painter draws from their sources.</summary>
public class PackagedIconsTests
{
    [Fact]
    public void Every_painted_icon_is_packaged_as_painted()
    {
        using var app = new TestApp();
        foreach (var (name, png) in IconGen.IconPainter.PaintAll(128))
        {
            var bytes = PackagedResources.ReadBytes(IconsLocations.IconsLocation + name + ".png");
            Assert.True(bytes != null, "no packaged icon " + name + " (run tools/IconGen)");
            var stored = new Texture2D(1, 1);
            var drawn = new Texture2D(1, 1);
            Assert.True(stored.LoadImage(bytes) && drawn.LoadImage(png));
            Assert.Equal((drawn.Width, drawn.Height), (stored.Width, stored.Height));
            double difference = 0;
            var a = stored.RawData;
            var b = drawn.RawData;
            for (int i = 0; i < a.Length; i++) difference += Math.Abs(a[i] - b[i]);
            Assert.True(difference / a.Length < 1.0, name + ": the packaged icon is not the one its source draws (run tools/IconGen)");
        }
    }

    [Fact]
    public void Icons_decoded_ahead_are_the_icons_a_load_decodes()
    {
        using var app = new TestApp();
        string folder = Path.Combine(PackagedResources.Root, IconsLocations.IconsLocation);
        var names = Directory.GetFiles(folder, "*.png").Select(Path.GetFileNameWithoutExtension).OrderBy(n => n, StringComparer.Ordinal).ToList();
        Assert.NotEmpty(names);
        Icons.ClearCache();
        var loaded = names.ToDictionary(n => n, n => Icons.Load(n));
        Icons.ClearCache();
        try
        {
            // Waited for on this thread: the app's state is the test thread's.
            Finished(Icons.DecodeAhead(2));
            Assert.Equal(names.Count, Icons.DecodedAheadWaiting);
            foreach (var name in names)
            {
                var ahead = Icons.Load(name);
                Assert.Equal((loaded[name].Texture.Width, loaded[name].Texture.Height), (ahead.Texture.Width, ahead.Texture.Height));
                Assert.True(loaded[name].Texture.RawData.SequenceEqual(ahead.Texture.RawData), name);
                Assert.Equal(loaded[name].Rect, ahead.Rect);
            }
            // Each was taken by its load; a name that is no icon is still none.
            Assert.Equal(0, Icons.DecodedAheadWaiting);
            Assert.Null(Icons.Load("NoSuchIcon"));
        }
        finally
        {
            Icons.EndDecodingAhead();
            Icons.ClearCache();
        }
        Assert.Equal(0, Icons.DecodedAheadWaiting);
    }

    // The decoding's end, waited for here rather than awaited: the test's app is current on this thread only.
    private static void Finished(Task task) => task.GetAwaiter().GetResult();
}
