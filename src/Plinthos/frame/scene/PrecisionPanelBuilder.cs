using System.Numerics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.Text;
using Plinthos.Engine.UI;
using Plinthos.Parameters;
using Plinthos.UI;

namespace Plinthos.Frame.Scene;

/// <summary>
/// The precision panel on screen: the step row, shown with the select-and-move tools (a stepping switch, the step
/// down and step up buttons with the step between them, and the unit switch), and the creation-size card of
/// create mode (the size typed or stepped per axis, and the creation step).
/// </summary>
public static class PrecisionPanelBuilder
{
    public const string RowName = UI.InputFieldsPositioner.StepRowName;
    public const string StepToggleName = "StepToggleButton";
    public const string StepDownName = "StepDecreaseValueButton";
    public const string StepUpName = "StepIncreaseValueButton";
    public const string StepTextName = "StepValueText";
    public const string UnitSwitchName = "UnitSwitchButton";
    public const string StepEditName = "StepEditButton";
    public const string StepFieldName = "StepValueField";
    public const string SizeCardName = "CreationSizeCard";
    public const string SizeUnitName = "CreationSizeUnitButton";
    public const string SizeCardButtonName = "CreationSizeCardButton";
    /// <summary>The fields of the creation-size card: X, Y, Z and the creation step, by the panel's field index.</summary>
    public static readonly string[] SizeFieldNames = { "CreationSizeXField", "CreationSizeYField", "CreationSizeZField", "CreationStepField" };
    public static readonly string[] SizeUpNames = { "CreationSizeXUp", "CreationSizeYUp", "CreationSizeZUp", "CreationStepUp" };
    public static readonly string[] SizeDownNames = { "CreationSizeXDown", "CreationSizeYDown", "CreationSizeZDown", "CreationStepDown" };

    private const int FieldCharacters = 8;

    public static void Build(InGameManagerMB m, SceneGraph scene)
    {
        var panel = m.PrecisionPanel;
        var host = scene.FindAll(FieldNames.StepForEditingPanel).FirstOrDefault();
        if (panel == null || host == null) return;
        float side = UiKit.ButtonSide * 0.8f, gap = UiKit.ButtonGap * 0.5f;
        float width = side * 5f + side * 1.8f + gap * 6f;
        var row = UiKit.Placed(host.Transform, RowName, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, StepRowPlacer.Height(false)),
            new Vector2(width, side));
        row.GameObject.AddComponent<StepRowPlacer>().Row = row;
        var yielder = host.AddComponent<StepRowYielder>();
        yielder.Row = row.GameObject;
        yielder.Panel = m.InventoriesPanel;
        yielder.Manager = m;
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
        // The step row sits where a centred element's lower resize bar shows on screen: its value lets the drags
        // through and is typed in create mode's size card instead (the creation step).
        bg.RaycastTarget = false;
        var value = UiKit.Label(valueRect.Transform, StepTextName + "Label", "", new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(side * 1.8f, side), 24, Color.White);
        value.RectTransform.Stretch();
        // The step and its unit read left to right in every language ("0.5 u", "15 °").
        value.Direction = Engine.Text.TextDirection.LeftToRight;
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

        // The step is typed on demand: a field over the value while the user types, gone again afterwards, so the
        // drags that start behind the value still reach the handles.
        var edit = SmallButton(row, StepEditName, ref x, side, gap, null);
        UiKit.Stroke(edit, "Caret", new Vector2(0.5f), 0.5f, false);
        UiKit.Stroke(edit, "CaretTop", new Vector2(0.5f, 0.75f), 0.22f, true);
        UiKit.Stroke(edit, "CaretBottom", new Vector2(0.5f, 0.25f), 0.22f, true);
        var (stepField, stepFieldBack) = UiControls.Field(valueRect.Transform, StepFieldName, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero,
            new Vector2(side * 1.8f, side), null, FieldCharacters);
        stepFieldBack.Shadow = false;
        stepField.TextComponent.MaxSize = stepField.TextComponent.FontSize = 24;
        stepField.ReplaceOnFirstKey = true;
        stepField.GameObject.SetActive(false);
        var typing = edit.GameObject.AddComponent<StepFieldEditor>();
        typing.Panel = panel;
        typing.Field = stepField;
        typing.EditButton = edit;
        edit.OnClick.AddListener(typing.StartTyping);
        stepField.OnEndEdit = typing.EndTyping;

        // The row stands where a selection low in the view shows its handles: a press on a handle seen through one
        // of its buttons reaches the handle, and the button takes only the presses beside the handles.
        foreach (var graphic in row.GameObject.GetComponentsInChildren<Graphic>(true))
            graphic.RaycastFilter = point => !Tools.Handles.On3DButtonDragDetector.IsOnA3DButton(point, out _);

