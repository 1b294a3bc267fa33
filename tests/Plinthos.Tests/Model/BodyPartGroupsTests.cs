/*
 * Checks how an element sorts the parts of its branch into groups by category, and how those
 * groups turn and return to rest. Each test places a small tree and sets the categories, then
 * builds the groups, directly with InitBodyParts or by way of LegsAndArmsManager.InitCharacter.
 * That order matters, because the neck, head, eyes and tails groups hold the members found when
 * they were built. The legs and arms are different: their categories are read again on each walk
 * over a stored branch.
 */
using System.Numerics;
using Plinthos.Model;
using Plinthos.Play;

namespace Plinthos.Tests.Model;

/// <summary>The groups a character's top element collects by category, and how play mode turns them.</summary>
public class BodyPartGroupsTests
{
    /// <summary>
    /// Brings an angle above 180 into the signed range, so 340 reads as -20 and a turn to the left
    /// can be compared directly. The var pattern matches any value and merely names the angle.
    /// </summary>
    private static float Yaw(GeneratedElement e) => e.PivotObject.Transform.LocalEulerAngles.Y is var y && y > 180f ? y - 360f : y;

    /// <summary>
    /// The category is set after the element has been placed under its parent, so groups built
    /// before this call do not contain the new part.
    /// </summary>
    private static GeneratedElement Part(GeneratedElement parent, Vector3 position, CategoryType category)
    {
        var e = TestApp.Place(position, new Vector3(0.2f), Quaternion.Identity, parentId: parent.Id);
        e.CategoryType = category;
        return e;
    }

    [Fact]
    public void A_character_collects_its_groups_in_order_and_takes_its_branch_once()
    {
        using var app = new TestApp().StartEditor(withFirstCube: false);
        var body = TestApp.Place(new Vector3(0f, 1f, 0f), new Vector3(0.6f, 0.8f, 0.4f), Quaternion.Identity);
        var neck = Part(body, new Vector3(0f, 1.5f, 0f), CategoryType.Neck);
        var head = Part(neck, new Vector3(0f, 1.8f, 0f), CategoryType.Heads);
        var leftEye = Part(head, new Vector3(-0.05f, 1.85f, 0.1f), CategoryType.LeftEye);
        var rightEye = Part(head, new Vector3(0.05f, 1.85f, 0.1f), CategoryType.RightEye);
        var leftLeg = Part(body, new Vector3(-0.15f, 0.4f, 0f), CategoryType.LeftUpperLeg);
        var rightArm = Part(body, new Vector3(0.4f, 1.2f, 0f), CategoryType.RightUpperArm);
        // Undefined keeps the hand out of the groups for now, yet it still belongs to the branch,
        // which the later change of category relies on.
        var hand = Part(rightArm, new Vector3(0.4f, 0.9f, 0f), CategoryType.Undefined);

        body.InitBodyParts();

        // Legs and arms are not among SubParts, but they come first in RotatingParts below.
        Assert.Equal(new AnimatedSubParts[] { body.NeckElements, body.HeadElements, body.EyesElements, body.TailsElements }, body.SubParts);
        Assert.Equal(new[] { neck }, body.NeckElements.Elements);
        Assert.Equal(new[] { head }, body.HeadElements.Elements);
        // The eyes hang three levels below the body, under neck and head, so members are gathered
        // from the whole branch and not just from direct children.
        Assert.Equal(new[] { leftEye, rightEye }, body.EyesElements.Elements);
        Assert.Empty(body.TailsElements.Elements);
        Assert.Equal(new[] { CategoryType.LeftEye, CategoryType.RightEye }, body.EyesElements.Categories);
        Assert.Equal(new[] { leftLeg, rightArm }, body.LegsAndArms);
        // Five groups even with no tail: legs and arms, neck, head, eyes, tails.
        Assert.Equal(5, body.RotatingParts.Count);
        // Each group is copied to an array so that the comparison goes member by member. The
        // missing tail shows up as an empty group in last place, not as a shorter list.
        Assert.Equal(new[] { new[] { leftLeg, rightArm }, new[] { neck }, new[] { head }, new[] { leftEye, rightEye }, Array.Empty<GeneratedElement>() },
            body.RotatingParts.Select(g => g.ToArray()));

        // A tail put on afterwards is not one of the groups until they are built again.
        var tail = Part(body, new Vector3(0f, 0.9f, -0.4f), CategoryType.Tail);
        Assert.Empty(body.TailsElements.Elements);
        // The branch was taken once, the category is read on each walk: a hand made an arm joins, an arm made a hand leaves.
        hand.CategoryType = CategoryType.LeftUpperArm;
        rightArm.CategoryType = CategoryType.Undefined;
        // The hand is still found although its parent, the former arm, has left the group:
        // membership does not depend on the parent's category.
        Assert.Equal(new[] { leftLeg, hand }, body.LegsAndArms);
        body.InitBodyParts();
        Assert.Equal(new[] { tail }, body.TailsElements.Elements);

        // The groups of a part are those of its character's whole branch.
        Assert.Equal(new[] { leftEye, rightEye }, new EyesElements(hand).Elements);
    }

