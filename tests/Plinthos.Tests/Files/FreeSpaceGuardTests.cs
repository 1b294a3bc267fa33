/*
 * Tests the check made before writing that there is enough free storage. Each test replaces the
 * static query for free megabytes, calls the check and looks at its answer, at the log and at how
 * often the user message was shown. The query, the message delegate and the "already warned" flag
 * are static.
 */
using Plinthos.Engine.Core;
using Plinthos.Files;

namespace Plinthos.Tests.Files;

public sealed class FreeSpaceGuardTests : IDisposable
{
    private readonly TestApp app = new();
    private int messages;

    /// <summary>
    /// The field initializer has already started the app by now, so this delegate replaces whatever
    /// that start installed.
    /// </summary>
    public FreeSpaceGuardTests() => CreationFileNeighbours.ShowOutOfMemoryMessage = () => messages++;

    public void Dispose() => app.Dispose();

    [Fact]
    public void One_megabyte_free_refuses_every_write_and_tells_the_user_once()
    {
        OutOfMemoryManager.FreeStorageMegabytesQuery = () => 1;
        Assert.True(OutOfMemoryManager.IsOutOfMemoryDisplayMessage());
        Assert.True(OutOfMemoryManager.IsOutOfMemoryDisplayMessage());
        Assert.True(OutOfMemoryManager.IsOutOfMemoryDisplayMessage());
        Assert.Equal(1, messages);
        Assert.Single(Log.Recent, r => r.Message == "OutOfSpace" && r.Type == LogType.Warning);
        Assert.True(OutOfMemoryManager.WasWarningAboutOutOfSpaceSent);
    }

    /// <summary>
    /// 2 is the smallest passing value tested, right above the 1 that is refused.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(50_000)]
    public void Enough_space_lets_writes_through(long free)
    {
        OutOfMemoryManager.FreeStorageMegabytesQuery = () => free;
        Assert.False(OutOfMemoryManager.IsOutOfMemoryDisplayMessage());
        Assert.Equal(0, messages);
    }

    /// <summary>
    /// An unknown amount of space counts as enough, so a failing query doesn't block saving.
    /// </summary>
    [Fact]
    public void A_failing_query_lets_writes_through_and_is_logged_once()
    {
        OutOfMemoryManager.FreeStorageMegabytesQuery = () => throw new IOException("no volume");
        Assert.False(OutOfMemoryManager.IsOutOfMemoryDisplayMessage());
        Assert.False(OutOfMemoryManager.IsOutOfMemoryDisplayMessage());
        Assert.Single(Log.Recent, r => r.Message.StartsWith("Error in CheckAvailableSpace: ", StringComparison.Ordinal));
        Assert.Equal(0, messages);
    }

    [Fact]
    public void The_real_query_answers_for_the_persistent_folder()
    {
        // Uses the query the app installs itself, so the test machine needs free space.
        Assert.False(OutOfMemoryManager.IsOutOfMemoryDisplayMessage());
    }

    [Fact]
    public void A_new_app_forgets_the_message_was_shown()
    {
        OutOfMemoryManager.FreeStorageMegabytesQuery = () => 0;
        Assert.True(OutOfMemoryManager.IsOutOfMemoryDisplayMessage());
        AppScope.Reset();
        Assert.False(OutOfMemoryManager.WasWarningAboutOutOfSpaceSent);
    }
}