        stepView.Toggle = toggle.GetComponent<Image>();
        panel.SteppingSwitched += on => stepView.Refresh();
        panel.UnitSwitched += () => InputFieldsManager.Instance.UpdateInputFieldsVisibilityPositionsAndValues(true);

        BuildCreationSizeCard(panel);
    }

    /// <summary>
    /// The creation size, shown in create mode: one column per axis (+, the typed number, -) and one for the creation
    /// step that + and - move by, under a title with the unit, which switches between units and metres.
    /// </summary>
    private static void BuildCreationSizeCard(PrecisionPanelMB panel)
    {
        float side = UiKit.ButtonSide * 0.75f, fieldHeight = UiKit.ButtonSide * 0.6f, gap = UiKit.ButtonGap * 0.6f;
        float column = UiKit.ButtonSide * 1.15f, title = UiKit.ButtonSide * 0.45f, pad = UiKit.ButtonGap;
        float width = 4f * column + 3f * gap + 2f * pad, height = title + 2f * side + fieldHeight + 2f * gap + 2f * pad;
        float step = UiKit.ButtonSide + UiKit.ButtonGap;
        // Opened by its own button in the create buttons' row, so that the floor stays free for aiming; it stands above
        // those buttons and left of the tool columns.
        var card = UiKit.Placed(panel.Transform, SizeCardName, new Vector2(1f, 0f), new Vector2(1f, 0f),
            new Vector2(-(UiKit.ButtonGap + 2f * step), UiKit.ButtonGap + 2.2f * step), new Vector2(width, height));
        var opener = UiKit.IconButton(panel.Transform, SizeCardButtonName, new Vector2(1f, 0f), new Vector2(1f, 0f),
            new Vector2(-(UiKit.ButtonGap + 4.7f * step), UiKit.ButtonGap), null);
        var openerIcon = UiKit.Stretched(opener.Transform, SizeCardButtonName + "Icon").AddComponent<Image>();
        openerIcon.Sprite = Icons.Load(IconsLocations.Resize3DSymetrical);
        openerIcon.PreserveAspect = true;
        openerIcon.RaycastTarget = false;
        openerIcon.GameObject.GetComponent<RectTransform>().SizeDelta = new Vector2(-UiKit.ButtonSide * 0.3f, -UiKit.ButtonSide * 0.3f);
        var placer = panel.GameObject.AddComponent<SizeCardPlacer>();
        placer.Card = card;
        placer.Opener = opener;
        opener.OnClick.AddListener(placer.Switch);
        var back = card.GameObject.AddComponent<Image>();
        back.Color = UiKit.ButtonBackground;
        back.RoundedCorners = true;
        back.CornerRadius = UiKit.CardRadius;

        var caption = UiKit.Label(card.Transform, SizeCardName + "Title", "", new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(pad, -pad * 0.5f),
            new Vector2(width - 2f * pad - side, title), 22, Color.White, TextAlignment.MiddleLeft);
        UiKit.Localize(caption, "CreatingAnElementSize");
        var unit = UiKit.IconButton(card.Transform, SizeUnitName, new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-pad * 0.5f, -pad * 0.25f), panel.SwitchUnit);
        unit.GetComponent<RectTransform>().SizeDelta = new Vector2(side, title);
        panel.UnitLabels.Add(UiKit.Label(unit.Transform, SizeUnitName + "Label", panel.UnitText, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero,
            new Vector2(side, title), 22, Color.White));

        Action<string>[] typed = { panel.OnXValueUpdated, panel.OnYValueUpdated, panel.OnZValueUpdated, panel.OnUpdateCreationStep };
        Action[] ups = { panel.IncreaseX, panel.IncreaseY, panel.IncreaseZ, panel.IncreaseStep };
        Action[] downs = { panel.DecreaseX, panel.DecreaseY, panel.DecreaseZ, panel.DecreaseStep };
        // The axes in their handle colours, dark enough to read on the light field.
        Color[] letters = { new(0.8f, 0.15f, 0.15f, 1f), new(0.1f, 0.55f, 0.1f, 1f), new(0.15f, 0.3f, 0.85f, 1f), UiKit.DarkGrey };
        string[] axis = { "X", "Y", "Z", "±" };
        for (int i = 0; i < 4; i++)
        {
            float cx = pad + i * (column + gap) + column * 0.5f;
            float top = -(pad * 0.5f + title + gap);
            var up = UiKit.IconButton(card.Transform, SizeUpNames[i], new Vector2(0f, 1f), new Vector2(0.5f, 1f), new Vector2(cx, top), ups[i]);
            up.GetComponent<RectTransform>().SizeDelta = new Vector2(column, side);
            UiKit.Stroke(up, "Minus", new Vector2(0.5f), 0.3f, true);
            UiKit.Stroke(up, "Bar", new Vector2(0.5f), 0.3f, false);

            var (field, fieldBack) = UiControls.Field(card.Transform, SizeFieldNames[i], new Vector2(0f, 1f), new Vector2(0.5f, 1f),
                new Vector2(cx, top - side - gap), new Vector2(column, fieldHeight), null, FieldCharacters);
            fieldBack.Shadow = false;
            field.TextComponent.MaxSize = 22;
            field.TextComponent.FontSize = 22;
            field.OnEndEdit = typed[i];
            field.ReplaceOnFirstKey = true;
            UiKit.Label(fieldBack.Transform, SizeFieldNames[i] + "Axis", axis[i], new Vector2(0f, 0.5f), new Vector2(0f, 0.5f),
                new Vector2(4f, 0f), new Vector2(14f, fieldHeight), 16, letters[i]);
            var view = field.GameObject.AddComponent<PrecisionFieldView>();
            view.Bind(panel, i, field);

            var down = UiKit.IconButton(card.Transform, SizeDownNames[i], new Vector2(0f, 1f), new Vector2(0.5f, 1f),
                new Vector2(cx, top - side - fieldHeight - 2f * gap), downs[i]);
            down.GetComponent<RectTransform>().SizeDelta = new Vector2(column, side);
            UiKit.Stroke(down, "Minus", new Vector2(0.5f), 0.3f, true);
        }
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
/// selection's actions wrap onto a second row; and above the selection's quarter turns where they stand under it
/// (in portrait they take a third row).
/// </summary>
public class StepRowPlacer : BaseBehaviour
{
    public RectTransform Row;

