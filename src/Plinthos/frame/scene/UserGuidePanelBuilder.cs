/*
 * Builds the step-by-step guide's controls as objects under the editor and wires them to a
 * ModelAutoBuilder, which carries out what the buttons ask for. Build puts a zero-size host at the
 * bottom centre and hangs the main card and the reopen button on it, with the finished-model card
 * on the main one. Button clicks call the builder's methods, while the builder receives references
 * to the panels, labels and some of the buttons. A UserGuidePanelPlacer on the same host then
 * scales and shifts the whole group whenever the window changes between landscape and portrait.
 */
using System.Numerics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.UI;
using Plinthos.Help.Guide;

namespace Plinthos.Frame.Scene;

/// <summary>
/// The user guide's panel over the editor, at the bottom centre: the step counter between previous and next,
/// the ghosts' switch, the instructions, the automatic build and close; above it, once the model is finished,
/// save, share a picture, another guide and the 360 view. A closed guide leaves a reopen button in its place.
/// </summary>
public static class UserGuidePanelBuilder
{
    public const string PanelName = "UserGuidePanel";
    public const string PreviousName = "UserGuidePreviousStepButton", NextName = "UserGuideNextStepButton", StepLabelName = "UserGuideStepLabel";
    public const string VisibilityName = "DisplayUserGuideButton", InstructionsName = "UserGuideInstructionsButton";
    public const string AutoBuildName = "UserGuideAutoBuildButton", CloseName = "UserGuideCloseButton", ReopenName = "ReopenUserGuideButton";
    public const string LastStepPanelName = "UserGuideLastStepActionsPanel";
    public const string SaveName = "UserGuideSaveButton", ShareName = "UserGuideSharePictureButton", AnotherName = "UserGuideOpenAnotherButton";
    public const string View360Name = "UserGuide360Button";

    /// <summary>
    /// Height of a cell and the space around it; a card is Row + 2 * Gap = 72 units high.
    /// </summary>
    private const float Row = 56f, Gap = 8f;

    public static void Build(InGameManagerMB m)
    {
        var editor = m.GameSceneGO.Transform;
        var host = UiKit.Placed(editor, "UserGuide", new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), Vector2.Zero, Vector2.Zero);
        var builder = host.GameObject.AddComponent<ModelAutoBuilder>();
        // Clears one button row and three gaps. The placer gets the same number, because in
        // portrait it has to subtract this offset, scaled, from the height it wants.
        float bottom = UiKit.ButtonSide + UiKit.ButtonGap * 3f;

        // previous | step | next | ghosts | ? | auto | close
        float[] widths = { 120f, 190f, 120f, 64f, 64f, 150f, 64f };
        // One gap before the first cell and one after each: the widths add up to 772, the eight
        // gaps to 64, so the card is 836 wide.
        float width = Gap + widths.Sum(w => w + Gap);
        var panel = Card(host, PanelName, new Vector2(0f, bottom), new Vector2(width, Row + 2 * Gap));
        float x = Gap;
        // Places a button at the running x, then moves x past it, so calls must follow the order
        // of widths. A null text leaves the caption that TextButton made from the key; any other
        // text replaces it.
        Button Cell(int i, string name, string key, string text, UiKit.ButtonStyle style, Action onClick)
        {
            var rect = UiKit.Placed(panel.Transform, name, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(x, 0f), new Vector2(widths[i], Row));
            x += widths[i] + Gap;
            var button = UiKit.TextButton(rect, key, style, onClick);
            if (text != null) button.GameObject.GetComponentInChildren<Text>(true).Value = text;
            return button;
        }
        builder.UserGuidePreviousStepButton = Cell(0, PreviousName, "UserGuidePrevious", null, UiKit.ButtonStyle.Secondary, () => builder.PreviousStep()).GameObject;
        // The counter is a label, not a button, so it bypasses Cell and must advance x itself: it
        // starts at 136 and leaves x at 334 for the next button.
        var stepRect = UiKit.Placed(panel.Transform, StepLabelName, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(x, 0f), new Vector2(widths[1], Row));
        x += widths[1] + Gap;
        builder.StepLabel = UiKit.Label(stepRect.Transform, StepLabelName + "Text", "", new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero,
            new Vector2(widths[1], Row), 28, Color.White);
        builder.UserGuideNextStepButton = Cell(2, NextName, "UserGuideNext", null, UiKit.ButtonStyle.Primary, () => builder.NextStep()).GameObject;
        Cell(3, VisibilityName, null, "◐", UiKit.ButtonStyle.Secondary, () => builder.SwitchVisibility());
        Cell(4, InstructionsName, null, "?", UiKit.ButtonStyle.Secondary, () => builder.DisplayInstructions());
        var auto = Cell(5, AutoBuildName, null, "", UiKit.ButtonStyle.Secondary, () => builder.PlayStop());
        builder.AutoBuildButton = auto.GameObject;
        builder.AutoBuildLabel = auto.GameObject.GetComponentInChildren<Text>(true);
        Cell(6, CloseName, null, "✕", UiKit.ButtonStyle.Secondary, () => builder.StopUsingUserGuide());
        builder.UserGuidePanel = panel.GameObject;

