/*
 * Plays single recorded parenting actions and checks what a viewer would see and hear. Step builds
 * an action, Play carries it out against the live scene, and the tests then read the selected
 * connection, the hand icon, the sound count or the error log. Both tests enter the parenting mode
 * first and set the state of the hand before Play.
 */
using System.Numerics;
using Plinthos.Help;
using Plinthos.Model;
using Plinthos.Tests.Selection;

namespace Plinthos.Tests.Parenting;

/// <summary>A lesson's parenting steps played back: the hand shows the tap, the tap sounds, a missing element is reported.</summary>
public class ParentingReplayTests
{
    /// <summary>
    /// The element id travels as the X of a vector, so it is a float on the way; small whole ids
    /// such as 999 survive that exactly.
    /// </summary>
    private static ActionRecordedAction Step(ActionType type, int elementId) => new(type, new Vector2(elementId, 0f), Vector3.Zero);

    [Fact]
    public void A_replayed_tap_on_a_connection_selects_it_with_the_tapping_hand_and_the_parent_changed_sound()
    {
        using var s = new SelectionScene();
        var (a, b) = (s.Cubes[0], s.Cubes[1]);
        Assert.True(a.ParentGroup.UpdateParentElement(b.id, 0, false));
        ParentByTouchTests.EnterParentMode(s);
        MouseAnimator.Instance.DisplayHandNotPressing(true);
        int sounds = SelectionScene.SoundsNamed("ChangeParent");

        Step(ActionType.ParentingConnectionSelected, a.id).Play();

        Assert.Equal(a.id, ParentingManager.Instance.SelectedConnectionId);
        Assert.Equal(HandIcon.SingleTap, MouseAnimator.Instance.RightIcon);
        Assert.Equal(sounds + 1, SelectionScene.SoundsNamed("ChangeParent"));
    }

    [Theory]
    [InlineData(ActionType.ParentingConnectionSelected, "Unexpected in replay ParentingConnectionSelected element not found: 999")]
    [InlineData(ActionType.StartDraggingOnElement, "Element not found from parenting: 999")]
    [InlineData(ActionType.ParentAssigned, "Element not found from ParentAssigned. childElementId: 999")]
    public void A_replayed_parenting_step_on_a_missing_element_is_reported_and_shows_no_tap(ActionType type, string error)
    {
        using var s = new SelectionScene();
        ParentByTouchTests.EnterParentMode(s);
        MouseAnimator.Instance.DisplayHandNotPressing(true);
        // The hand starts transparent and must still be so after Play: a SingleTap icon would show
        // a tap on nothing.
        MouseAnimator.Instance.DisplayHandTransparent(true);
        int mark = s.App.ErrorMark;

        Step(type, 999).Play();

        Assert.Contains(error, s.App.ErrorsSince(mark));
        Assert.Equal(HandIcon.Transparent, MouseAnimator.Instance.RightIcon);
    }
}