    public static float Height(bool portrait) =>
        (portrait ? 2f * (UiKit.ButtonSide + UiKit.ButtonGap) : UiKit.ButtonSide) + UiKit.ButtonGap * 3f;

    protected override void LateUpdate()
    {
        if (Row == null) return;
        float height = MathF.Max(Height(Screen.Height > Screen.Width), TurnsTop());
        if (Row.AnchoredPosition.Y != height) Row.AnchoredPosition = new Vector2(Row.AnchoredPosition.X, height);
        // The world's sky row stands above the step row: it moves when the row moves, shows or hides.
        bool shown = Row.GameObject.ActiveInHierarchy;
        if (height != placedHeight || shown != wasShown) EditorButtonsLayout.LiftSkyRow();
        placedHeight = height;
        wasShown = shown;
    }

    private float placedHeight = float.NaN;
    private bool wasShown;

    protected override void OnDisable()
    {
        base.OnDisable();
        if (!wasShown) return;
        wasShown = false;
        EditorButtonsLayout.LiftSkyRow();
    }

    // The top of the shown quarter turns that lie under the row, a button gap above them (canvas units from the
    // bottom); 0 when none does.
    private float TurnsTop()
    {
        if (!InGameUIHandler.IsCreated) return 0f;
        float scale = Row.RootCanvas?.ScaleFactor ?? 1f;
        if (scale <= 0f) return 0f;
        var row = Row.GetScreenRect();
        float top = 0f;
        foreach (var name in ButtonsLists.Rotation90DegreesButtons)
        {
            if (!InGameUIHandler.Instance.UIelements.TryGetValue(name, out var data) || data.GameObject is not { ActiveInHierarchy: true } go) continue;
            if (go.GetComponent<RectTransform>() is not { } rect) continue;
            var r = rect.GetScreenRect();
            if (r.Z <= 0f || r.X >= row.X + row.Z || row.X >= r.X + r.Z) continue;
            top = MathF.Max(top, (r.Y + r.W) / scale + UiKit.ButtonGap);
        }
        return top;
    }
}

/// <summary>
/// The step row gives way to the shapes panel and the browser, which take the lower middle of the screen where it
/// stands, and to the colour and lights panels, which nothing may cover: hidden while they are open, back when they close.
/// </summary>
public class StepRowYielder : BaseBehaviour
{
    public GameObject Row;
    public GameObject Panel;
    /// <summary>The editor screen, whose colour and lights panels the row also gives way to.</summary>
    public InGameManagerMB Manager;

    private static bool Open(GameObject panel) => panel != null && panel.ActiveInHierarchy;

