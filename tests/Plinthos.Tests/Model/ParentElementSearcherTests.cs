using Plinthos.Model;

namespace Plinthos.Tests.Model;

/// <summary>Ancestry within a list of elements, as the replacement of a part reads it from the imported model.</summary>
public class ParentElementSearcherTests
{
    // 1 is a top element with 2 under it and 3 under 2; 5 hangs under 4, which the list does not hold.
    private static List<GeneratedElement> Model() =>
    [
        new() { id = 1, ParentId = Constants.TrunkId },
        new() { id = 2, ParentId = 1 },
        new() { id = 3, ParentId = 2 },
        new() { id = 5, ParentId = 4 },
    ];

    [Theory]
    [InlineData(3, 1, true)]
    [InlineData(3, 2, true)]
    [InlineData(2, 2, true)]
    [InlineData(1, 2, false)]
    [InlineData(5, 1, false)]
    public void An_element_lies_under_an_ancestor_only_through_parents_in_the_list(int elementId, int searchedId, bool expected)
    {
        using var app = new TestApp();
        int mark = app.ErrorMark;
        Assert.Equal(expected, ParentElementSearcher.IsChildOfSearchedParent(Model(), elementId, searchedId));
        Assert.Empty(app.ErrorsSince(mark));
    }

    [Fact]
    public void A_missing_element_and_an_endless_chain_are_errors()
    {
        using var app = new TestApp();
        int mark = app.ErrorMark;
        Assert.False(ParentElementSearcher.IsChildOfSearchedParent(Model(), 9, 1));
        var loop = new List<GeneratedElement> { new() { id = 7, ParentId = 8 }, new() { id = 8, ParentId = 7 } };
        Assert.False(ParentElementSearcher.IsChildOfSearchedParent(loop, 7, 1));
        Assert.Equal(new[] { "Element 9 not found", "Did not find 1 after 150 iterations" }, app.ErrorsSince(mark));
        Assert.Same(loop[1], ParentElementSearcher.GetElement(loop, 8));
        Assert.Null(ParentElementSearcher.GetElement(loop, 9));
    }
}
