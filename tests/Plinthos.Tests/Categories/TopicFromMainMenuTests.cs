/*
 * Drives the main menu's topic button in a test app and checks where it leads: to the category
 * picker, then into the editor once a topic is confirmed, or first to the save question. Each test
 * builds its own app, brings it to the main menu, clicks objects by name and steps frames so that
 * a screen change can take effect before it is checked. The first two tests forget the current
 * creation beforehand, while the third leaves one with an added tree, and that is what brings up
 * the message box.
 */
using Plinthos.Frame;
using Plinthos.Frame.Scene;
using Plinthos.Menus;

namespace Plinthos.Tests.Categories;

/// <summary>The main menu's way to a creation of any category: the pick-a-topic button opens the category picker.</summary>
public class TopicFromMainMenuTests
{
    [Fact]
    public void The_pick_a_topic_button_opens_the_picker_and_its_choice_becomes_the_new_creation_s_category()
    {
        using var app = new TestApp(returningUser: true);
        app.Step(2);
        if (ScenesManager.Instance.IsInMessageBox) ScenesManager.Instance.HideMessageBox();
        app.ForgetCurrentCreation();
        ScenesManager.Instance.ShowMainMenu();
        app.Step();

        app.Click(MainMenuScreenBuilder.PickTopicButtonName);
        app.Step();

        Assert.Equal(SceneTypes.PickCategory, TestApp.CurrentScreen);
        app.Tap("Category_2_Animals").Step();
        app.Tap("Category_0_Mammals").Step();
        app.Click(PickCategoryScreenBuilder.ConfirmName);
        app.Step();
        Assert.Equal(CategoryType.Mammals, CurrentCreationManager.Instance.CurrentCategoryType);
        Assert.Equal(SceneTypes.InGame, TestApp.CurrentScreen);
    }

    [Fact]
    public void After_a_picked_topic_the_editor_s_hint_pills_and_step_field_show_their_text_from_the_first_frame_they_show()
    {
        using var app = new TestApp(returningUser: true);
        app.Step(2);
        if (ScenesManager.Instance.IsInMessageBox) ScenesManager.Instance.HideMessageBox();
        app.ForgetCurrentCreation();
        ScenesManager.Instance.ShowMainMenu();
        app.Step();
        app.Click(MainMenuScreenBuilder.PickTopicButtonName);
        app.Tap("Category_2_Animals").Step();
        app.Tap("Category_0_Mammals").Step();
        app.Click(PickCategoryScreenBuilder.ConfirmName);

        // Records the names found active at least once. The loop skips an object that is missing,
        // so without this set a label that never appears would go unnoticed.
        var seen = new HashSet<string>();
        for (int frame = 0; frame < 40; frame++)
        {
            foreach (var name in new[] { "LeftSideMoveLabel", "RightSideRotateAroundTargetLabel", PrecisionPanelBuilder.StepTextName })
            {
                var go = app.Scene.FindActive(name);
                if (go == null) continue;
                seen.Add(name);
                var texts = go.GetComponentsInChildren<Plinthos.Engine.UI.Text>(true).Where(t => t.GameObject.ActiveInHierarchy).Select(t => t.Value);
                // The text is checked in each frame in which the object is active, so even one
                // blank frame fails, and the message tells which.
                Assert.True(texts.Any(t => !string.IsNullOrWhiteSpace(t)), name + " shows no text " + frame + " frames after the topic was picked");
            }
            app.Step();
        }
        Assert.Equal(3, seen.Count);
    }

    [Fact]
    public void After_the_save_question_the_topic_still_to_pick_shows_the_picker()
    {
        using var app = Files.CreationsRoad.NewCreation();
        Files.CreationsRoad.AddTree();
        app.Click("MenuButton");
        app.Click(EditorScreenBuilder.MenuHomeButtonName);
        // Steps 0.1 s past the no-action duration, so the topic button is clicked only once that
        // period is over.
        app.StepSeconds(Constants.DurationWithNoActionAfterResumeGame + 0.1f);

        app.Click(MainMenuScreenBuilder.PickTopicButtonName);
        app.Step();
        Assert.True(ScenesManager.Instance.IsInMessageBox);
        // No, the changes need not be kept.
        app.Click(MessageBoxBuilder.RightAnswerName);
        app.Step();

        Assert.Equal(SceneTypes.PickCategory, TestApp.CurrentScreen);
    }
}
