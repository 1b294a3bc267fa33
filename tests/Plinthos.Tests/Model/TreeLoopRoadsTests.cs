using System.Numerics;
using Plinthos.Files;
using Plinthos.Frame;
using Plinthos.Model;
using Plinthos.Tests.Files;
using static Plinthos.Tests.Files.CreationsRoad;

namespace Plinthos.Tests.Model;

/// <summary>
/// A parent loop reached from above, through an element that is not in it: x under a, a under b, and b and c
/// each other's parent. Opening a creation file that holds it and repairing a store made to hold it answer
/// alike: the loop is cut at its entry b (a and c, which point to b, become top elements), and x, which then
/// leads to the trunk, keeps its parent.
/// </summary>
public class TreeLoopRoadsTests
{
    // The links of x, a, b and c, each to the position of its parent in that list (-1 for the trunk).
    private static readonly int[] LoopedLinks = { 1, 2, 3, 2 };
    private static readonly int[] RepairedLinks = { 1, -1, 3, -1 };

    private static int[] Links(IReadOnlyList<int> ids) =>
        ids.Select(id => GeneratedElementsManager.Instance.Elements[id].ParentId).Select(p => p == Constants.TrunkId ? -1 : ids.ToList().IndexOf(p)).ToArray();

    [Fact]
    public void A_creation_file_with_a_loop_above_an_element_opens_with_the_loop_cut_and_the_element_under_its_parent()
    {
        using var app = NewCreation();
        var document = HostileFiles.Document(4, "Looped");
        int[] ids = { 11, 12, 13, 14 };
        for (int i = 0; i < ids.Length; i++) document.Ges[i].I = ids[i];
        for (int i = 0; i < ids.Length; i++) document.Ges[i].G = ids[LoopedLinks[i]];
        FlatBufferCreationsSaver.SaveInFile(document, CreationPath(app, "Looped"));

        Assert.True(OutOfGameActionsManager.Instance.LoadData("Looped", FileAccessSceneType.OpenUserCreation));
        app.Step();

        Assert.Equal(RepairedLinks, Links(ids));
        Assert.All(ids, id => Assert.False(GeneratedElementsManager.Instance.Elements[id].isRemoved));
        Assert.True(GeneratedElementsManager.Instance.BreakTreeLoops());
    }

    [Fact]
    public void A_store_holding_a_loop_above_an_element_is_repaired_as_the_file_is_when_the_creation_is_saved()
    {
        using var app = NewCreation();
        var placed = Enumerable.Range(0, 4)
            .Select(i => TestApp.Place(new Vector3(i * 1.5f, 0.5f, 0f), new Vector3(0.5f, 0.5f, 0.5f), Quaternion.Identity))
            .ToList();
        int[] ids = placed.Select(e => e.id).ToArray();
        // Links written as a damaged record could leave them, without the parent change's own repair.
        for (int i = 0; i < ids.Length; i++) placed[i].ParentId = ids[LoopedLinks[i]];

        SaveThroughTheMenu(app, "Saved");

        Assert.True(File.Exists(CreationPath(app, "Saved")));
        Assert.Equal(RepairedLinks, Links(ids));
        Assert.True(GeneratedElementsManager.Instance.BreakTreeLoops());
    }
}
