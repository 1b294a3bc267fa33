using Plinthos.Frame;
using Plinthos.UI.Messages;

namespace Plinthos.Tests.Frame;

/// <summary>A data folder where nothing can be written: the user is told at the first screen that nothing will be kept.</summary>
public class UnwritableDataFolderTests
{
    [Fact]
    public void A_first_start_on_a_folder_that_keeps_nothing_says_so()
    {
        // A file stands where the data folder's parent should be: the folder can never be made, whoever runs the app.
        string blocker = Path.Combine(Path.GetTempPath(), "plinthos-test-blocker-" + Guid.NewGuid().ToString("N"));
        File.WriteAllText(blocker, "");
        try
        {
            using var app = new TestApp(configure: o => o.DataDir = Path.Combine(blocker, "Plinthos"));
            app.Step(3);
            Assert.Equal(QuestionTag.OutOfMemoryOrNoAccess, ScenesManager.Instance.QuestionsMessagesManager.CurrentQuestionTag);
            Assert.True(ScenesManager.Instance.IsInMessageBox);
            Assert.Contains(app.Errors, e => e.StartsWith("Nothing can be kept in the data folder", StringComparison.Ordinal));
        }
        finally
        {
            File.Delete(blocker);
        }
    }
}
