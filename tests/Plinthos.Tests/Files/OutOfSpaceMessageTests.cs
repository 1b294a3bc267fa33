/*
 * Simulates a nearly full disk and checks that a refused auto-save writes no file and shows its
 * message only the first time.
 */
using Plinthos.Files;
using Plinthos.Frame;
using Plinthos.UI.Messages;
using static Plinthos.Tests.Files.CreationsRoad;

namespace Plinthos.Tests.Files;

public class OutOfSpaceMessageTests
{
    [Fact]
    public void A_save_refused_for_lack_of_space_shows_the_out_of_space_message_once()
    {
        using var app = NewCreation();
        AddTree();
        // Replacing the query avoids filling a real disk. It keeps answering 1 megabyte, so the
        // second auto-save meets the same shortage.
        OutOfMemoryManager.FreeStorageMegabytesQuery = () => 1;
        AutoSaver.Instance.AutoSave();
        app.Step();
        Assert.False(File.Exists(AutoSavePath(app)));
        Assert.True(ScenesManager.Instance.IsInMessageBox);
        Assert.Equal(QuestionTag.OutOfMemory, ScenesManager.Instance.QuestionsMessagesManager.CurrentQuestionTag);

        CloseMessage(app);
        Assert.False(ScenesManager.Instance.IsInMessageBox);
        AutoSaver.Instance.AutoSave();
        app.Step();
        Assert.False(ScenesManager.Instance.IsInMessageBox);
    }
}
