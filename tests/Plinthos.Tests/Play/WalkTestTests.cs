/*
 * Drives the walk animation test of the category mode by clicking its button, as a user would. The
 * nested Scene builds a body with two legs and an arm, enters the mode and remembers the left
 * leg's rest pose. Pressing the button starts the test and pressing it again stops it, while Swing
 * turns a limb's rotation into a signed angle that can be compared frame by frame. The tests then
 * check what must hold around the animation: the interface, saving, and the return to rest however
 * the test ends.
 */
using System.Numerics;
using Plinthos.Engine.UI;
using Plinthos.Files;
using Plinthos.Menus;
using Plinthos.Model;
using Plinthos.Play;
using Plinthos.Tools;
using Plinthos.UI;
using Plinthos.UI.Messages;
using static Plinthos.Tests.Model.ModelFixture;

namespace Plinthos.Tests.Play;

/// <summary>
/// The walk test of the category mode, driven through its button: every model walks on the spot at the slider's
/// speed, the labels stand aside while it runs, and the models stand at rest again when it stops.
/// </summary>
public class WalkTestTests
{
    private sealed class Scene : IDisposable
    {
        public readonly TestApp App;
        public readonly GeneratedElement Body, LeftLeg, RightLeg, LeftArm;
        public readonly Quaternion LeftLegRest;

        /// <summary>
        /// Without limbs the same four elements are built in the same places, but the legs and the
        /// arm have no category. Only the categories then differ between the two scenes.
        /// </summary>
        public Scene(bool withLimbs = true)
        {
            App = new TestApp().StartEditor(withFirstCube: false);
            Body = Add(1, position: new Vector3(0f, 1.2f, 0f), size: new Vector3(0.5f, 0.6f, 0.3f), category: CategoryType.Pelvis);
            LeftLeg = Add(2, 1, new Vector3(-0.15f, 0.5f, 0f), new Vector3(0.15f, 0.6f, 0.15f), category: withLimbs ? CategoryType.LeftUpperLeg : CategoryType.Undefined);
            RightLeg = Add(3, 1, new Vector3(0.15f, 0.5f, 0f), new Vector3(0.15f, 0.6f, 0.15f), category: withLimbs ? CategoryType.RightUpperLeg : CategoryType.Undefined);
            LeftArm = Add(4, 1, new Vector3(-0.4f, 1.2f, 0f), new Vector3(0.12f, 0.5f, 0.12f), category: withLimbs ? CategoryType.LeftUpperArm : CategoryType.Undefined);
            // The rest pose must be taken before the test is first started, as every later
            // comparison measures from it.
            LeftLegRest = LeftLeg.PivotObject.Transform.LocalRotation;
            App.Step();
            Plinthos.CameraControl.TargetManager.Instance.SetTargetPosition(new Vector3(0f, 1f, 0f));
            App.Step(3);
            // The order matters: the first click opens the parenting tools, the second enters the
            // category mode, where the test button is. The frames after it let the interface
            // settle.
            App.Click("ParentParameterButtonR");
            App.Click("AssignElementCategoryModeButton");
            App.Step(30);
        }

        /// <summary>
        /// The same button starts and stops, so the effect depends on whether a test is already
        /// running.
        /// </summary>
        public void PressTest() => App.Click("TestWalkAnimButton");

        public void Dispose() => App.Dispose();
    }

    private static LegsAndArmsManager Legs => LegsAndArmsManager.Instance;

    // The signed turn of a limb about the world's right axis, from its rest pose, in degrees.
    private static float Swing(GeneratedElement limb, Quaternion rest)
    {
        // Multiplying by the inverse of the rest pose leaves only the turn made since then.
        var delta = limb.PivotObject.Transform.LocalRotation * Quaternion.Inverse(rest);
        // A quaternion and its negative describe the same turn. Without the flip, a turn of 10
        // degrees stored with a negative W would be read as -350.
        if (delta.W < 0f) delta = new Quaternion(-delta.X, -delta.Y, -delta.Z, -delta.W);
        return 2f * MathF.Atan2(delta.X, delta.W) * 180f / MathF.PI;
    }