    [Fact]
    public void A_group_turns_its_live_members_about_the_vertical_from_their_rest_pose_and_resets()
    {
        using var app = new TestApp().StartEditor(withFirstCube: false);
        var body = TestApp.Place(new Vector3(0f, 1f, 0f), new Vector3(0.6f, 0.8f, 0.4f), Quaternion.Identity);
        var leftEye = Part(body, new Vector3(-0.1f, 1.3f, 0.2f), CategoryType.LeftEye);
        var rightEye = Part(body, new Vector3(0.1f, 1.3f, 0.2f), CategoryType.RightEye);
        LegsAndArmsManager.Instance.InitCharacter(body);
        var restPosition = leftEye.PivotObject.Transform.LocalPosition;
        // An element marked this way is passed over by Rotate: below, its yaw stays at 0 and it is
        // not flagged as animating.
        rightEye.isGettingRemoved = true;

        body.EyesElements.Rotate(30f);
        Assert.Equal(30f, Yaw(leftEye), 3);
        Assert.True(leftEye.isAnimating);
        Assert.Equal(0f, Yaw(rightEye), 3);
        Assert.False(rightEye.isAnimating);
        // The angle is absolute: the same turn twice leaves the same pose.
        body.EyesElements.Rotate(30f);
        Assert.Equal(30f, Yaw(leftEye), 3);

        body.EyesElements.Reset();
        Assert.Equal(0f, Yaw(leftEye), 3);
        Assert.True(Vector3.Distance(restPosition, leftEye.PivotObject.Transform.LocalPosition) < 1e-4f);
        // Clearing the mark lets the right eye count as a live member again before the next turn
        // and the manager's reset.
        rightEye.isGettingRemoved = false;
        body.EyesElements.Rotate(-20f);
        // Resetting through the manager has to clear the animating flag on both eyes as well as
        // undo the turn.
        LegsAndArmsManager.Instance.ResetCharacter(body);
        Assert.Equal(0f, Yaw(rightEye), 3);
        Assert.False(rightEye.isAnimating || leftEye.isAnimating);
    }

    [Fact]
    public void Under_a_tilted_invisible_group_the_turn_is_about_the_group_s_own_up()
    {
        using var app = new TestApp().StartEditor(withFirstCube: false);
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        var group = TestApp.Place(new Vector3(0f, 1f, 0f), Vector3.One, tilt, shape: PrefabType.Invisible);
        var neck = TestApp.Place(new Vector3(0f, 1f, 0.3f), new Vector3(0.2f), tilt, parentId: group.Id);
        neck.CategoryType = CategoryType.Neck;
        LegsAndArmsManager.Instance.InitCharacter(group);
        var before = neck.PivotObject.Transform.Rotation;

        group.NeckElements.Rotate(90f);
        // Since after = turned * before, multiplying by the inverse leaves the turn expressed in
        // world space, free of the neck's own tilt.
        var turned = neck.PivotObject.Transform.Rotation * Quaternion.Inverse(before);
        // The group's up is the world's -X here: the neck turned about it, not about the world's up.
        var expected = Quaternion.CreateFromAxisAngle(group.PivotObject.Transform.Up, MathF.PI / 2f);
        // The absolute value is needed because q and -q are the same rotation. A turn about the
        // world's up would give a dot product of only 0.5, while 0.9999 allows an error of about
        // 1.6 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, turned)) > 0.9999f);
    }

    [Fact]
    public void A_group_of_an_element_without_a_top_element_has_no_members_and_does_nothing()
    {
        using var app = new TestApp().StartEditor(withFirstCube: false);
        // Built by hand and never placed, so no top element can be found for it. The group must
        // report that and stay empty instead of throwing.
        var stranger = new GeneratedElement { id = 4242 };
        var heads = new HeadElements(stranger);
        Assert.Empty(heads.Elements);
        heads.Rotate(45f);
        Assert.Contains("Unexpected could not get top parent of 4242", app.Errors);
    }
}
