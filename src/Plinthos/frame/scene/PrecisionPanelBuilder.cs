using System.Numerics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.Parameters;
using Plinthos.UI;

namespace Plinthos.Frame.Scene;

/// <summary>
/// The step row of the precision panel, shown with the select-and-move tools: a stepping switch, the step down
/// and step up buttons with the step and its unit between them, and the unit switch.
/// </summary>
public static class PrecisionPanelBuilder
{
    public const string RowName = "StepRow";
    public const string StepToggleName = "StepToggleButton";
    public const string StepDownName = "StepDecreaseValueButton";
    public const string StepUpName = "StepIncreaseValueButton";
    public const string StepTextName = "StepValueText";
    public const string UnitSwitchName = "UnitSwitchButton";

    public static void Build(InGameManagerMB m, SceneGraph scene)
    {
        var panel = m.PrecisionPanel;
        var host = scene.FindAll(FieldNames.StepForEditingPanel).FirstOrDefault();
        if (panel == null || host == null) return;
        float side = UiKit.ButtonSide * 0.8f, gap = UiKit.ButtonGap * 0.5f;
        float width = side * 4f + side * 1.8f + gap * 5f;
        var row = UiKit.Placed(host.Transform, RowName, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, StepRowPlacer.Height(false)),
            new Vector2(width, side));
        row.GameObject.AddComponent<StepRowPlacer>().Row = row;
        float x = -width / 2f;

        var toggle = SmallButton(row, StepToggleName, ref x, side, gap, () => panel.OnToggle(!panel.IsStepUsed));
        UiKit.Stroke(toggle, "Grid1", new Vector2(0.38f, 0.5f), 0.5f, false);
        UiKit.Stroke(toggle, "Grid2", new Vector2(0.62f, 0.5f), 0.5f, false);
        UiKit.Stroke(toggle, "Grid3", new Vector2(0.5f, 0.38f), 0.5f, true);
        UiKit.Stroke(toggle, "Grid4", new Vector2(0.5f, 0.62f), 0.5f, true);

        var down = SmallButton(row, StepDownName, ref x, side, gap, panel.DecreaseStep);
        UiKit.Stroke(down, "Minus", new Vector2(0.5f), 0.45f, true);

        var valueRect = UiKit.Placed(row.Transform, StepTextName, new Vector2(0.5f), new Vector2(0f, 0.5f), new Vector2(x, 0f), new Vector2(side * 1.8f, side));
        var bg = valueRect.GameObject.AddComponent<Image>();
        bg.Color = UiKit.ButtonBackground;
        bg.RoundedCorners = true;
        bg.RaycastTarget = false;
        var value = UiKit.Label(valueRect.Transform, StepTextName + "Label", "", new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(side * 1.8f, side), 24, Color.White);
        value.RectTransform.Stretch();
        x += side * 1.8f + gap;
        var stepView = valueRect.GameObject.AddComponent<StepValueView>();
        stepView.Panel = panel;
        stepView.Label = value;

        var up = SmallButton(row, StepUpName, ref x, side, gap, panel.IncreaseStep);
        UiKit.Stroke(up, "Minus", new Vector2(0.5f), 0.45f, true);
        UiKit.Stroke(up, "Bar", new Vector2(0.5f), 0.45f, false);

        var unit = SmallButton(row, UnitSwitchName, ref x, side, gap, panel.SwitchUnit);
        var unitLabel = UiKit.Label(unit.Transform, UnitSwitchName + "Label", panel.UnitText, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero,
            new Vector2(side, side), 26, Color.White);
        panel.UnitLabels.Add(unitLabel);

        stepView.Toggle = toggle.GetComponent<Image>();
        panel.SteppingSwitched += on => stepView.Refresh();
        panel.UnitSwitched += () => InputFieldsManager.Instance.UpdateInputFieldsVisibilityPositionsAndValues(true);
    }

    private static Button SmallButton(RectTransform row, string name, ref float x, float side, float gap, Action onClick)
    {
        var button = UiKit.IconButton(row.Transform, name, new Vector2(0.5f), new Vector2(0f, 0.5f), new Vector2(x, 0f), onClick);
        button.GetComponent<RectTransform>().SizeDelta = new Vector2(side, side);
        x += side + gap;
        return button;
    }
}

/// <summary>
/// Keeps the step row above the bottom tool bars: one row of them in landscape, two in portrait, where the
/// selection's actions wrap onto a second row.
/// </summary>
public class StepRowPlacer : BaseBehaviour
{
    public RectTransform Row;
    private bool? portrait;

    public static float Height(bool portrait) =>
        (portrait ? 2f * (UiKit.ButtonSide + UiKit.ButtonGap) : UiKit.ButtonSide) + UiKit.ButtonGap * 3f;

    protected override void LateUpdate()
    {
        if (Row == null) return;
        bool now = Screen.Height > Screen.Width;
        if (portrait == now) return;
        portrait = now;
        Row.AnchoredPosition = new Vector2(Row.AnchoredPosition.X, Height(now));
    }
}

/// <summary>Shows the step with its unit, and the stepping switch lit while stepping is on.</summary>
public class StepValueView : BaseBehaviour
{
    public PrecisionPanelMB Panel;
    public Text Label;
    public Image Toggle;

    private string shown;
    private bool? shownOn;

    protected override void LateUpdate() => Refresh();

    public void Refresh()
    {
        if (Panel == null || Label == null) return;
        string text = Panel.IsStepUsed ? Panel.GetFieldText(PrecisionPanelMB.StepIndex2) + " " + Panel.UnitText : "-";
        if (text != shown) { shown = text; Label.Value = text; }
        if (Toggle != null && shownOn != Panel.IsStepUsed)
        {
            shownOn = Panel.IsStepUsed;
            Toggle.Color = Panel.IsStepUsed ? UiKit.Accent : UiKit.ButtonBackground;
        }
    }
}
