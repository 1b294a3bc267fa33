using System.Runtime.InteropServices;
using Plinthos.Frame;
using Plinthos.Frame.Scene;
using static Plinthos.Tests.Files.CreationsRoad;

namespace Plinthos.Tests.Browser;

/// <summary>Files of the creations folder that could never be opened have no tile in the browser.</summary>
public class UnopenableFilesTests
{
    [DllImport("libc", SetLastError = true)]
    private static extern int mkfifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);

    [DllImport("libc", SetLastError = true)]
    private static extern int creat(byte[] path, uint mode);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int fd);

    [DllImport("libc", SetLastError = true)]
    private static extern int unlink(byte[] path);

    [Fact]
    public void A_pipe_a_link_and_a_name_that_is_not_text_get_no_tile()
    {
        byte[] name = null;
        var first = NewCreation();
        AddTree();
        SaveThroughTheMenu(first, "Robot");
        using var app = Restart(first, dir =>
        {
            string folder = Path.Combine(dir, Plinthos.Files.CreationFileNamesAccessor.CreationsFolderName);
            Assert.Equal(0, mkfifo(Path.Combine(folder, "Pipe.qx3"), Convert.ToUInt32("600", 8)));
            File.CreateSymbolicLink(Path.Combine(folder, "Link.qx3"), Path.Combine(folder, "Robot.qx3"));
            // "Caf\xE9.qx3": a name in an old single-byte encoding, which is not UTF-8.
            name = System.Text.Encoding.UTF8.GetBytes(folder + "/Caf").Concat(new byte[] { 0xE9 }).Concat(".qx3\0"u8.ToArray()).ToArray();
            int fd = creat(name, Convert.ToUInt32("600", 8));
            Assert.True(fd >= 0);
            close(fd);
            File.Copy(Path.Combine(folder, "Robot.qx3"), Path.Combine(folder, "Copy.qx3"));
        });

        try
        {
            app.Click("MenuButton");
            app.Click(EditorScreenBuilder.MenuOpenButtonName);
            if (ScenesManager.Instance.IsInMessageBox) app.Click(MessageBoxBuilder.RightAnswerName);
            app.Step();
            Assert.Equal(SceneTypes.OpenAsCreation, TestApp.CurrentScreen);
            Assert.Equal(new[] { "Copy", "Robot" }, ListedCreations());
        }
        finally
        {
            // The name that is not text cannot be removed by the name the system hands back.
            unlink(name);
        }
    }
}
