/*
 * Checks that a change of parent is carried out whole or not at all. The refused cases run through
 * two methods of ParentElementCommandFactory and compare the answer, the command list, the
 * ParentId and the scene transform with the state noted before. The accepted case adds one
 * command, and reversing that command restores both the id and the transform's parent.
 */
using Plinthos.Commands;
using Plinthos.Engine.Core;
using Plinthos.Model;
using Plinthos.Tests.Selection;
using Plinthos.Tools.Parenting;

namespace Plinthos.Tests.Parenting;

public class RefusedReparentingTests
{
    // target: 0 the child itself, 1 a deleted element, 2 an id never used, 3 the parent it has
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    public void A_refused_reparenting_answers_false_stores_no_step_and_leaves_link_and_scene_as_they_were(int target, bool byLine)
    {
        using var s = new SelectionScene();
        var (a, b, c) = (s.Cubes[0], s.Cubes[1], s.Cubes[2]);
        Assert.True(a.ParentGroup.UpdateParentElement(c.id, 0, false));
        // Removed before the count is taken; its id can still be read and serves as the target of
        // case 1.
        b.SetElementAsRemoved(true, 0);
        s.App.Step();
        int id = target switch { 0 => a.id, 1 => b.id, 2 => 9999, _ => c.id };
        int steps = CommandsManager.Instance.Commands.Count;
        var sceneParent = a.PivotObject.Transform.Parent;
        var position = a.PivotObject.Transform.Position;

        // Both ways in must refuse alike: the first is told only the new parent, the second also
        // the present one.
        bool answered = byLine
            ? ParentElementCommandFactory.Instance.CreateSetTouchedElementAsParentElementCommand2(a, id)
            : ParentElementCommandFactory.Instance.CreateSetParentElementCommand(a, a.ParentId, id);

        Assert.False(answered);
        Assert.Equal(steps, CommandsManager.Instance.Commands.Count);
        Assert.Equal(c.id, a.ParentId);
        Assert.Same(sceneParent, a.PivotObject.Transform.Parent);
        Assert.Same(c.PivotObject.Transform, a.PivotObject.Transform.Parent);
        // Exact equality: taking the cube off its parent and putting it back could leave a
        // rounding error, and a refusal must not do even that.
        Assert.Equal(position, a.PivotObject.Transform.Position);
    }

    [Fact]
    public void An_accepted_reparenting_is_one_step_and_its_undo_brings_link_and_scene_back_together()
    {
        using var s = new SelectionScene();
        var (a, c) = (s.Cubes[0], s.Cubes[2]);
        int steps = CommandsManager.Instance.Commands.Count;
        Assert.True(ParentElementCommandFactory.Instance.CreateSetParentElementCommand(a, a.ParentId, c.id));
        Assert.Equal(steps + 1, CommandsManager.Instance.Commands.Count);
        Assert.Equal(c.id, a.ParentId);
        Assert.Same(c.PivotObject.Transform, a.PivotObject.Transform.Parent);
        // Reverses the stored command directly instead of going through CommandsManager.Undo.
        CommandsManager.Instance.Commands[^1].UnExecute();
        Assert.Equal(Constants.TrunkId, a.ParentId);
        Assert.NotSame(c.PivotObject.Transform, a.PivotObject.Transform.Parent);
        Assert.Same(GeneratedElementsManager.Instance.GetParentTransform(Constants.TrunkId), a.PivotObject.Transform.Parent);
    }
}