    protected override void LateUpdate()
    {
        if (Row == null || Panel == null) return;
        bool free = !Panel.ActiveInHierarchy && !Open(Manager?.ColorPickerPanel) && !Open(Manager?.LightingsPanel?.GetComponent<Menus.LightsSettingsMB>()?.LightsSettingsPanel)
            && !UnderHelpCard();
        if (Row.ActiveSelf != free) Row.SetActive(free);
    }

    // The help card across the portrait screen, when the row has risen above the quarter turns to where it lies.
    private bool UnderHelpCard()
    {
        var help = GameObject.Scene?.FindActive(HelpPanelBuilder.PlayPanelName)?.GetComponent<RectTransform>();
        var row = Row.GetComponent<RectTransform>();
        if (help == null || row == null) return false;
        var a = help.GetScreenRect();
        var b = row.GetScreenRect();
        return a.X < b.X + b.Z && b.X < a.X + a.Z && a.Y < b.Y + b.W && b.Y < a.Y + a.W;
    }
}

/// <summary>
/// The creation-size card and its button, shown in create mode only: the button opens and closes the card, and
/// lights while it is open.
/// </summary>
public class SizeCardPlacer : BaseBehaviour
{
    public RectTransform Card;
    public Button Opener;
    /// <summary>The user opened the card; it stays open from one creation to the next.</summary>
    public bool IsOpen;

    public void Switch()
    {
        IsOpen = !IsOpen;
        Plinthos.UI.Sounds.SoundsController.Instance.PlayClickSound();
        Refresh();
    }

    protected override void LateUpdate() => Refresh();

    private void Refresh()
    {
        if (Card == null || Opener == null) return;
        bool create = Plinthos.Tools.ToolModeTester.IsInCreateMode();
        if (Opener.GameObject.ActiveSelf != create) Opener.GameObject.SetActive(create);
        bool show = create && IsOpen;
        if (Card.GameObject.ActiveSelf != show) Card.GameObject.SetActive(show);
        var image = Opener.GameObject.GetComponent<Image>();
        var colour = IsOpen ? UiKit.Accent : UiKit.ButtonBackground;
        if (image != null && image.Color != colour) image.Color = colour;
    }
}

/// <summary>
/// Typing the step of the handle views: the edit button puts a field over the step, which takes the first key as a
/// new value; Return or a tap elsewhere hands the text to the panel, which keeps a value of its table's range, and the
/// field goes away. The button does nothing while stepping is off, since the step is not used then.
/// </summary>
public class StepFieldEditor : BaseBehaviour
{
    public PrecisionPanelMB Panel;
    public InputField Field;
    public Button EditButton;

    public bool IsTyping => Field != null && Field.GameObject.ActiveSelf;

    public void StartTyping()
    {
        if (Panel == null || Field == null || !Panel.IsStepUsed) return;
        Plinthos.UI.Sounds.SoundsController.Instance.PlayClickSound();
        Field.GameObject.SetActive(true);
        Field.SetTextWithoutNotify(Panel.GetFieldText(PrecisionPanelMB.StepIndex2));
        Field.Focus();
    }

    public void EndTyping(string text)
    {
        if (!IsTyping) return;
        Field.GameObject.SetActive(false);
        Panel.OnUpdateStep(text);
    }

    protected override void LateUpdate()
    {
        if (EditButton == null || Panel == null) return;
        var image = EditButton.GameObject.GetComponent<Image>();
        var colour = Panel.IsStepUsed ? UiKit.ButtonBackground : UiKit.ButtonBackground * new Color(1f, 1f, 1f, 0.45f);
        if (image != null && image.Color != colour) image.Color = colour;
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

    // The panel can show after this frame's late update ran: the value is written at once, so it never shows empty.
    protected override void OnEnable() => Refresh();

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

/// <summary>One number field of the precision panel on screen: shows the panel's text for its index unless the user is typing in it.</summary>
public class PrecisionFieldView : BaseBehaviour
{
    private PrecisionPanelMB panel;
    private int index;
    private InputField field;

    public void Bind(PrecisionPanelMB precisionPanel, int fieldIndex, InputField inputField)
    {
        panel = precisionPanel;
        index = fieldIndex;
        field = inputField;
        field.SetTextWithoutNotify(panel.GetFieldText(index));
        panel.FieldTextChanged += (i, text) =>
        {
            if (i == index && field != null && !field.IsFocused) field.SetTextWithoutNotify(text);
        };
        panel.FieldsActivated += active => { if (field != null) field.Interactable = active; };
    }

    // A field given up without Return (a tap elsewhere ended it) still shows the value the panel kept.
    protected override void LateUpdate()
    {
        if (field != null && !field.IsFocused && field.Text != panel.GetFieldText(index)) field.SetTextWithoutNotify(panel.GetFieldText(index));
    }
}