    // Counts start at 50 going up; 850 × speed are added per frame and the swing turns once it reached ±50 × speed
    // degrees (count ±5000 × speed). Angles are the count over 100, read frame after frame.
    [Theory]
    [InlineData(1f, new[] { 9f, 17.5f, 26f, 34.5f, 43f, 51.5f, 43f, 34.5f, 26f, 17.5f, 9f, 0.5f, -8f })]
    [InlineData(2f, new[] { 17.5f, 34.5f, 51.5f, 68.5f, 85.5f, 102.5f, 85.5f, 68.5f })]
    public void The_test_swings_each_limb_frame_by_frame_at_the_sliders_speed_against_its_partner(float speed, float[] expected)
    {
        using var s = new Scene();
        var slider = s.App.InGameManager.AnimTestingSpeedSlider;
        // The speed is set before the start, so the very first counted frame already moves at it.
        slider.Value = speed;
        var restRight = s.RightLeg.PivotObject.Transform.LocalRotation;
        var restArm = s.LeftArm.PivotObject.Transform.LocalRotation;
        s.PressTest();
        Assert.True(Legs.IsTestingAnimation);

        var seen = new List<(float Left, float Right, float Arm)>();
        for (int f = 0; f < expected.Length + 3; f++)
        {
            // The press's own frames may already have taken the first steps.
            if (f > 0) s.App.Step();
            float left = Swing(s.LeftLeg, s.LeftLegRest);
            // Frames before the first movement are skipped, so seen[0] is the first real step
            // whether or not the press already took it. The three extra rounds of the loop leave
            // room for this.
            if (seen.Count == 0 && MathF.Abs(left) < 0.01f) continue;
            seen.Add((left, Swing(s.RightLeg, restRight), Swing(s.LeftArm, restArm)));
            if (seen.Count == expected.Length) break;
        }
        Assert.Equal(expected.Length, seen.Count);
        // Which way the left leg sets off is not prescribed; the first reading decides the sign
        // and all later ones must agree with it.
        float sign = MathF.Sign(seen[0].Left);
        for (int i = 0; i < expected.Length; i++)
        {
            // At speed 1 the count goes 50, 900, 1750 and so on to 5150, read as 51.5 degrees.
            // That is past 5000, so the next frame goes back to 4300, or 43 degrees. At speed 2
            // the steps are 1700 and the turn comes after 10250.
            Assert.Equal(sign * expected[i], seen[i].Left, 2);
            // The right leg and the left arm swing the other way.
            Assert.Equal(-sign * expected[i], seen[i].Right, 2);
            Assert.Equal(-sign * expected[i], seen[i].Arm, 2);
        }
        Assert.True(s.LeftLeg.isAnimating);

        s.PressTest();
        Assert.False(Legs.IsTestingAnimation);
        Assert.False(s.LeftLeg.isAnimating);
        // A dot product close to 1 means that the two rotations are practically the same.
        Assert.True(Quaternion.Dot(s.LeftLegRest, s.LeftLeg.PivotObject.Transform.LocalRotation) > 0.99999f);
        Assert.True(Quaternion.Dot(restArm, s.LeftArm.PivotObject.Transform.LocalRotation) > 0.99999f);
        // More frames after the stop make sure that nothing goes on turning the limbs.
        s.App.Step(5);
        Assert.True(Quaternion.Dot(s.LeftLegRest, s.LeftLeg.PivotObject.Transform.LocalRotation) > 0.99999f);
    }

