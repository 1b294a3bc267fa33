using Plinthos.Engine.Core;
using Plinthos.Files;
using Plinthos.Frame;
using Plinthos.Model;
using Plinthos.UI.Messages;
using static Plinthos.Tests.Files.CreationsRoad;

namespace Plinthos.Tests.Files;

/// <summary>
/// Creations beyond the element count or the tree depth a creation may have: the reader refuses them with its
/// code and a line, and opening or importing one leaves the current creation as it was. Creations at the
/// bounds, and parent loops, are read.
/// </summary>
public class CreationBoundsTests
{
    // A creation of `count` elements; `chain` of them each the child of the one before, the others on the trunk.
    private static SavedData Tree(int count, int chain, string name)
    {
        var document = HostileFiles.Document(count, name);
        for (int i = 0; i < count; i++) document.Ges[i].G = i > 0 && i < chain ? i : 0;
        return document;
    }

    public static TheoryData<string, int, int, string> Refused => new()
    {
        { "a parent chain one level too deep", 152, 152, "levels deep" },
        { "a parent chain 5,000 deep", 5_000, 5_000, "levels deep" },
        { "one element too many", ElementTreeBounds.MaxElements + 1, 1, "more than the " + ElementTreeBounds.MaxElements },
        { "100,000 flat elements", 100_000, 1, "more than the " + ElementTreeBounds.MaxElements },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_creation_beyond_the_bounds_is_refused_by_the_reader_and_by_the_open_and_the_import(string what, int count, int chain, string line)
    {
        using var app = NewCreation();
        AddTree();
        FlatBufferCreationsSaver.SaveInFile(Tree(count, chain, "Big"), CreationPath(app, "Big"));
        var before = Snapshot();
        Log.Recent.Clear();

        // The file's one creation is refused: the file yields none.
        Assert.Equal(LoadingReturnedCode.savedDataNull, FromFlatDataCreationGetter.Instance.LoadCreation("Big", out _));
        Assert.Contains(app.Errors, e => e.Contains(line));
        Assert.False(OutOfGameActionsManager.Instance.LoadData("Big", FileAccessSceneType.OpenUserCreation), what);
        Assert.Equal(before, Snapshot());
        Assert.Equal(QuestionTag.ErrorDuringLoading, ScenesManager.Instance.QuestionsMessagesManager.CurrentQuestionTag);
        Assert.Equal(LoadingReturnedCode.savedDataNull, DataLoader.Instance.Import("Big", false));
        // The import resets the view whatever it read; the elements are as they were.
        Assert.Equal(before.Where(l => char.IsDigit(l[0])), Snapshot().Where(l => char.IsDigit(l[0])));
    }

    [Theory]
    [InlineData(151, 151)]
    [InlineData(ElementTreeBounds.MaxElements, 1)]
    public void A_creation_at_the_bounds_is_read(int count, int chain)
    {
        using var app = new TestApp();
        FlatBufferCreationsSaver.SaveInFile(Tree(count, chain, "AtBounds"), Path.Combine(CreationFileNamesAccessor.GetCreationsFolderPath(), "AtBounds.qx3"));
        Assert.Equal(LoadingReturnedCode.Success, FromFlatDataCreationGetter.Instance.LoadCreation("AtBounds", out var document));
        Assert.Equal(count, document.Ges.Count);
    }

    [Fact]
    public void Short_parent_loops_end_the_walk_and_a_long_one_counts_as_deep()
    {
        var records = Tree(300, 1, "Loops").Ges;
        // Elements 2 and 3 each other's parent, 4 its own, 5 to 10 under 3: the walks end, nothing is too deep.
        records[1].G = 3;
        records[2].G = 2;
        records[3].G = 4;
        for (int i = 4; i < 10; i++) records[i].G = 3;
        Assert.Null(ElementTreeBounds.WhyTooLarge(records));
        // One loop through all 300: broken anywhere it leaves a chain deeper than a creation may be.
        for (int i = 0; i < records.Count; i++) records[i].G = records[(i + 1) % records.Count].I;
        Assert.NotNull(ElementTreeBounds.WhyTooLarge(records));
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(2, -7)]
    [InlineData(int.MinValue, int.MinValue)]
    public void A_creation_with_a_negative_id_is_refused_by_the_import_as_by_the_open(int id, int parent)
    {
        using var app = NewCreation();
        AddTree();
        var document = Tree(5, 1, "Negative");
        document.Ges[2].I = id;
        document.Ges[2].G = parent;
        FlatBufferCreationsSaver.SaveInFile(document, CreationPath(app, "Negative"));
        var before = Snapshot();

        Assert.Equal(LoadingReturnedCode.Pb, DataLoader.Instance.Import("Negative", false));
        Assert.Equal(before.Where(l => char.IsDigit(l[0])), Snapshot().Where(l => char.IsDigit(l[0])));
        Assert.Equal(QuestionTag.ErrorDuringLoading, ScenesManager.Instance.QuestionsMessagesManager.CurrentQuestionTag);
        Assert.False(DataLoader.IsLoading);
        Assert.False(OutOfGameActionsManager.Instance.LoadData("Negative", FileAccessSceneType.OpenUserCreation));
    }
}