        // The finished model's actions, above the panel.
        string[] keys = { "SaveButton", "UserGuideSharePicture", "UserGuideOpenAnother", "UserGuide360View" };
        string[] names = { SaveName, ShareName, AnotherName, View360Name };
        // Keys, names and actions are matched by index, so a change of order must be made in all
        // three arrays.
        Action[] actions = { builder.SaveButton, builder.SharePicture, builder.OpenAnotherGuide, builder.AutoRotate360Degrees };
        // Four equal cells with five gaps: (836 - 40) / 4 = 199 units each.
        float cell = (width - Gap * 5f) / 4f;
        // Its offset counts from the main card's bottom: 72 units of card plus a gap of 8 puts it
        // at 80.
        var last = Card(panel, LastStepPanelName, new Vector2(0f, Row + 2 * Gap + Gap), new Vector2(width, Row + 2 * Gap));
        for (int i = 0; i < 4; i++)
        {
            var rect = UiKit.Placed(last.Transform, names[i], new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(Gap + i * (cell + Gap), 0f),
                new Vector2(cell, Row));
            // A for loop's variable is shared by the lambdas made in it; without this copy each
            // click would read i after the loop, when it is 4 and past the end of actions.
            int k = i;
            UiKit.TextButton(rect, keys[i], i == 0 ? UiKit.ButtonStyle.Primary : UiKit.ButtonStyle.Secondary, () => actions[k]());
        }
        builder.UserGuideLastStepActionsPanel = last.GameObject;

        // A child of the host rather than of the panel, at the same height, so it can show while
        // the panel is hidden.
        var reopen = UiKit.Placed(host.Transform, ReopenName, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, bottom), new Vector2(260f, Row));
        builder.ReopenUserGuideButton = UiKit.TextButton(reopen, "UserGuideReopen", UiKit.ButtonStyle.Secondary, () => builder.ReopenUserGuide()).GameObject;
        var placer = host.GameObject.AddComponent<UserGuidePanelPlacer>();
        placer.Host = host;
        placer.PanelWidth = width;
        placer.PanelBottom = bottom;
        // Host, width and bottom must be set first: Apply records the orientation even when Host
        // is null, and Update would not call it again until the orientation changed.
        placer.Apply(Engine.Rendering.Screen.Width > Engine.Rendering.Screen.Height);
        // Left active during the build, as every component must wake with the scene; the panel hides them when it starts.
    }

    private static RectTransform Card(RectTransform parent, string name, Vector2 position, Vector2 size)
    {
        var rect = UiKit.Placed(parent.Transform, name, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), position, size);
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = new Color(0.12f, 0.12f, 0.12f, 0.85f);
        image.RoundedCorners = true;
        image.CornerRadius = 14f;
        image.Shadow = true;
        return rect;
    }
}
