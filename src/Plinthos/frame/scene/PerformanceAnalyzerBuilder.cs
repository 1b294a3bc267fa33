/*
 * Builds a panel under the editor that shows rendering figures and lets a tester set a parameter,
 * reset it or create cubes. Build puts a PerformanceAnalyzer on the panel, lends three text lines
 * to the existing frame rate counter and ties the buttons to the analyser's methods. Plain gives
 * those buttons fixed words instead of translated ones, and Show later finds the panel by its name
 * and activates it.
 */
using System.Numerics;
using Plinthos.Engine.Scene;
using Plinthos.Engine.Text;
using Plinthos.Engine.UI;
using Plinthos.Menus;

namespace Plinthos.Frame.Scene;

/// <summary>
/// The developer panel that measures rendering cost: the frame counter's texts, a block of cubes, and one
/// rendering switch applied to every element. No screen of the app leads to it; the window's developer
/// option shows it over the editor.
/// </summary>
public static class PerformanceAnalyzerBuilder
{
    public const string PanelName = "PerformanceAnalyzerPanel";
    public const string ParameterDropdownName = "PerformanceParameterDropdown";
    public const string ValueFieldName = "PerformanceValueField";
    public const string CreateCubesButtonName = "PerformanceCreateCubesButton";
    public const string SetButtonName = "PerformanceSetButton";
    public const string ResetButtonName = "PerformanceResetButton";
    public const string CloseButtonName = "PerformanceCloseButton";

    public static void Build(InGameManagerMB m)
    {
        var panel = UiKit.Stretched(m.GameSceneGO.Transform, PanelName);
        // Added before the controls, because the buttons bind straight to its methods and the
        // dropdown and field are stored in it.
        var analyser = panel.AddComponent<PerformanceAnalyzer>();
        var card = UiKit.Card(panel.Transform, "PerformanceCard", 300f);
        // Its texts are developer words, the same in every language.
        UiControls.WideTitle(card, "PerformanceTitle", "").Value = "Performance";
        const float width = 440f;
        var columns = UiControls.Columns(card, width, UiKit.Padding + UiKit.TitleHeight + UiKit.Padding * 0.5f);
        var col = columns.AddColumn("PerformanceColumn").Transform;
        var counter = Finder.FindComponent<UIHandler>(FrameObjectsBuilder.FrameRateCounterName);
        var rate = UiControls.Line(col, "PerformanceRate", null, width, UiKit.TextLineHeight, 24);
        var frame = UiControls.Line(col, "PerformanceFrameTime", null, width, UiKit.TextLineHeight, 24);
        var elements = UiControls.Line(col, "PerformanceElements", null, width, UiKit.TextLineHeight, 24);
        // With no counter in the scene the three lines get no source, but the rest of the panel is
        // still built.
        if (counter != null)
        {
            counter.ImagePerSecondText = rate;
            counter.FrameTimeText = frame;
            counter.NbObjectGeneratedText = elements;
        }
        analyser.parameterTypesToTestDropdown = UiControls.DropdownRow(col, ParameterDropdownName, "", width);
        var valueRow = UiControls.Row(col, "PerformanceValueRow", width);
        (analyser.valueToSet, _) = UiControls.Field(valueRow.Transform, ValueFieldName, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Vector2.Zero,
            new Vector2(width * 0.3f, UiKit.ButtonSide), null, 3);
        // The field takes the row's left 132 of 440 units. Set runs from there to 286 less a
        // button gap, and Reset from 286 plus a gap to the right edge, so two gaps part the
        // buttons.
        var set = UiKit.Placed(valueRow.Transform, SetButtonName, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-(width * 0.35f + UiKit.ButtonGap), 0f),
            new Vector2(width * 0.35f - UiKit.ButtonGap, UiKit.ButtonSide));
        Plain(UiKit.TextButton(set, "", UiKit.ButtonStyle.Primary, analyser.SetParam), "Set");
        var reset = UiKit.Placed(valueRow.Transform, ResetButtonName, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), Vector2.Zero,
            new Vector2(width * 0.35f - UiKit.ButtonGap, UiKit.ButtonSide));
        Plain(UiKit.TextButton(reset, "", UiKit.ButtonStyle.Secondary, analyser.ResetParam), "Reset");
        // The 125 is only wording: no count is passed to CreateManyCubes.
        Plain(UiControls.Button(col, CreateCubesButtonName, "", UiKit.ButtonStyle.Secondary, analyser.CreateManyCubes, width), "Create 125 cubes");
        // Closing deactivates the panel without destroying it, so Show can find the same one
        // again.
        Plain(UiControls.Button(col, CloseButtonName, "", UiKit.ButtonStyle.Secondary, () => panel.SetActive(false), width), "Close");
        columns.Arrange();
        // With anchor and pivot both at the right middle, the offset below leaves 2.4 button sides
        // free between the card and the screen's right edge.
        card.AnchorMin = card.AnchorMax = new Vector2(1f, 0.5f);
        card.Pivot = new Vector2(1f, 0.5f);
        card.AnchoredPosition = new Vector2(-UiKit.ButtonSide * 2.4f, 0f);
        panel.AddComponent<HideOnActivation>();
    }

    /// <summary>
    /// The key is emptied before the label is written, so that anything the localised text writes
    /// when its key changes is replaced by the label. A button without that component just gets the
    /// label.
    /// </summary>
    private static void Plain(Button button, string label)
    {
        var text = MainMenuScreenBuilder.LabelOf(button);
        var localized = text.GameObject.GetComponent<UI.Localization.LocalizedText>();
        if (localized != null) localized.Key = "";
        text.Value = label;
    }

    /// <summary>Shows the panel over the editor (the window's developer option).</summary>
    public static void Show(SceneGraph scene) => scene.FindAll(PanelName).FirstOrDefault()?.SetActive(true);
}