    [Fact]
    public void While_it_runs_the_labels_stand_aside_the_slider_and_stop_picture_show_and_nothing_is_auto_saved()
    {
        using var s = new Scene();
        var labels = ElementCategoryLabelsManager.Instance.Container.GameObject;
        Assert.True(labels.ActiveSelf);
        Assert.False(InGameUIHandler.Instance.IsVisible(LegsAndArmsManager.TestingSpeedSliderName));
        var icon = s.App.Object("TestWalkAnimButtonIcon").GetComponent<Image>();
        // Kept from before the start, so that the button can be shown to change its picture and to
        // get the same one back.
        var playPicture = icon.Sprite;

        s.PressTest();
        s.App.Step(3);
        Assert.False(labels.ActiveSelf);
        Assert.True(InGameUIHandler.Instance.IsVisible(LegsAndArmsManager.TestingSpeedSliderName));
        Assert.NotSame(playPicture, icon.Sprite);
        Assert.False(Plinthos.Tools.Parenting.ParentingLineTracer.Instance.IsShown);
        // Only the body is listed as a character; its limbs are moved as parts of it and have no
        // entries of their own.
        Assert.Equal(new[] { 1 }, Legs.TestedCharacters.Select(e => e.id));

        // The creation changed, but no auto-save while the models are turned.
        DataSaver.Instance.SomethingHasChanged();
        // The count is taken after the change is reported and just before the auto-save is asked
        // for, so any write in between would show as a difference.
        int before = AutoSaver.Instance.AutoSavesWritten;
        AutoSaver.Instance.AutoSaveIfNeeded(false);
        Assert.Equal(before, AutoSaver.Instance.AutoSavesWritten);

        s.PressTest();
        s.App.Step();
        Assert.True(labels.ActiveSelf);
        Assert.False(InGameUIHandler.Instance.IsVisible(LegsAndArmsManager.TestingSpeedSliderName));
        Assert.Same(playPicture, icon.Sprite);
        Assert.True(Plinthos.Tools.Parenting.ParentingLineTracer.Instance.IsShown);
        Assert.Null(Legs.TestedCharacters);
    }

    [Fact]
    public void A_save_during_the_test_writes_the_limbs_standing()
    {
        using var s = new Scene();
        s.PressTest();
        s.App.Step(4);
        // The leg must really be turned at this moment, or a saved rest pose would prove nothing.
        Assert.True(MathF.Abs(Swing(s.LeftLeg, s.LeftLegRest)) > 10f);
        Assert.True(GEDataConvertor.ConvertToGE(s.LeftLeg, 0, out var saved));
        // Both signs are accepted, since a rotation may be saved as the negated quaternion and
        // still be the same pose.
        Assert.True(Quaternion.Dot(s.LeftLegRest, saved.A) > 0.99999f || Quaternion.Dot(s.LeftLegRest, saved.A) < -0.99999f);
    }

    [Theory]
    [InlineData("mode")]
    [InlineData("menu")]
    public void Leaving_the_mode_or_opening_the_menu_ends_the_test_with_the_models_at_rest(string how)
    {
        using var s = new Scene();
        s.PressTest();
        s.App.Step(4);
        // Neither way presses the test button, so the stop has to come from leaving the mode or
        // from opening the menu.
        if (how == "mode") s.App.Click("SetParentModeButton");
        else s.App.Click("MenuButton");
        s.App.Step();
        Assert.False(Legs.IsTestingAnimation);
        Assert.False(s.LeftLeg.isAnimating);
        Assert.True(Quaternion.Dot(s.LeftLegRest, s.LeftLeg.PivotObject.Transform.LocalRotation) > 0.99999f);
    }

    [Fact]
    public void Without_any_leg_or_arm_the_button_explains_and_the_test_stays_off()
    {
        using var s = new Scene(withLimbs: false);
        s.PressTest();
        Assert.False(Legs.IsTestingAnimation);
        // The refused start has to tell the user why, through the message shown.
        Assert.Equal(QuestionTag.PlayLegsAnimInfoMessage, QuestionsMessagesManager.Current.CurrentQuestionTag);
        s.App.Step(3);
        Assert.False(s.LeftLeg.isAnimating);
        // The refusal must leave the user in the category mode, where the missing categories can
        // be assigned.
        Assert.True(ToolModeTester.IsInAssignCategoryMode());
    }
}
